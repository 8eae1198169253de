namespace Redoz.Engine;

/// <summary>
/// A named axis from −1 to 1: keys and gamepad buttons for each end (held: ±1), and a gamepad axis
/// read through the dead zone. The strongest source wins.
/// </summary>
public sealed class AxisBinding
{
    private readonly KeyCode[] negativeKeyArray;
    private readonly KeyCode[] positiveKeyArray;
    private readonly GamepadButton[] negativeButtonArray;
    private readonly GamepadButton[] positiveButtonArray;

    public AxisBinding(string name, IEnumerable<KeyCode> negativeKeys, IEnumerable<KeyCode> positiveKeys,
        GamepadAxis? gamepadAxis, IEnumerable<GamepadButton> negativeButtons, IEnumerable<GamepadButton> positiveButtons)
    {
        this.name = name;
        negativeKeyArray = negativeKeys.ToArray();
        positiveKeyArray = positiveKeys.ToArray();
        this.gamepadAxis = gamepadAxis;
        negativeButtonArray = negativeButtons.ToArray();
        positiveButtonArray = positiveButtons.ToArray();
    }

    public string name { get; }
    public IReadOnlyList<KeyCode> negativeKeys => negativeKeyArray;
    public IReadOnlyList<KeyCode> positiveKeys => positiveKeyArray;

    /// <summary>The stick axis (up and right are positive), or null for none.</summary>
    public GamepadAxis? gamepadAxis { get; }

    public IReadOnlyList<GamepadButton> negativeButtons => negativeButtonArray;
    public IReadOnlyList<GamepadButton> positiveButtons => positiveButtonArray;

    internal KeyCode[] negativeKeyList => negativeKeyArray;
    internal KeyCode[] positiveKeyList => positiveKeyArray;
    internal GamepadButton[] negativeButtonList => negativeButtonArray;
    internal GamepadButton[] positiveButtonList => positiveButtonArray;
}
