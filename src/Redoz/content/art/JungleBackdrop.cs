/*
 * Paints the four layers of the jungle backdrop, from the sky through far canopy and middle trees
 * to the ferns in front, each as a separate sprite W pixels wide. Shapes near the sides go through
 * Wrapped, and the canopy bumps complete whole cycles across the width, so that the left and right
 * edges match. Random placement uses fixed seeds, so each run paints the same scene. Within a
 * layer, later drawing covers earlier drawing.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.BackdropKit;

namespace Redoz;

/// <summary>"SILENT JUNGLE": a misty green sky with light shafts, canopy hills, great trunks with vines, ferns in front.</summary>
public static class JungleBackdrop
{
    /// <summary>
    /// Serves as both the canvas width and the repeat distance handed to the wrapping and ridge
    /// helpers, so the two stay equal.
    /// </summary>
    private const int W = 1024;

    public static Sprite Sky()
    {
        var pen = BackdropKit.Sky(ArtColor.Hex("#2a6a62"), ArtColor.Hex("#7fbf96"), ArtColor.Hex("#dff0c0"));
        var p = pen.p;
        Sun(p, 500, 120, 26, ArtColor.Hex("#fffbe0"), ArtColor.Hex("#fff2a8"));
        for (int i = 0; i < 5; i++)
        {
            float x = 380 + i * 50;
            // Each shaft widens from 20 pixels at the top to 80 at the bottom and fades out on the
            // way. The bottom shifts by i * 30 on top of the spacing, so the first shaft leans far
            // left (180 to 260) and the last much less (500 to 580).
            p.FillPolygon(ArtPen.Poly(x, 100, x + 20, 100, x - 120 + i * 30, 360, x - 200 + i * 30, 360), Paint.Vertical(100, Color.white.WithAlpha(0.18f), 360, Color.white.WithAlpha(0)));
        }
        return Finish(pen, ArtPaths.BackgroundPath("Jungle", "sky"));
    }

    public static Sprite Far()
    {
        const int H = 300;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        // Canopy: a skyline of many round bumps.
        float Canopy(float x, float baseY, int seed)
        {
            float y = Skyline(x, W, baseY, new[] { new Wave(2, 22, seed), new Wave(5, 10, seed * 2.1f) });
            // The 24 whole turns across W make the value at x = W equal the value at 0, so no step
            // shows at the seam. Taking the absolute value doubles them to 48 bumps, each lifting
            // the skyline by up to 14 pixels.
            float bump = MathF.Abs(MathF.Sin(MathF.Tau * 24 * x / W + seed));
            return y - bump * 14;
        }
        p.FillPolygon(Ridge(W, H, x => Canopy(x, 140, 1)), ArtColor.Hex("#5f9b7e"));
        p.FillPolygon(Ridge(W, H, x => Canopy(x, 190, 2)), Paint.Vertical(150, ArtColor.Hex("#3f7d62"), H, ArtColor.Hex("#5a9777")));
        // The haze goes on last so that it veils both ridges.
        Haze(p, 120, H, ArtColor.Hex("#bfe0b0"));
        return Finish(pen, ArtPaths.BackgroundPath("Jungle", "far"));
    }

    public static Sprite Mid()
    {
        const int H = 320;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        var rng = new RandomSource(8);
        // Ruins of a stone temple half swallowed by green.
        Wrapped(560, 110, W, cx =>
        {
            var stone = ArtColor.Hex("#8a9a86");
            for (int row = 0; row < 4; row++)
            {
                // The rows step inward as they rise: widths 200, 160, 120 and 80, with tops at y =
                // 266, 232, 198 and 164. The widest reaches 100 pixels from the centre, inside the
                // 110 margin given to Wrapped.
                float w = 200 - row * 40, y = 300 - (row + 1) * 34;
                pen.Box(cx - w / 2, y, w, 34, 3, ArtPen.Shade(stone, y, y + 34));
                for (float bx = cx - w / 2 + 20; bx < cx + w / 2; bx += 30) pen.Seam(bx, y + 4, bx, y + 30, 1.5f, 0.4f);
            }
            p.FillRoundedRect(cx - 14, 190, 28, 40, 12, ArtPalette.Ink.WithAlpha(0.8f));
        });
        foreach (float x in new[] { 90f, 300f, 780f, 960f })
            Wrapped(x, 110, W, cx => Tree(pen, cx, H, new RandomSource((ulong)x)));
        // Hanging vines.
        for (int i = 0; i < 14; i++)
        {
            // Position and length are drawn outside the callback so that wrapped copies of a vine
            // agree. Sway (6) plus leaf offset and radius (4 + 5) reaches 15 pixels, just within
            // the margin of 16.
            float x0 = rng.Range(0f, W), len = rng.Range(60f, 180f);
            Wrapped(x0, 16, W, x =>
            {
                var vine = new List<Vector2>();
                for (float t = 0; t <= len; t += 8) vine.Add(new Vector2(x + MathF.Sin(t * 0.05f) * 6, t));
                p.StrokePolyline(vine.ToArray(), 3, ArtColor.Hex("#2c6a3a"));
                for (int k = 0; k < vine.Count; k += 2) p.FillEllipse(vine[k].X + 4, vine[k].Y, 5, 3, ArtColor.Hex("#4fa84e"));
            });
        }
        return Finish(pen, ArtPaths.BackgroundPath("Jungle", "mid"));
    }

    public static Sprite Near()
    {
        const int H = 220;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        p.FillPolygon(Ridge(W, H, 170, new Wave(4, 8, 0.5f), new Wave(9, 4, 1)), Paint.Vertical(160, ArtColor.Hex("#2e5a2c"), H, ArtColor.Hex("#142a16")));
        var rng = new RandomSource(17);
        for (int i = 0; i < 22; i++)
        {
            // Every fern takes its position, size and colour from the generator in this order,
            // outside the callback. An added draw would shift all the ferns after it.
            float x = rng.Range(0f, W), s = rng.Range(40f, 90f);
            var c = ArtColor.Mix(ArtColor.Hex("#2f7a34"), ArtColor.Hex("#5cb84a"), rng.value);
            Wrapped(x, s + 12, W, cx => Fern(pen, cx, 180, s, c));
        }
        return Finish(pen, ArtPaths.BackgroundPath("Jungle", "near"));
    }

    private static void Tree(ArtPen pen, float x, float ground, RandomSource rng)
    {
        var p = pen.p;
        var bark = ArtColor.Hex("#5a4a36");
        var trunk = ArtPen.Poly(x - 22, ground, x - 14, 60, x - 10, 0, x + 14, 0, x + 16, 60, x + 26, ground);
        pen.Part(trunk, ArtPen.ShadeAlong(bark, new Vector2(x - 20, 0), new Vector2(x + 24, 0), 0.25f, 0.35f));
        for (int i = 0; i < 6; i++) pen.Seam(x - 8 + i * 3, 40 + i * 40, x - 4 + i * 3, 70 + i * 40, 1.5f, 0.4f);
        // Roots.
        p.StrokeLine(x - 18, ground - 20, x - 44, ground, 8, bark);
        p.StrokeLine(x + 20, ground - 16, x + 48, ground, 7, bark);
        // Leaf clusters near the top.
        for (int i = 0; i < 5; i++)
        {
            // A cluster can reach 60 + 40 = 100 pixels sideways, which the caller's wrap margin of
            // 110 has to cover.
            float lx = x + rng.Range(-60f, 60f), ly = rng.Range(0f, 60f), r = rng.Range(26f, 40f);
            pen.Circle(lx, ly, r, ArtColor.Hex("#3f8f45"));
        }
    }

    private static void Fern(ArtPen pen, float x, float y, float s, Color c)
    {
        var p = pen.p;
        for (int i = -3; i <= 3; i++)
        {
            // Seven fronds fan out at 22-degree steps, up to 66 degrees either side of straight
            // up, which is -90 because y grows downward.
            float a = (i * 22 - 90) * MathF.PI / 180f;
            var tip = new Vector2(x + MathF.Cos(a) * s, y + MathF.Sin(a) * s * 0.8f);
            // Halfway out the frond is at 0.55 of the height factor rather than 0.4, half of the
            // tip's 0.8, so it bows upward before it droops. For the upright frond with s = 50,
            // the tip is 40 pixels up and the middle 27.5.
            var mid = new Vector2(x + MathF.Cos(a) * s * 0.5f + i * 4, y + MathF.Sin(a) * s * 0.55f);
            var leaf = ArtPen.Poly(x - 3, y, mid.X - 7, mid.Y, tip.X, tip.Y, mid.X + 7, mid.Y, x + 3, y);
            p.FillPolygon(leaf, ArtPen.ShadeAlong(c, tip, new Vector2(x, y), 0.3f, 0.3f));
            p.StrokeLine(x, y, tip.X, tip.Y, 1.5f, ArtColor.Darken(c, 0.4f));
        }
    }
}
