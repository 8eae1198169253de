/*
 * Draws one of a fixed set of icons from painter primitives, centred in its rectangle and sized by
 * the shorter side. OnDraw resolves the tint, then runs Draw once for the shadow and once for the
 * symbol, so both passes share the same geometry. Draw picks shapes by kind and leaves the
 * repeated ones to Chevron, Triangle and Star. Polygons go through the shared points buffer, so
 * each must be filled before the next one overwrites its corners.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A symbol drawn from a few shapes inside its rectangle (crosshair, arrows, star, pause bars …), so the
/// HUD's icons stay sharp at any size and need no pictures. Draws into a reused point buffer.
/// </summary>
public sealed class HudGlyph : UIGraphic
{
    /// <summary>
    /// Scratch corners, overwritten by each polygon, so nothing may be kept here between shapes.
    /// The largest use is the five corners of the star's pentagon; a polygon with more than twelve
    /// corners needs a longer array.
    /// </summary>
    private readonly Vector2[] points = new Vector2[12];

    public HudGlyphKind kind { get; set; }

    /// <summary>A darker copy drawn a little lower, so the symbol reads over a glossy button.</summary>
    public Color shadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    public HudGlyph()
    {
        // Keeps the symbol out of pointer hits, so a press lands on the button beneath it.
        raycastTarget = false;
    }

    protected override void OnDraw(UIPainter painter, float groupAlpha)
    {
        var tint = Final(color, groupAlpha);
        // Leaves before the shadow as well, so a symbol with an invisible tint does not leave its
        // shadow behind.
        if (tint.a <= 0f) return;
        var r = rectTransform.rect;
        // The shorter side keeps the symbol's proportions: an 80 by 40 rectangle gives s = 40,
        // with equal room left over on both sides.
        float s = MathF.Min(r.width, r.height);
        var c = r.center;
        // Drawn first so the symbol covers it. Y grows downwards, so at s = 50 the shadow sits 3
        // units lower.
        if (shadowColor.a > 0f) Draw(painter, c + new Vector2(0f, s * 0.06f), s, Final(shadowColor, groupAlpha));
        Draw(painter, c, s, tint);
    }

    private void Draw(UIPainter p, Vector2 c, float s, Color col)
    {
        float h = s * 0.5f;
        // Strokes are 11% of the size but at least 2 units thick; the floor takes over below a
        // size of about 18, where thin lines would start to vanish.
        float line = MathF.Max(2f, s * 0.11f);
        // A kind without a case draws nothing and raises no error, so a new enum value needs its
        // shapes added here. Offsets are fractions of h, with -h the top or left edge and +h the
        // bottom or right.
        switch (kind)
        {
            case HudGlyphKind.Crosshair:
                p.FillRing(c, h * 0.72f, line, col);
                p.FillCircle(c, line * 0.7f, col);
                // Four ticks run inwards from the edge and stop at 0.35 h, which leaves a gap
                // around the centre dot.
                p.DrawLine(c + new Vector2(0, -h), c + new Vector2(0, -h * 0.35f), line, col);
                p.DrawLine(c + new Vector2(0, h), c + new Vector2(0, h * 0.35f), line, col);
                p.DrawLine(c + new Vector2(-h, 0), c + new Vector2(-h * 0.35f, 0), line, col);
                p.DrawLine(c + new Vector2(h, 0), c + new Vector2(h * 0.35f, 0), line, col);
                break;
            case HudGlyphKind.Jump:
                Chevron(p, c + new Vector2(0, -h * 0.28f), h * 0.8f, h * 0.5f, line * 1.3f, col);
                Chevron(p, c + new Vector2(0, h * 0.32f), h * 0.8f, h * 0.5f, line * 1.3f, col);
                break;
            case HudGlyphKind.Swap:
                p.DrawLine(c + new Vector2(-h * 0.8f, -h * 0.3f), c + new Vector2(h * 0.5f, -h * 0.3f), line, col);
                Triangle(p, c + new Vector2(h * 0.85f, -h * 0.3f), c + new Vector2(h * 0.4f, -h * 0.62f), c + new Vector2(h * 0.4f, h * 0.02f), col);
                p.DrawLine(c + new Vector2(h * 0.8f, h * 0.3f), c + new Vector2(-h * 0.5f, h * 0.3f), line, col);
                Triangle(p, c + new Vector2(-h * 0.85f, h * 0.3f), c + new Vector2(-h * 0.4f, -h * 0.02f), c + new Vector2(-h * 0.4f, h * 0.62f), col);
                break;
            case HudGlyphKind.Infinity:
                p.FillRing(c + new Vector2(-h * 0.42f, 0), h * 0.42f, line, col);
                p.FillRing(c + new Vector2(h * 0.42f, 0), h * 0.42f, line, col);
                break;
            case HudGlyphKind.Pause:
                // Rect takes its left edge, so the bars are not mirrored by sign: the left one
                // spans -0.55 h to -0.17 h and the right one 0.17 h to 0.55 h.
                p.FillRoundedRect(new Rect(c.X - h * 0.55f, c.Y - h * 0.7f, h * 0.38f, h * 1.4f), h * 0.08f, col);
                p.FillRoundedRect(new Rect(c.X + h * 0.17f, c.Y - h * 0.7f, h * 0.38f, h * 1.4f), h * 0.08f, col);
                break;
            case HudGlyphKind.Close:
                p.DrawLine(c + new Vector2(-h * 0.6f, -h * 0.6f), c + new Vector2(h * 0.6f, h * 0.6f), line * 1.5f, col);
                p.DrawLine(c + new Vector2(-h * 0.6f, h * 0.6f), c + new Vector2(h * 0.6f, -h * 0.6f), line * 1.5f, col);
                break;
            case HudGlyphKind.Star:
                Star(p, c, h * 0.98f, h * 0.42f, col);
                break;
            case HudGlyphKind.ArrowRight:
            case HudGlyphKind.ArrowLeft:
                float dir = kind == HudGlyphKind.ArrowRight ? 1f : -1f;
                // The shaft's left edge depends on the direction: it spans -0.9 h to -0.1 h for
                // the right arrow and 0.1 h to 0.9 h for the left one. The head needs only its X
                // offsets multiplied by dir.
                p.FillRoundedRect(new Rect(c.X - (dir > 0 ? h * 0.9f : -h * 0.1f), c.Y - h * 0.22f, h * 0.8f, h * 0.44f), h * 0.08f, col);
                Triangle(p, c + new Vector2(dir * h * 0.95f, 0), c + new Vector2(-dir * h * 0.05f, -h * 0.7f), c + new Vector2(-dir * h * 0.05f, h * 0.7f), col);
                break;
            case HudGlyphKind.Heart:
                // Two circles make the lobes. Their outer edges reach 0.38 h + 0.42 h = 0.8 h,
                // which is where the triangle's upper corners sit.
                p.FillCircle(c + new Vector2(-h * 0.38f, -h * 0.2f), h * 0.42f, col);
                p.FillCircle(c + new Vector2(h * 0.38f, -h * 0.2f), h * 0.42f, col);
                Triangle(p, c + new Vector2(-h * 0.8f, -h * 0.05f), c + new Vector2(h * 0.8f, -h * 0.05f), c + new Vector2(0, h * 0.85f), col);
                break;
            case HudGlyphKind.Bolt:
                // The zigzag outline is concave, so it is filled as two triangles; the second is
                // the first turned half a circle about the centre, with both coordinates negated.
                points[0] = c + new Vector2(h * 0.2f, -h);
                points[1] = c + new Vector2(-h * 0.55f, h * 0.1f);
                points[2] = c + new Vector2(-h * 0.02f, h * 0.1f);
                p.FillPolygon(points.AsSpan(0, 3), col);
                points[0] = c + new Vector2(h * 0.02f, -h * 0.1f);
                points[1] = c + new Vector2(h * 0.55f, -h * 0.1f);
                points[2] = c + new Vector2(-h * 0.2f, h);
                p.FillPolygon(points.AsSpan(0, 3), col);
                break;
            case HudGlyphKind.Flag:
                p.DrawLine(c + new Vector2(-h * 0.5f, -h * 0.9f), c + new Vector2(-h * 0.5f, h * 0.9f), line, col);
                Triangle(p, c + new Vector2(-h * 0.45f, -h * 0.9f), c + new Vector2(h * 0.75f, -h * 0.5f), c + new Vector2(-h * 0.45f, -h * 0.1f), col);
                break;
            case HudGlyphKind.Play:
                Triangle(p, c + new Vector2(-h * 0.5f, -h * 0.75f), c + new Vector2(h * 0.8f, 0), c + new Vector2(-h * 0.5f, h * 0.75f), col);
                break;
            case HudGlyphKind.Skull:
                p.FillCircle(c + new Vector2(0, -h * 0.15f), h * 0.7f, col);
                p.FillRoundedRect(new Rect(c.X - h * 0.4f, c.Y + h * 0.2f, h * 0.8f, h * 0.6f), h * 0.12f, col);
                // The eyes have their own dark colour but borrow the skull's alpha, so they fade
                // together with it.
                var eye = new Color(0.05f, 0.06f, 0.1f, col.a);
                p.FillCircle(c + new Vector2(-h * 0.28f, -h * 0.1f), h * 0.18f, eye);
                p.FillCircle(c + new Vector2(h * 0.28f, -h * 0.1f), h * 0.18f, eye);
                break;
        }
    }

    /// <summary>
    /// Draws an upward angle. Despite its name, tip is the middle of the shape: the apex lies half
    /// of height above it and the arms end half of height below. The circle rounds off the joint
    /// where the two strokes meet.
    /// </summary>
    private void Chevron(UIPainter p, Vector2 tip, float halfWidth, float height, float width, Color col)
    {
        p.DrawLine(tip + new Vector2(-halfWidth, height * 0.5f), tip + new Vector2(0, -height * 0.5f), width, col);
        p.DrawLine(tip + new Vector2(halfWidth, height * 0.5f), tip + new Vector2(0, -height * 0.5f), width, col);
        p.FillCircle(tip + new Vector2(0, -height * 0.5f), width * 0.5f, col);
    }

    /// <summary>
    /// Takes absolute positions, not offsets from the symbol's centre, and overwrites the first
    /// three slots of points.
    /// </summary>
    private void Triangle(UIPainter p, Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        points[0] = a;
        points[1] = b;
        points[2] = c;
        p.FillPolygon(points.AsSpan(0, 3), col);
    }

    /// <summary>
    /// The two radii set the look: outer reaches the points and inner the notches between them, so
    /// a smaller inner gives a spikier star.
    /// </summary>
    private void Star(UIPainter p, Vector2 c, float outer, float inner, Color col)
    {
        // Five triangles from the centre to each point, plus the inner pentagon: every piece is convex.
        for (int i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which is straight up because Y grows downwards, and steps 72
            // degrees per point. The notches l and rr lie 36 degrees either side.
            float a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            float l = a - MathF.PI / 5f, rr = a + MathF.PI / 5f;
            points[0] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            points[1] = c + new Vector2(MathF.Cos(rr), MathF.Sin(rr)) * inner;
            points[2] = c + new Vector2(MathF.Cos(l), MathF.Sin(l)) * inner;
            p.FillPolygon(points.AsSpan(0, 3), col);
        }
        // The pentagon starts at -54 degrees, the right-hand notch of the top point, so its
        // corners are the notches used above and its edges close the triangles' bases.
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 5f + i * MathF.Tau / 5f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
        p.FillPolygon(points.AsSpan(0, 5), col);
    }
}
