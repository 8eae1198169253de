namespace Redoz.Engine;

/// <summary>The axes and buttons the game reads through <see cref="InputMap"/>; names are matched ignoring case.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Fire = "Fire";
    public const string Jump = "Jump";
    public const string Grenade = "Grenade";
    public const string SwitchGun = "SwitchGun";
    public const string AutoFire = "AutoFire";
    public const string Skill = "Skill";
    public const string BoosterHp = "BoosterHp";
    /// <summary>The survival support buttons, left to right: health, grenades, bomb carpet, booster.</summary>
    public const string Support1 = "Support1";
    public const string Support2 = "Support2";
    public const string Support3 = "Support3";
    public const string Support4 = "Support4";

    /// <summary>Pause in battle.</summary>
    public const string Pause = "Pause";

    /// <summary>Presses the focused button of a screen.</summary>
    public const string Submit = "Submit";

    /// <summary>Goes back from a screen (its close, back or "no").</summary>
    public const string Cancel = "Cancel";
}
