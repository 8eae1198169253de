using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Text standing at a world point: damage numbers, "CRIT", labels over units. Its height is in world
/// units (times the transform's scale, so a tweened scale pops it); an outline keeps it readable over
/// any background.
/// </summary>
public sealed class WorldText : Renderer
{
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
        var shadow = Vector2.Zero;
        if (shadowOffset != Vector2.Zero) shadow = new Vector2(shadowOffset.X, -shadowOffset.Y) * dc.pixelsPerUnit * scaleY;
        float o = outlineWidth * scaleY * dc.pixelsPerUnit;
        if (o > 0f) o = MathF.Max(1f, MathF.Round(o));
        var style = new TextStyle(TextFace.Display, color, outlineColor.WithAlpha(outlineColor.a * alpha), o, OutlineShape.Square,
            outlineColor.WithAlpha(outlineColor.a * alpha * 0.5f), shadow);
        r.DrawOutlinedText(t, topLeft, px, style);
    }
}
