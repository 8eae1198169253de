using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Hides the on-screen stick and buttons while the battle is played with the keyboard or a pad, so they
/// cover nothing of the fight; a touch or a click brings them back at once.
/// They start shown, so a new player sees them and their key caps. The player's setting
/// <see cref="ALWAYS_SHOW_KEY"/> (the pause screen's switch) keeps them shown whatever is used.
/// </summary>
public sealed class HudControlsFade : Component
{
    /// <summary>The settings-store key of the "always show the touch controls" switch ("1" on).</summary>
    public const string ALWAYS_SHOW_KEY = "touch_controls_always_shown";
    public const float HIDDEN_ALPHA = 0f;
    /// <summary>Alpha gone per second while hiding: a gentle moment, not a blink.</summary>
    public const float FADE_SPEED = 2.5f;

    public UIGroup group = null!;
    private bool keysInUse;

    /// <summary>True while the controls are hiding or hidden for keyboard or pad play.</summary>
    public bool IsHiddenForKeys => keysInUse && !AlwaysShown;

    public static bool AlwaysShown
    {
        get => EngineContext.Current.settings != null && Prefs.GetString(ALWAYS_SHOW_KEY) == "1";
        set
        {
            Prefs.SetString(ALWAYS_SHOW_KEY, value ? "1" : "0");
            Prefs.Save();
        }
    }

    /// <summary>Starts hidden, as if a key had been pressed: for scenes played from the keys from the first frame.</summary>
    public void HideForKeys() => keysInUse = true;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1)) keysInUse = false;
        else if (Input.anyKeyDown) keysInUse = true;

        bool hidden = IsHiddenForKeys;
        float target = hidden ? HIDDEN_ALPHA : 1f;
        group.alpha = target >= group.alpha ? target : MathF.Max(target, group.alpha - FADE_SPEED * Time.unscaledDeltaTime);
        // Hidden controls take no clicks: the click that shows them reaches the battle, not a button no one saw.
        group.blocksRaycasts = group.interactable = !hidden;
    }
}
