namespace Redoz.Engine;

/// <summary>
/// The control mapping of one engine (see <see cref="InputMap"/>): named axes and buttons read from keys,
/// gamepads and on-screen controls alike.
/// <para>
/// On-screen controls press buttons and move axes through the virtual calls. A virtual press counts
/// from the next frame on (the state is taken at the end of each frame), so every reader in a frame
/// sees the same thing, and a tap that goes down and up within one frame still shows as one frame
/// held. Keys and gamepad buttons count in the frame they are sampled.
/// </para>
/// </summary>
public sealed class InputMapState : EngineSystem
{
    private readonly EngineContext context;
    private readonly Dictionary<string, int> axisIndex = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, int> buttonIndex = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> warnedAxes = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> warnedButtons = new(StringComparer.OrdinalIgnoreCase);
    private InputBindings bindingsValue = InputBindings.Defaults();
    private AxisBinding[] axisList = Array.Empty<AxisBinding>();
    private ButtonBinding[] buttonList = Array.Empty<ButtonBinding>();
    private float[] virtualAxes = Array.Empty<float>();
    private bool[] virtualHeld = Array.Empty<bool>();
    private bool[] virtualTapped = Array.Empty<bool>();
    private bool[] virtualNow = Array.Empty<bool>();
    private bool[] virtualBefore = Array.Empty<bool>();

    private const int Pads = 4;

    internal InputMapState(EngineContext context)
    {
        this.context = context;
        Apply(InputBindings.Defaults());
    }

    /// <summary>The mapping of <paramref name="context"/>, made and read from its data folder on first use.</summary>
    public static InputMapState For(EngineContext context)
    {
        var state = context.GetSystem<InputMapState>();
        if (state != null) return state;
        state = new InputMapState(context);
        state.Reload();
        context.AddSystem(state);
        return state;
    }

    public InputBindings bindings => bindingsValue;

    /// <summary>Reads <c>input.json</c> from the data folder again (writing the defaults when it is missing).</summary>
    public void Reload() => Apply(InputBindingsFile.Load(context.dataDirectory));

    /// <summary>Uses <paramref name="bindings"/> from now on, and stores them in the data folder when there is one.</summary>
    public void SetBindings(InputBindings bindings, bool save = true)
    {
        Apply(bindings);
        if (save && !string.IsNullOrEmpty(context.dataDirectory)) InputBindingsFile.Save(context.dataDirectory, bindings);
    }

    private void Apply(InputBindings b)
    {
        bindingsValue = b;
        axisList = b.axes.ToArray();
        buttonList = b.buttons.ToArray();
        axisIndex.Clear();
        for (int i = 0; i < axisList.Length; i++) axisIndex.TryAdd(axisList[i].name, i);
        buttonIndex.Clear();
        for (int i = 0; i < buttonList.Length; i++) buttonIndex.TryAdd(buttonList[i].name, i);
        virtualAxes = new float[axisList.Length];
        virtualHeld = new bool[buttonList.Length];
        virtualTapped = new bool[buttonList.Length];
        virtualNow = new bool[buttonList.Length];
        virtualBefore = new bool[buttonList.Length];
    }

    // ---- reading ----

    /// <summary>The axis from −1 to 1: whichever of keys, d-pad, stick (through the dead zone) and on-screen control is strongest.</summary>
    public float GetAxis(string name)
    {
        if (!TryAxis(name, out int i)) return 0f;
        var a = axisList[i];
        var input = context.input;
        float best = virtualAxes[i];
        best = Stronger(best, Digital(AnyKey(input, a.negativeKeyList), AnyKey(input, a.positiveKeyList)));
        best = Stronger(best, Digital(AnyPad(input, a.negativeButtonList), AnyPad(input, a.positiveButtonList)));
        if (a.gamepadAxis is { } axis)
        {
            for (int pad = 0; pad < Pads; pad++)
                if (input.IsGamepadConnected(pad)) best = Stronger(best, ApplyDeadZone(input.GetGamepadAxis(pad, axis), bindingsValue.deadZone));
        }
        return Math.Clamp(best, -1f, 1f);
    }

