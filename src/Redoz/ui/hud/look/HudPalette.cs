/*
 * Keeps the battle HUD's fixed colours in one place and turns a pad label or a difficulty into one
 * of its own. The fields are made once and shared, while PadButton builds its colour on each call.
 * Both lookups have a fallback arm, so an unknown value gives a colour and not an exception.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The colours of the battle HUD beside the house theme.</summary>
public static class HudPalette
{
    /// <summary>
    /// Channels run from 0 to 1. Entries with three numbers leave alpha to the constructor's
    /// default; those with a fourth set it themselves.
    /// </summary>
    public static readonly Color hp = new(0.36f, 0.86f, 0.3f);
    public static readonly Color hpLow = new(0.95f, 0.3f, 0.25f);
    public static readonly Color boss = new(0.93f, 0.22f, 0.25f);
    public static readonly Color progress = new(1f, 0.78f, 0.2f);
    public static readonly Color fire = new(0.93f, 0.3f, 0.22f);
    public static readonly Color jump = new(0.27f, 0.62f, 0.97f);
    public static readonly Color grenade = new(0.42f, 0.66f, 0.3f);
    public static readonly Color swap = new(0.6f, 0.46f, 0.9f);
    public static readonly Color skill = new(0.97f, 0.6f, 0.15f);
    public static readonly Color booster = new(0.9f, 0.3f, 0.45f);
    public static readonly Color autoFireOff = new(0.42f, 0.47f, 0.56f);
    public static readonly Color autoFireOn = new(1f, 0.7f, 0.16f);
    /// <summary>
    /// The fourth number is alpha: key caps are nearly solid at 0.9, while the plate at 0.62 lets
    /// more of the battle show through.
    /// </summary>
    public static readonly Color keyCap = new(0.05f, 0.06f, 0.1f, 0.9f);
    public static readonly Color plate = new(0.04f, 0.05f, 0.1f, 0.62f);
    public static readonly Color difficultyNormal = new(0.4f, 0.85f, 0.35f);
    public static readonly Color difficultyHard = new(1f, 0.62f, 0.16f);
    public static readonly Color difficultyCrazy = new(0.95f, 0.25f, 0.3f);
    public static readonly Color fullAmmo = new(0.45f, 0.9f, 0.4f);
    public static readonly Color enoughGems = new(1f, 1f, 1f);
    public static readonly Color starOn = new(1f, 0.84f, 0.2f);
    public static readonly Color starOff = new(0.2f, 0.23f, 0.32f);
    public static readonly Color win = new(1f, 0.84f, 0.22f);
    public static readonly Color lose = new(0.95f, 0.3f, 0.32f);
    /// <summary>Light: under steady fire the whole view flashes with it about once a second.</summary>
    public static readonly Color hurt = new(0.9f, 0.05f, 0.05f, 0.22f);
    /// <summary>
    /// At 0.55 its alpha is two and a half times that of hurt, so it covers the view more strongly.
    /// </summary>
    public static readonly Color alarm = new(0.95f, 0.1f, 0.1f, 0.55f);

    /// <summary>A gamepad face button's usual colour (A green, B red, X blue, Y yellow); grey for the rest.</summary>
    public static Color PadButton(string label) => label switch
    {
        "A" => new Color(0.3f, 0.75f, 0.3f),
        "B" => new Color(0.88f, 0.28f, 0.26f),
        "X" => new Color(0.25f, 0.5f, 0.95f),
        "Y" => new Color(0.95f, 0.78f, 0.18f),
        _ => new Color(0.4f, 0.44f, 0.52f),
    };

    /// <summary>
    /// Any value other than Hard or Crazy gets the normal colour. The namespace also holds a type
    /// called Redoz, so the global:: prefix makes the name resolve from the namespace and not from
    /// that type.
    /// </summary>
    public static Color OfDifficulty(Difficulty d) => d switch
    {
        global::Redoz.Difficulty.Hard => difficultyHard,
        global::Redoz.Difficulty.Crazy => difficultyCrazy,
        _ => difficultyNormal,
    };
}
