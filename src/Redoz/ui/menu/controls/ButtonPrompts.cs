using Redoz.Engine;

namespace Redoz;

/// <summary>Which prompts the battle buttons show beside them: the key, the pad button or both; kept in the settings store.</summary>
public static class ButtonPrompts
{
    public enum Mode { Both = 0, Keyboard = 1, Pad = 2 }

    public const string KEY_MODE = "button_prompts";

    public static Mode Current =>
        Enum.TryParse(EngineContext.Current.settings?.GetString(KEY_MODE), out Mode mode) && Enum.IsDefined(mode) ? mode : Mode.Both;

    public static bool ShowKeys => Current != Mode.Pad;
    public static bool ShowPad => Current != Mode.Keyboard;

    public static string Label(Mode mode) => mode switch
    {
        Mode.Keyboard => "PROMPTS: KEYS",
        Mode.Pad => "PROMPTS: PAD",
        _ => "PROMPTS: KEYS AND PAD",
    };

    /// <summary>The next mode, stored; battles built from now on show it.</summary>
    public static Mode Next()
    {
        var next = (Mode)(((int)Current + 1) % Enum.GetValues<Mode>().Length);
        var store = EngineContext.Current.settings;
        if (store == null) return Current;
        store.SetString(KEY_MODE, next.ToString());
        store.Save();
        return next;
    }
}
