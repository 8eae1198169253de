/*
 * Builds emblem parts in two ways: some methods only return the corner points of an outline for
 * the caller to fill, and the others paint straight onto the ArtPen they are given. Sizes scale
 * from the arguments, so a badge keeps its proportions when drawn larger, and y grows downwards.
 * The methods keep no state of their own and don't call each other; in those that paint, later
 * shapes cover earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Shapes shared by emblems and icons: shields, medallions, chevrons, ribbons, laurels and wings.</summary>
public static class BadgeKit
{
    /// <summary>A heater shield centred on (cx, cy).</summary>
    public static Vector2[] Shield(float cx, float cy, float w, float h)
    {
        var pts = new List<Vector2>();
        float top = cy - h / 2, hw = w / 2;
        pts.Add(new Vector2(cx - hw, top + h * 0.08f));
        pts.Add(new Vector2(cx - hw * 0.5f, top));
        pts.Add(new Vector2(cx, top + h * 0.06f));
        pts.Add(new Vector2(cx + hw * 0.5f, top));
        pts.Add(new Vector2(cx + hw, top + h * 0.08f));
        // Right edge, top to tip. The half-width shrinks with t squared, so the side stays nearly
        // upright before curving in: at t = 0.5 it is still 75.5% wide, about 39% of the way down.
        // At t = 1 the height weights add up to 1, which puts the tip exactly at top + h.
        for (int i = 1; i <= 10; i++)
        {
            float t = i / 10f;
            pts.Add(new Vector2(cx + hw * (1 - t * t * 0.98f), top + h * 0.08f + (h * 0.92f) * (0.55f * t + 0.45f * t * t)));
        }
        // Left edge, mirrored and walked upwards so the outline stays one continuous loop. It
        // starts at 9 because the loop above already added the tip, and stops at 1 because the
        // first point is the corner.
        for (int i = 9; i >= 1; i--)
        {
            float t = i / 10f;
            pts.Add(new Vector2(cx - hw * (1 - t * t * 0.98f), top + h * 0.08f + (h * 0.92f) * (0.55f * t + 0.45f * t * t)));
        }
        return pts.ToArray();
    }

    /// <summary>A round medal: ink rim, metal ring, inner disc of <paramref name="face"/>.</summary>
    public static void Medallion(ArtPen pen, float cx, float cy, float r, Color metal, Color face)
    {
        pen.Circle(cx, cy, r, ArtPen.ShadeAlong(metal, new Vector2(cx - r * 0.6f, cy - r), new Vector2(cx + r * 0.5f, cy + r), 0.4f, 0.3f));
        // The ink disc is slightly wider than the face painted over it, leaving a dark ring 0.04 r
        // wide between metal and face.
        pen.p.FillCircle(cx, cy, r * 0.78f, ArtPalette.Ink);
        pen.p.FillCircle(cx, cy, r * 0.74f, Paint.Radial(new Vector2(cx - r * 0.2f, cy - r * 0.3f), r, ArtColor.Lighten(face, 0.3f), ArtColor.Darken(face, 0.3f)));
    }

    /// <summary>A chevron pointing up, its tip at (cx, y).</summary>
    public static Vector2[] Chevron(float cx, float y, float w, float thickness, float drop)
    {
        float hw = w / 2;
        return ArtPen.Poly(cx - hw, y + drop, cx, y, cx + hw, y + drop, cx + hw, y + drop + thickness, cx, y + thickness, cx - hw, y + drop + thickness);
    }

    /// <summary>Two laurel branches curving up round the bottom of a circle of radius r.</summary>
    public static void Laurels(ArtPen pen, float cx, float cy, float r, Color c)
    {
        var p = pen.p;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 6; i++)
            {
                // Degrees turned into radians, with 90 pointing straight down. Side -1 runs from
                // 70 to -40 and side 1 from 130 to 240, so both branches climb from the bottom.
                float a = (100 + side * (30 + i * 22)) * MathF.PI / 180f;
                var at = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
                float leafAngle = a * 180f / MathF.PI + side * 70;
                p.Save();
                p.Translate(at.X, at.Y);
                p.Rotate(leafAngle);
                pen.Part(ArtPen.Ellipse(0, 0, r * 0.2f, r * 0.085f, 16), ArtPen.Shade(c, -r * 0.085f, r * 0.085f, 0.35f, 0.3f));
                p.Restore();
            }
        }
    }

    /// <summary>A pair of feathered wings spread either side of (cx, cy).</summary>
    public static void Wings(ArtPen pen, float cx, float cy, float span, Color c)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Counts down so that the short, low feathers are painted first and the longest, at i
            // = 0, lies on top.
            for (int i = 3; i >= 0; i--)
            {
                float len = span * (0.55f - i * 0.09f);
                float y = cy - span * 0.1f + i * span * 0.08f;
                var feather = ArtPen.Poly(cx + side * span * 0.12f, y, cx + side * len, y - span * 0.16f + i * span * 0.02f, cx + side * (len - span * 0.05f), y + span * 0.06f, cx + side * span * 0.14f, y + span * 0.08f);
                pen.Part(feather, ArtPen.Shade(ArtColor.Lighten(c, i * 0.06f), y - span * 0.16f, y + span * 0.08f, 0.35f, 0.25f));
            }
        }
    }

    /// <summary>A little crown with three points.</summary>
    public static Vector2[] Crown(float cx, float bottom, float w, float h)
    {
        float hw = w / 2;
        return ArtPen.Poly(cx - hw, bottom, cx - hw, bottom - h * 0.6f, cx - hw * 0.5f, bottom - h * 0.3f, cx, bottom - h, cx + hw * 0.5f, bottom - h * 0.3f, cx + hw, bottom - h * 0.6f, cx + hw, bottom);
    }

    /// <summary>A ribbon banner across (cx, cy) with folded tails.</summary>
    public static void Ribbon(ArtPen pen, float cx, float cy, float w, float h, Color c)
    {
        float hw = w / 2;
        // The tails go first and reach 0.3 h in under the band, so the box drawn last hides their
        // inner ends.
        pen.Part(ArtPen.Poly(cx - hw - h * 0.8f, cy - h * 0.2f, cx - hw + h * 0.3f, cy - h * 0.2f, cx - hw + h * 0.3f, cy + h * 0.8f, cx - hw - h * 0.8f, cy + h * 0.8f, cx - hw - h * 0.4f, cy + h * 0.3f), ArtColor.Darken(c, 0.3f));
        pen.Part(ArtPen.Poly(cx + hw + h * 0.8f, cy - h * 0.2f, cx + hw - h * 0.3f, cy - h * 0.2f, cx + hw - h * 0.3f, cy + h * 0.8f, cx + hw + h * 0.8f, cy + h * 0.8f, cx + hw + h * 0.4f, cy + h * 0.3f), ArtColor.Darken(c, 0.3f));
        pen.Box(cx - hw, cy - h / 2, w, h, 3, c);
    }
}