    public bool GetButton(string name)
    {
        if (!TryButton(name, out int i)) return false;
        var b = buttonList[i];
        var input = context.input;
        return virtualNow[i] || AnyKey(input, b.keyList) || AnyPad(input, b.gamepadList);
    }

    /// <summary>True in the frame the button went down by any of its sources.</summary>
    public bool GetButtonDown(string name)
    {
        if (!TryButton(name, out int i)) return false;
        var b = buttonList[i];
        var input = context.input;
        if (virtualNow[i] && !virtualBefore[i]) return true;
        foreach (var k in b.keyList)
            if (input.GetKeyDown(k)) return true;
        foreach (var g in b.gamepadList)
            for (int pad = 0; pad < Pads; pad++)
                if (input.GetGamepadButtonDown(pad, g)) return true;
        return false;
    }

    /// <summary>True in the frame a source let go and no other source still holds the button.</summary>
    public bool GetButtonUp(string name)
    {
        if (!TryButton(name, out int i)) return false;
        var b = buttonList[i];
        var input = context.input;
        bool released = !virtualNow[i] && virtualBefore[i];
        if (!released)
        {
            foreach (var k in b.keyList)
                if (input.GetKeyUp(k)) { released = true; break; }
        }
        if (!released)
        {
            foreach (var g in b.gamepadList)
                for (int pad = 0; pad < Pads && !released; pad++)
                    if (input.GetGamepadButtonUp(pad, g)) released = true;
        }
        return released && !GetButton(name);
    }

    /// <summary>The binding of a button (its keys and gamepad buttons, and their labels), or null.</summary>
    public ButtonBinding? GetButtonBinding(string name) => TryButton(name, out int i) ? buttonList[i] : null;

    public AxisBinding? GetAxisBinding(string name) => TryAxis(name, out int i) ? axisList[i] : null;

    // ---- on-screen controls ----

    public void SetVirtualButton(string name, bool held)
    {
        if (!TryButton(name, out int i)) return;
        if (held && !virtualHeld[i]) virtualTapped[i] = true;
        virtualHeld[i] = held;
    }

    public void PressVirtualButton(string name) => SetVirtualButton(name, true);

    public void ReleaseVirtualButton(string name) => SetVirtualButton(name, false);

    /// <summary>Sets the on-screen control's value of an axis (−1..1); it stays until set again.</summary>
    public void SetVirtualAxis(string name, float value)
    {
        if (!TryAxis(name, out int i)) return;
        virtualAxes[i] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>End of frame: the virtual presses so far become what the next frame reads.</summary>
    public override void LateUpdate()
    {
        for (int i = 0; i < virtualNow.Length; i++)
        {
            virtualBefore[i] = virtualNow[i];
            virtualNow[i] = virtualHeld[i] || virtualTapped[i];
            virtualTapped[i] = false;
        }
    }

    // ---- helpers ----

    /// <summary>0 inside the dead zone; beyond it the rest of the travel maps onto 0..1 so full tilt still reads 1.</summary>
    public static float ApplyDeadZone(float value, float deadZone)
    {
        float m = MathF.Abs(value);
        if (!(m > deadZone)) return 0f;
        return MathF.Sign(value) * MathF.Min(1f, (m - deadZone) / (1f - deadZone));
    }

    private static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float Digital(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private static bool AnyKey(InputState input, KeyCode[] keys)
    {
        foreach (var k in keys)
            if (input.GetKey(k)) return true;
        return false;
    }

    private static bool AnyPad(InputState input, GamepadButton[] buttons)
    {
        foreach (var b in buttons)
            for (int pad = 0; pad < Pads; pad++)
                if (input.GetGamepadButton(pad, b)) return true;
        return false;
    }

    private bool TryAxis(string name, out int index)
    {
        if (axisIndex.TryGetValue(name, out index)) return true;
        if (warnedAxes.Add(name)) Log.Warning($"No input axis is named \"{name}\"");
        return false;
    }

    private bool TryButton(string name, out int index)
    {
        if (buttonIndex.TryGetValue(name, out index)) return true;
        if (warnedButtons.Add(name)) Log.Warning($"No input button is named \"{name}\"");
        return false;
    }
}
