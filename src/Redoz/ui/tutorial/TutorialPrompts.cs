using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The keys and pad buttons a lesson tells the player to press, read from the input map as it is bound now and
/// shown the way the prompt setting asks (keys, pad buttons or both), so a rebound key is the one named.
/// </summary>
public static class TutorialPrompts
{
    public const string PAD_STICK = "LEFT STICK";
    /// <summary>The keys a card names stand out in the game's gold.</summary>
    public const string KEY_COLOR = "#ffd638";

    /// <summary>"J / X": the first key and the first pad button of a button, as the setting shows them.</summary>
    public static string Button(string inputName)
    {
        var binding = InputMap.GetBinding(inputName);
        if (binding == null) return "";
        string key = ButtonPrompts.ShowKeys && binding.keys.Count > 0 ? KeyNames.Short(binding.keys[0]) : "";
        string pad = ButtonPrompts.ShowPad && binding.gamepadButtons.Count > 0 ? KeyNames.Short(binding.gamepadButtons[0]) : "";
        return Join(key, pad).ToUpperInvariant();
    }

    /// <summary>"LEFT RIGHT OR A D / LEFT STICK": each pair of keys of the walking axis, then the pad's stick.</summary>
    public static string Move()
    {
        var axis = InputMap.bindings.FindAxis(InputNames.Horizontal);
        string keys = "";
        if (ButtonPrompts.ShowKeys && axis != null)
            for (int i = 0; i < axis.negativeKeys.Count && i < axis.positiveKeys.Count; i++)
                keys += (keys.Length > 0 ? " OR " : "") + KeyNames.Short(axis.negativeKeys[i]) + " " + KeyNames.Short(axis.positiveKeys[i]);
        return Join(keys, ButtonPrompts.ShowPad ? PAD_STICK : "").ToUpperInvariant();
    }

    /// <summary>The desktop way to press the highlighted control: "CLICK IT OR PRESS ENTER / A".</summary>
    public static string PressHighlighted() => "CLICK IT OR PRESS " + Button(InputNames.Submit);

    /// <summary>How to go on from a card with its own OK button, beside it: "PRESS ENTER / A".</summary>
    public static string PressOk() => "PRESS " + Button(InputNames.Submit);

    /// <summary>A lesson's action with its keys under it in gold: "JUMP" over "K / A".</summary>
    public static string Action(string action, string keys) => action + "\n<color=" + KEY_COLOR + ">" + keys + "</color>";

    /// <summary>The battle lesson's way out for keys and pad: through the pause screen.</summary>
    public static string SkipFromPause() => "SKIP FROM PAUSE: " + Button(InputNames.Pause);

    private static string Join(string a, string b) => a.Length > 0 && b.Length > 0 ? a + " / " + b : a + b;
}
