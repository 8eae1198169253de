/*
 * Picks a short label by a switch and falls back to the enum member's own name; ButtonBinding
 * joins the results with " / ". The labels are for display: InputBindingsFile stores the enum
 * names instead.
 */
namespace Redoz.Engine;

/// <summary>Short names of keys and gamepad buttons for labels beside on-screen buttons ("J", "Esc", "Start").</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are computed from their distance to Alpha0: Alpha7 is 7 past it, giving '7', which
    /// relies on the ten members being consecutive. Left and right modifiers share a label, so a
    /// button bound to both shifts shows "Shift / Shift".
    /// </summary>
    public static string Short(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.Escape => "Esc",
        KeyCode.Return => "Enter",
        KeyCode.Backspace => "Bksp",
        KeyCode.Delete => "Del",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        KeyCode.Minus => "-",
        KeyCode.Equals => "=",
        KeyCode.Comma => ",",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        _ => key.ToString(),
    };

    public static string Short(GamepadButton button) => button switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.DPadUp => "D-Up",
        GamepadButton.DPadDown => "D-Down",
        GamepadButton.DPadLeft => "D-Left",
        GamepadButton.DPadRight => "D-Right",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        _ => button.ToString(),
    };
}
