namespace Redoz.Engine;

/// <summary>
/// The game's controls, by name: the axes "Horizontal" and "Vertical" and the buttons of
/// <see cref="InputNames"/>, from keyboard, gamepad and on-screen controls alike. A door onto the
/// current engine's <see cref="InputMapState"/>, which reads <c>input.json</c> in the data folder on
/// first use. Boot code calls <see cref="Reload"/> once so the file is read before play; the mapping
/// joins the engine's systems then, not from inside another system's hook.
/// </summary>
public static class InputMap
{
    private static InputMapState State => InputMapState.For(EngineContext.Current);

    public static float GetAxis(string name) => State.GetAxis(name);
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);

    /// <summary>Held or released by an on-screen control; merges with the keys of the same button.</summary>
    public static void SetVirtualButton(string name, bool held) => State.SetVirtualButton(name, held);

    public static void SetVirtualAxis(string name, float value) => State.SetVirtualAxis(name, value);

    /// <summary>The keys and gamepad buttons of a button, with labels to show beside it, or null.</summary>
    public static ButtonBinding? GetBinding(string name) => State.GetButtonBinding(name);

    /// <summary>The short key label of a button ("J"), empty when unknown.</summary>
    public static string GetKeyLabel(string name) => State.GetButtonBinding(name)?.keyLabel ?? "";

    public static InputBindings bindings => State.bindings;

    /// <summary>Reads <c>input.json</c> again; on an engine that has not used the mapping yet, the first use does the reading.</summary>
    public static void Reload()
    {
        var context = EngineContext.Current;
        var existing = context.GetSystem<InputMapState>();
        if (existing == null) InputMapState.For(context);
        else existing.Reload();
    }
}
