using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gives a battle action a new key or pad button. The new one must be free: not another action's, not a
/// movement key or pad direction, and not the key or pad buttons of pause and back (Escape, Start, Back), which
/// every screen needs. A refusal names the action that holds it, and the mapping stays as it was.
/// </summary>
public static class ControlRebinding
{
    /// <summary>The actions the player can rebind, in the order the controls panel lists them.</summary>
    public static readonly string[] ACTIONS =
    {
        InputNames.Fire, InputNames.Jump, InputNames.Grenade, InputNames.SwitchGun,
        InputNames.AutoFire, InputNames.Skill, InputNames.BoosterHp,
    };

    public const string HOLDER_MOVE = "MOVE";
    public const string HOLDER_BACK = "PAUSE AND BACK";

    /// <summary>The action's name as the player reads it.</summary>
    public static string Title(string action) => action switch
    {
        InputNames.SwitchGun => "SWITCH GUN",
        InputNames.AutoFire => "AUTO FIRE",
        InputNames.BoosterHp => "HEALTH BOOSTER",
        _ => action.ToUpperInvariant(),
    };

    /// <summary>The mapping with <paramref name="key"/> as the action's key; null and the holder's name when it is taken.</summary>
    public static InputBindings? BindKey(InputBindings current, string action, KeyCode key, out string holder)
    {
        holder = KeyHolder(current, action, key);
        if (holder.Length > 0) return null;
        return Replace(current, action, b => new ButtonBinding(b.name, new[] { key }, b.gamepadButtons));
    }

    /// <summary>The mapping with <paramref name="button"/> as the action's pad button; null and the holder's name when it is taken.</summary>
    public static InputBindings? BindPad(InputBindings current, string action, GamepadButton button, out string holder)
    {
        holder = PadHolder(current, action, button);
        if (holder.Length > 0) return null;
        return Replace(current, action, b => new ButtonBinding(b.name, b.keys, new[] { button }));
    }

    private static string KeyHolder(InputBindings current, string action, KeyCode key)
    {
        var back = current.FindButton(InputNames.Cancel);
        var pause = current.FindButton(InputNames.Pause);
        if ((back != null && Contains(back.keys, key)) || (pause != null && Contains(pause.keys, key))) return HOLDER_BACK;
        foreach (var axis in current.axes)
            if (Contains(axis.negativeKeys, key) || Contains(axis.positiveKeys, key)) return HOLDER_MOVE;
        foreach (var other in ACTIONS)
        {
            if (other == action) continue;
            var b = current.FindButton(other);
            if (b != null && Contains(b.keys, key)) return Title(other);
        }
        return "";
    }

    private static string PadHolder(InputBindings current, string action, GamepadButton button)
    {
        var pause = current.FindButton(InputNames.Pause);
        if (pause != null && Contains(pause.gamepadButtons, button)) return HOLDER_BACK;
        foreach (var axis in current.axes)
            if (Contains(axis.negativeButtons, button) || Contains(axis.positiveButtons, button)) return HOLDER_MOVE;
        foreach (var other in ACTIONS)
        {
            if (other == action) continue;
            var b = current.FindButton(other);
            if (b != null && Contains(b.gamepadButtons, button)) return Title(other);
        }
        return "";
    }

    private static InputBindings Replace(InputBindings current, string action, Func<ButtonBinding, ButtonBinding> change)
    {
        var buttons = new List<ButtonBinding>(current.buttons.Count);
        foreach (var b in current.buttons) buttons.Add(string.Equals(b.name, action, StringComparison.OrdinalIgnoreCase) ? change(b) : b);
        return new InputBindings(current.deadZone, current.axes, buttons);
    }

    private static bool Contains<T>(IReadOnlyList<T> list, T value) where T : struct, Enum
    {
        for (int i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], value)) return true;
        return false;
    }
}
