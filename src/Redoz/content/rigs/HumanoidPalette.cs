/*
 * Gives a humanoid rig its colours as an immutable record whose defaults form a complete outfit,
 * so a look sets only the parts that differ. Far copies the palette with its listed colours passed
 * through Dim, leaving the source untouched. A colour added for a limb must join that list too, or
 * both sides are drawn alike.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The colours of one look of a humanoid rig (a soldier's outfit, an enemy's map skin).</summary>
internal sealed record HumanoidPalette
{
    public Color skin { get; init; } = new(0.96f, 0.74f, 0.57f);
    public Color hair { get; init; } = new(0.24f, 0.16f, 0.1f);
    public Color eye { get; init; } = new(0.12f, 0.1f, 0.1f);
    public Color headgear { get; init; } = new(0.36f, 0.46f, 0.22f);
    public Color headgearDark { get; init; } = new(0.26f, 0.33f, 0.16f);
    public Color lens { get; init; } = new(1f, 0.72f, 0.12f);
    public Color accent { get; init; } = new(0.88f, 0.14f, 0.12f);
    public Color shirt { get; init; } = new(0.42f, 0.5f, 0.28f);
    public Color vest { get; init; } = new(0.74f, 0.62f, 0.38f);
    public Color vestDark { get; init; } = new(0.55f, 0.45f, 0.27f);
    public Color pants { get; init; } = new(0.38f, 0.45f, 0.26f);
    public Color pantsDark { get; init; } = new(0.29f, 0.35f, 0.19f);
    public Color pad { get; init; } = new(0.2f, 0.2f, 0.22f);
    public Color boots { get; init; } = new(0.3f, 0.21f, 0.14f);
    public Color sole { get; init; } = new(0.13f, 0.11f, 0.1f);
    public Color gloves { get; init; } = new(0.2f, 0.17f, 0.15f);
    /// <summary>
    /// Far does not list this colour, so the far-side palette carries it over undimmed.
    /// </summary>
    public Color belt { get; init; } = new(0.3f, 0.23f, 0.16f);
    public Color buckle { get; init; } = new(0.95f, 0.78f, 0.25f);
    public Color pack { get; init; } = new(0.47f, 0.4f, 0.26f);
    public Color packRoll { get; init; } = new(0.33f, 0.4f, 0.3f);

    /// <summary>The far-side limbs: a little darker and cooler, so the near side reads in front.</summary>
    public HumanoidPalette Far() => this with
    {
        skin = Dim(skin), shirt = Dim(shirt), pants = Dim(pants), pantsDark = Dim(pantsDark), pad = Dim(pad),
        boots = Dim(boots), sole = Dim(sole), gloves = Dim(gloves), vest = Dim(vest), vestDark = Dim(vestDark),
    };

    /// <summary>
    /// Blue drops less than red and green, which cools the shade, and alpha is kept: the default
    /// skin (0.96, 0.74, 0.57) becomes about (0.75, 0.58, 0.48). Dimming twice darkens twice.
    /// </summary>
    public static Color Dim(Color c) => new(c.r * 0.78f, c.g * 0.78f, c.b * 0.84f, c.a);

    /// <summary>
    /// Passes t on unchecked, so handling of values outside 0 to 1 rests with Color.Lerp.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
