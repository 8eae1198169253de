namespace Redoz.Engine;

/// <summary>A named button and the keys and gamepad buttons that press it.</summary>
public sealed class ButtonBinding
{
    private readonly KeyCode[] keyArray;
    private readonly GamepadButton[] gamepadArray;

    public ButtonBinding(string name, IEnumerable<KeyCode> keys, IEnumerable<GamepadButton> gamepadButtons)
    {
        this.name = name;
        keyArray = keys.ToArray();
        gamepadArray = gamepadButtons.ToArray();
        keyLabel = string.Join(" / ", keyArray.Select(KeyNames.Short));
        gamepadLabel = string.Join(" / ", gamepadArray.Select(KeyNames.Short));
    }

    public string name { get; }
    public IReadOnlyList<KeyCode> keys => keyArray;
    public IReadOnlyList<GamepadButton> gamepadButtons => gamepadArray;

    /// <summary>The keys' short names ("J"), for the label beside an on-screen button.</summary>
    public string keyLabel { get; }

    /// <summary>The gamepad buttons' short names ("X").</summary>
    public string gamepadLabel { get; }

    internal KeyCode[] keyList => keyArray;
    internal GamepadButton[] gamepadList => gamepadArray;
}
