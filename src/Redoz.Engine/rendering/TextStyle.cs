using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// How an outlined text looks: its colour; an outline <see cref="outlineWidth"/> canvas pixels wide that shows at
/// <see cref="outlineColor"/> (alpha included) where it is solid; and a drop shadow, the text's shape in
/// <see cref="shadowColor"/> moved by <see cref="shadowOffset"/> pixels (none when the offset is zero).
/// </summary>
public readonly record struct TextStyle(
    TextFace face,
    Color color,
    Color outlineColor,
    float outlineWidth,
    OutlineShape outlineShape,
    Color shadowColor = default,
    Vector2 shadowOffset = default)
{
    public bool hasOutline => outlineWidth > 0f && outlineColor.a > 0f;
    public bool hasShadow => shadowOffset != Vector2.Zero && shadowColor.a > 0f;

    /// <summary>
    /// Text drawn taller than this keeps its outline as copies even where glyph atlases exist: there are few such
    /// strings (titles, banners), and a title growing into view would paint a page of glyphs for every size it
    /// passes through.
    /// </summary>
    public const float MaxAtlasSize = 96f;

    /// <summary>About this many of the outline's copies cover each of its pixels.</summary>
    public const float OutlineOverlap = 3f;

    /// <summary>
    /// The eight directions the outline's copies are pushed in, scaled by the width: the square's neighbours or
    /// points on the circle.
    /// </summary>
    public static ReadOnlySpan<Vector2> OutlineDirections(OutlineShape shape) => shape == OutlineShape.Square ? squareDirections : roundDirections;

    private static readonly Vector2[] squareDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private static readonly Vector2[] roundDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>
    /// The alpha of each of the eight copies for an outline meant to show at <paramref name="alpha"/>: translucent
    /// copies stacked on each other would build up a dark smear around fading text.
    /// </summary>
    public static float CopyAlpha(float alpha) =>
        alpha >= 1f ? alpha : 1f - MathF.Pow(1f - Math.Clamp(alpha, 0f, 1f), 1f / OutlineOverlap);

    /// <summary>What an outline of eight copies each at <paramref name="copyAlpha"/> shows where they overlap: the inverse of <see cref="CopyAlpha"/>.</summary>
    public static float ShownAlpha(float copyAlpha) =>
        copyAlpha >= 1f ? copyAlpha : 1f - MathF.Pow(1f - Math.Clamp(copyAlpha, 0f, 1f), OutlineOverlap);
}
