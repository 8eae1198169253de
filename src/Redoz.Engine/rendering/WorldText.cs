using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Text standing at a world point: damage numbers, "CRIT", labels over units. Its height is in world
/// units (times the transform's scale, so a tweened scale pops it); an outline keeps it readable over
/// any background.
/// </summary>
public sealed class WorldText : Renderer
{
    private static readonly Vector2[] outlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    public string text { get; set; } = "";

    /// <summary>Line height in world units.</summary>
    public float size { get; set; } = 0.5f;

    public Color color { get; set; } = Color.white;
    public Color outlineColor { get; set; } = new(0.05f, 0.04f, 0.08f);

    /// <summary>Outline thickness in world units; 0 draws none.</summary>
    public float outlineWidth { get; set; } = 0.05f;

    /// <summary>A drop shadow under the text, in world units (zero: none); it takes the outline colour at half its alpha.</summary>
    public Vector2 shadowOffset { get; set; }

    public WorldTextAlignment alignment { get; set; }

    public override void Draw(DrawContext dc)
    {
        var t = text;
        if (string.IsNullOrEmpty(t) || color.a <= 0f) return;
        // Only the place and the height matter to text: no turn to work out (battles show thousands of numbers).
        var m = transform.localToWorldMatrix;
        float scaleY = new Vector2(m.M21, m.M22).Length();
        float px = size * scaleY * dc.pixelsPerUnit;
        if (px < 1f) return;
        var r = dc.renderer;
        var measured = r.MeasureDisplayText(t, px);
        var anchor = dc.ToCanvas(m.Translation);
        float x = alignment switch
        {
            WorldTextAlignment.Left => anchor.X,
            WorldTextAlignment.Right => anchor.X - measured.X,
            _ => anchor.X - measured.X * 0.5f,
        };
        var topLeft = new Vector2(x, anchor.Y - measured.Y * 0.5f);

        float alpha = color.a;
        if (shadowOffset != Vector2.Zero && outlineColor.a > 0)
        {
            var s = new Vector2(shadowOffset.X, -shadowOffset.Y) * dc.pixelsPerUnit * scaleY;
            r.DrawDisplayText(t, topLeft + s, px, outlineColor.WithAlpha(outlineColor.a * alpha * 0.5f));
        }
        float o = outlineWidth * scaleY * dc.pixelsPerUnit;
        if (o > 0f && outlineColor.a > 0)
        {
            o = MathF.Max(1f, MathF.Round(o));
            var oc = outlineColor.WithAlpha(OutlineCopyAlpha(outlineColor.a * alpha));
            foreach (var d in outlineDirections) r.DrawDisplayText(t, topLeft + d * o, px, oc);
        }
        r.DrawDisplayText(t, topLeft, px, color);
    }

    /// <summary>About this many of the outline's copies cover each of its pixels.</summary>
    private const float OUTLINE_OVERLAP = 3f;

    /// <summary>
    /// The alpha of each outline copy for an outline meant to show at <paramref name="alpha"/>: translucent copies
    /// stacked on each other would build up a dark smear around fading text.
    /// </summary>
    public static float OutlineCopyAlpha(float alpha) =>
        alpha >= 1f ? alpha : 1f - MathF.Pow(1f - Math.Clamp(alpha, 0f, 1f), 1f / OUTLINE_OVERLAP);
}
