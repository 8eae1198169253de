/*
 * Paints the four layers of a snow scene, each as its own sprite. Sky, Far, Mid and Near do not
 * depend on one another: each makes a pen, paints from back to front and hands the pen to Finish
 * with the path of its layer. The three ground layers are W wide and are built so that their left
 * and right edges match, through ridges made of whole numbers of waves or teeth and through
 * Wrapped for objects near a seam.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.BackdropKit;

namespace Redoz;

/// <summary>A snowy base: a cold pale sky with a faint aurora, jagged peaks, snowed pines with a radar mast, drifts and fences.</summary>
public static class SnowBackdrop
{
    private const int W = 1024;

    public static Sprite Sky()
    {
        var pen = BackdropKit.Sky(ArtColor.Hex("#3e5d96"), ArtColor.Hex("#9bb8dc"), ArtColor.Hex("#e8f1fa"));
        var p = pen.p;
        for (int i = 0; i < 3; i++)
        {
            var band = new List<Vector2>();
            for (float x = -20; x <= 660; x += 10) band.Add(new Vector2(x, 70 + i * 22 + 16 * MathF.Sin(x * 0.012f + i)));
            p.StrokePolyline(band.ToArray(), 14 - i * 3, ArtColor.Hex("#8dffd6").WithAlpha(0.16f));
        }
        Sun(p, 180, 110, 16, ArtColor.Hex("#ffffff"), ArtColor.Hex("#dfeeff"));
        var rng = new RandomSource(4);
        for (int i = 0; i < 60; i++) p.FillCircle(rng.Range(0f, 640f), rng.Range(0f, 200f), rng.Range(0.6f, 1.4f), Color.white.WithAlpha(rng.Range(0.3f, 0.8f)));
        return Finish(pen, ArtPaths.BackgroundPath("Snow", "sky"));
    }

    public static Sprite Far()
    {
        const int H = 320;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        // Jagged peaks: a sawtooth skyline.
        float Peaks(float x, float baseY, float height, int teeth, float phase)
        {
            // t is the position inside a tooth, and saw rises from 0 at its ends to 1 at t = 0.5.
            // For x = 102.4, 4 teeth and phase 0.1, t is 0.5 and the skyline stands the full 150
            // above 250, before the small swell is applied. A fractional number of teeth would
            // break the match between the layer's two edges.
            float t = (x / W * teeth + phase) % 1f;
            float saw = 1f - MathF.Abs(t * 2f - 1f);
            return baseY - saw * height - 10 * MathF.Sin(MathF.Tau * 3 * x / W + phase * 5);
        }
        p.FillPolygon(Ridge(W, H, x => Peaks(x, 250, 150, 4, 0.1f), 2), Paint.Vertical(80, ArtColor.Hex("#8aa6cc"), H, ArtColor.Hex("#c7d7ea")));
        // Snow caps on the peaks.
        for (int i = 0; i < 4; i++)
        {
            // Tips lie where t is 0.5, so with phase 0.1 they come 0.4 of a tooth after each
            // start, the first at x 102.4. The 0.4 has to change with the phase of the ridge
            // above.
            float cx = (i + 0.4f) * W / 4f;
            float top = Peaks(cx + W / 8f * 0.2f, 250, 150, 4, 0.1f);
            Wrapped(cx, 70, W, x => p.FillPolygon(ArtPen.Poly(x + 22, top + 30, x + 48, top + 6, x + 76, top + 32, x + 60, top + 44, x + 46, top + 34, x + 34, top + 48), Color.white.WithAlpha(0.9f)));
        }
        p.FillPolygon(Ridge(W, H, x => Peaks(x, 290, 80, 6, 0.55f), 2), Paint.Vertical(200, ArtColor.Hex("#a9c0dc"), H, ArtColor.Hex("#dbe7f3")));
        Haze(p, 180, H, ArtColor.Hex("#e8f1fa"));
        return Finish(pen, ArtPaths.BackgroundPath("Snow", "far"));
    }

    public static Sprite Mid()
    {
        const int H = 300;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        p.FillPolygon(Ridge(W, H, 250, new Wave(2, 10, 0.2f), new Wave(5, 5, 1.1f)), Paint.Vertical(230, ArtColor.Hex("#f4f8ff"), H, ArtColor.Hex("#b9cbe0")));
        // Radar mast and a bunker.
        Wrapped(520, 90, W, cx =>
        {
            pen.Box(cx - 80, 196, 160, 56, 8, ArtColor.Hex("#5d6f7e"));
            p.FillRoundedRect(cx - 84, 186, 168, 16, 8, Color.white);
            for (int i = 0; i < 3; i++) p.FillRoundedRect(cx - 60 + i * 46, 214, 28, 12, 3, ArtColor.Hex("#ffd66b"));
            p.StrokeLine(cx + 40, 186, cx + 40, 90, 6, ArtColor.Hex("#4a5866"));
            p.StrokeLine(cx + 40, 120, cx + 10, 186, 3, ArtColor.Hex("#4a5866"));
            p.StrokeLine(cx + 40, 120, cx + 70, 186, 3, ArtColor.Hex("#4a5866"));
            pen.Part(ArtPen.Poly(cx + 10, 70, cx + 70, 70, cx + 60, 96, cx + 20, 96), ArtColor.Hex("#c8d2dc"));
            p.FillCircle(cx + 40, 64, 4, ArtPalette.Ruby);
        });
        var rng = new RandomSource(12);
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(0f, W), s = rng.Range(0.7f, 1.3f);
            // Drops pines too close to the bunker, so fewer than 14 may be painted. The test
            // follows both draws, so a dropped pine uses up as many random values as a kept one.
            if (MathF.Abs(x - 520) < 110) continue;
            Wrapped(x, 44 * s + 4, W, cx => Pine(pen, cx, 262, s));
        }
        return Finish(pen, ArtPaths.BackgroundPath("Snow", "mid"));
    }

    public static Sprite Near()
    {
        const int H = 200;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        var waves = new[] { new Wave(3, 12, 0.8f), new Wave(8, 5, 0.1f) };
        p.FillPolygon(Ridge(W, H, 130, waves), Paint.Vertical(110, Color.white, H, ArtColor.Hex("#a8bed6")));
        // Blue shadow under the drift crests.
        p.blend = PaintBlend.Inside;
        p.FillPolygon(Ridge(W, H, 150, waves), ArtColor.Hex("#9fb6d2").WithAlpha(0.35f));
        p.blend = PaintBlend.Normal;
        // A fence with snow on the rails.
        var wood = ArtColor.Hex("#6b5646");
        // 16 posts at 64 pixels fill the 1024 exactly, so the gap from the last post, at 980,
        // across the seam to the first is also 64.
        for (int i = 0; i < 16; i++)
        {
            float x = i * 64 + 20;
            float y = Skyline(x, W, 130, waves);
            p.StrokeLine(x, y + 6, x, y - 54, 7, ArtPalette.Ink);
            p.StrokeLine(x, y + 6, x, y - 54, 4, wood);
            p.FillEllipse(x, y - 56, 6, 3, Color.white);
        }
        var rail = new List<Vector2>();
        // 8 divides W, so the last point falls exactly on the right edge.
        for (float x = 0; x <= W; x += 8) rail.Add(new Vector2(x, Skyline(x, W, 130, waves) - 34));
        p.StrokePolyline(rail.ToArray(), 6, ArtPalette.Ink);
        p.StrokePolyline(rail.ToArray(), 3, wood);
        p.StrokePolyline(rail.Select(v => v with { Y = v.Y - 3 }).ToArray(), 2.5f, Color.white);
        p.Grain(2, 0.03f);
        return Finish(pen, ArtPaths.BackgroundPath("Snow", "near"));
    }

    private static void Pine(ArtPen pen, float x, float ground, float s)
    {
        var p = pen.p;
        var green = ArtColor.Hex("#2f5a4c");
        p.FillRect(x - 4 * s, ground - 20 * s, 8 * s, 22 * s, ArtColor.Hex("#4a3a30"));
        // Tiers go from the bottom up, each over the one below. At s = 1 the first spans 70 to 14
        // above the ground and the second 100 to 44, an overlap of 26 that leaves no gap. The
        // third ends the tree at 130.
        for (int i = 0; i < 3; i++)
        {
            float w = (38 - i * 9) * s, top = ground - (40 + i * 30) * s - 30 * s, bottom = ground - (14 + i * 30) * s;
            var tier = ArtPen.Poly(x, top, x + w, bottom, x - w, bottom);
            pen.Part(tier, ArtPen.ShadeAlong(green, new Vector2(x - w, 0), new Vector2(x + w, 0), 0.2f, 0.3f, 0.3f, 0.6f));
            p.FillPolygon(ArtPen.Poly(x, top + 2, x + w * 0.55f, top + (bottom - top) * 0.55f, x + w * 0.2f, top + (bottom - top) * 0.45f, x - w * 0.3f, top + (bottom - top) * 0.6f, x - w * 0.5f, top + (bottom - top) * 0.5f), Color.white.WithAlpha(0.92f));
        }
    }
}
