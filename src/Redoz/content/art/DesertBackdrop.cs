/*
 * Paints the four layers of the desert background, each as a separate sprite 1024 wide: sky, far
 * mesas, middle dunes and near ground. Each public method makes its own pen, fills a ridge, adds
 * detail on top and hands the pen to Finish with its path. The skylines and props are built to
 * continue across the left and right edges, which is why distances and props go through the
 * wrapping helpers. Random details come from fixed seeds, so the pictures come out the same on
 * each run as long as the order of the random calls is kept. The private methods at the end draw
 * single props, standing on the point they are given.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.BackdropKit;

namespace Redoz;

/// <summary>"STORM DESERT": a dusty amber sky, far mesas in the haze, rolling dunes and a foreground of rocks and wreckage.</summary>
public static class DesertBackdrop
{
    private const int W = 1024;

    public static Sprite Sky()
    {
        // The class name is needed here: a bare Sky would find this class's own method, which
        // takes no arguments, instead of the imported one.
        var pen = BackdropKit.Sky(ArtColor.Hex("#4d5d95"), ArtColor.Hex("#d98d63"), ArtColor.Hex("#f7d79c"));
        var p = pen.p;
        Sun(p, 460, 170, 34, ArtColor.Hex("#fff1c4"), ArtColor.Hex("#ffd27a"));
        var rng = new RandomSource(11);
        for (int i = 0; i < 9; i++)
            Streak(p, rng.Range(0f, 640f), rng.Range(60f, 260f), rng.Range(80f, 200f), rng.Range(6f, 14f), ArtColor.Hex("#ffe2b8").WithAlpha(rng.Range(0.2f, 0.45f)));
        return Finish(pen, ArtPaths.BackgroundPath("Desert", "sky"));
    }

    public static Sprite Far()
    {
        const int H = 300;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        // Flat-topped mesas: a skyline of plateaus with steep sides.
        float Mesa(float x)
        {
            // Both sines make a whole number of turns over W (3 and 7), so the ground has the same
            // height at both edges. Another count must be whole too, or a step shows at the seam.
            float y = 230 - 14 * MathF.Sin(MathF.Tau * 3 * x / W) - 8 * MathF.Sin(MathF.Tau * 7 * x / W + 1);
            foreach (var (c, half, top) in new[] { (120f, 70f, 120f), (420f, 110f, 95f), (700f, 50f, 140f), (900f, 80f, 110f) })
            {
                float d = MathF.Abs(WrapDistance(x, c));
                // Flat top, then a steep side: the last 18 pixels before the edge drop 4 for each
                // pixel outwards. With half 70 and top 120 the plateau holds up to d = 52 and
                // reaches 192 at the edge. Min keeps whichever of mesa and ground is higher, as
                // smaller y is higher.
                if (d < half) y = MathF.Min(y, top + MathF.Max(0, d - half + 18) * 4f);
            }
            return y;
        }
        // The back row reuses the same skyline, shifted by 300 and lowered by 20; the mesa at 900
        // shows up at 600. The modulo keeps x within the picture width.
        var back = Ridge(W, H, x => Mesa((x + 300) % W) + 20);
        p.FillPolygon(back, ArtColor.Hex("#c99484"));
        var front = Ridge(W, H, Mesa);
        p.FillPolygon(front, Paint.Vertical(90, ArtColor.Hex("#b9767a"), H, ArtColor.Hex("#d7a089")));
        // Lit faces on the left of each mesa.
        p.blend = PaintBlend.Inside;
        // Repeats the table inside Mesa. The two must be changed together, or the lit faces come
        // away from their mesas.
        foreach (var (c, half, top) in new[] { (120f, 70f, 120f), (420f, 110f, 95f), (700f, 50f, 140f), (900f, 80f, 110f) })
            Wrapped(c, half, W, cx => p.FillPolygon(ArtPen.Poly(cx - half - 6, top, cx - half * 0.2f, top, cx - half * 0.45f, H, cx - half - 40, H), ArtColor.Hex("#e3ac93").WithAlpha(0.6f)));
        p.blend = PaintBlend.Normal;
        Haze(p, 150, H, ArtColor.Hex("#f3cf9f"));
        return Finish(pen, ArtPaths.BackgroundPath("Desert", "far"));
    }

    public static Sprite Mid()
    {
        const int H = 260;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        // These waves and the base height 120 go to Ridge and to each Skyline call below, so
        // shade, crest and trees follow the filled edge.
        var waves = new[] { new Wave(2, 26, 0.4f), new Wave(5, 12, 2.1f), new Wave(9, 5, 0.7f) };
        var dune = Ridge(W, H, 120, waves);
        p.FillPolygon(dune, Paint.Vertical(70, ArtColor.Hex("#e9a45c"), H, ArtColor.Hex("#c97a3e")));
        // Shadowed lee slopes where the skyline falls to the right.
        p.blend = PaintBlend.Inside;
        for (float x = 0; x < W; x += 2)
        {
            float y0 = Skyline(x, W, 120, waves), y1 = Skyline(x + 2, W, 120, waves);
            // Shades a strip only where the skyline drops by more than 0.25 over 2 pixels. Strips
            // are 2.2 wide at a step of 2, so neighbours overlap and leave no gaps.
            if (y1 > y0 + 0.25f) p.FillRect(x, y0, 2.2f, H - y0, ArtColor.Hex("#a85a34").WithAlpha(0.45f));
        }
        p.blend = PaintBlend.Normal;
        // Crest highlights.
        var crest = new List<Vector2>();
        // Runs to W inclusive so the line meets the right edge. The shift of 1.5 exceeds half the
        // stroke width, 1.25, keeping the highlight just under a level skyline.
        for (float x = 0; x <= W; x += 4) crest.Add(new Vector2(x, Skyline(x, W, 120, waves) + 1.5f));
        p.StrokePolyline(crest.ToArray(), 2.5f, ArtColor.Hex("#ffd79a").WithAlpha(0.8f));
        // Sand ripples.
        var rng = new RandomSource(5);
        p.blend = PaintBlend.Inside;
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0f, W), y = rng.Range(150f, H - 10f), w = rng.Range(30f, 80f);
            p.StrokeLine(x, y, x + w, y - 4, 2f, ArtColor.Hex("#b86a3a").WithAlpha(0.35f));
        }
        p.blend = PaintBlend.Normal;
        // A few dead trees.
        foreach (float tx in new[] { 210f, 640f, 860f })
            Wrapped(tx, 30, W, x => DeadTree(p, x, Skyline(x, W, 120, waves) + 8));
        p.Grain(3, 0.06f);
        return Finish(pen, ArtPaths.BackgroundPath("Desert", "mid"));
    }

    public static Sprite Near()
    {
        const int H = 200;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        var waves = new[] { new Wave(3, 14, 1.2f), new Wave(7, 6, 0.3f) };
        p.FillPolygon(Ridge(W, H, 110, waves), Paint.Vertical(80, ArtColor.Hex("#c07440"), H, ArtColor.Hex("#7e4426")));
        var rng = new RandomSource(21);
        // Rocks with lit tops.
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Range(0f, W), s = rng.Range(14f, 34f);
            Wrapped(x, s * 1.6f, W, cx =>
            {
                // Sinks the rock into the ridge: its top ends up 0.5 s above the skyline and its
                // base 0.9 s below, so no flat underside shows.
                float y = Skyline(cx, W, 110, waves) + s * 0.5f;
                var rock = ArtPen.Poly(cx - s * 1.4f, y + s * 0.4f, cx - s, y - s * 0.5f, cx - s * 0.1f, y - s, cx + s * 0.9f, y - s * 0.6f, cx + s * 1.5f, y + s * 0.4f);
                pen.Part(rock, ArtPen.Shade(ArtColor.Hex("#8a5a48"), y - s, y + s * 0.4f, 0.3f, 0.35f, 0.35f, 0.7f));
            });
        }
        // A burnt-out tank half sunk in the sand, and cacti.
        Wrapped(720, 90, W, x => Wreck(pen, x, Skyline(x, W, 110, waves) + 14));
        foreach (float cx in new[] { 150f, 560f, 940f })
            Wrapped(cx, 30, W, x => Cactus(pen, x, Skyline(x, W, 110, waves) + 6));
        // Oil drums, one tipped over.
        Wrapped(380, 40, W, x => Drum(pen, x, Skyline(x, W, 110, waves) + 6, ArtColor.Hex("#4f7c8a")));
        // The drums are 28 wide and their centres 32 apart, which leaves a gap of 4 between them.
        Wrapped(412, 40, W, x => Drum(pen, x, Skyline(x, W, 110, waves) + 10, ArtColor.Hex("#a8443a")));
        p.Grain(9, 0.08f);
        return Finish(pen, ArtPaths.BackgroundPath("Desert", "near"));
    }

    private static float WrapDistance(float x, float c)
    {
        // Signed distance by the shorter way round the picture. From 1000 to a mesa at 120 the
        // plain difference is 880, which becomes -144. One correction is enough as long as both
        // values lie within 0 to W.
        float d = x - c;
        if (d > W / 2f) d -= W;
        if (d < -W / 2f) d += W;
        return d;
    }

    private static void DeadTree(ImagePainter p, float x, float y)
    {
        var c = ArtColor.Hex("#6e3f2a");
        p.StrokeLine(x, y, x + 3, y - 52, 6, c);
        p.StrokeLine(x + 2, y - 30, x - 16, y - 46, 4, c);
        p.StrokeLine(x + 3, y - 42, x + 20, y - 60, 3.5f, c);
        // This twig starts on the left branch, not on the trunk, so it has to move with that
        // branch.
        p.StrokeLine(x - 10, y - 40, x - 14, y - 54, 2.5f, c);
    }

    private static void Wreck(ArtPen pen, float x, float y)
    {
        var hull = ArtColor.Hex("#5a5048");
        // From here to Restore, coordinates are relative to the ground point, and the whole tank
        // tilts as one piece.
        pen.p.Save();
        pen.p.Translate(x, y);
        pen.p.Rotate(-8);
        // The gun comes first so that the turret, painted later, covers its inner end.
        pen.Rod(new Vector2(10, -40), new Vector2(84, -58), 8, ArtColor.Hex("#4a423c"));
        pen.Part(ArtPen.Poly(-70, 0, -62, -26, 60, -26, 74, 0), ArtPen.Shade(hull, -26, 0, 0.2f, 0.35f));
        pen.Part(ArtPen.Poly(-34, -26, -26, -48, 22, -50, 34, -26), ArtPen.Shade(hull, -50, -26, 0.2f, 0.35f));
        for (int i = 0; i < 5; i++) pen.p.FillCircle(-50 + i * 24, -8, 7, ArtColor.Darken(hull, 0.4f));
        pen.p.FillEllipse(-6, -38, 8, 5, ArtPalette.Ink.WithAlpha(0.8f));
        pen.p.Restore();
    }

    private static void Cactus(ArtPen pen, float x, float y)
    {
        var green = ArtColor.Hex("#5f8a4a");
        pen.Rod(new Vector2(x - 14, y - 34), new Vector2(x - 14, y - 50), 8, green);
        pen.Rod(new Vector2(x - 14, y - 34), new Vector2(x - 2, y - 34), 8, green);
        pen.Rod(new Vector2(x + 12, y - 44), new Vector2(x + 12, y - 62), 8, green);
        pen.Rod(new Vector2(x + 12, y - 44), new Vector2(x + 2, y - 44), 8, green);
        // The trunk is painted last to hide where the arms join it: they end at x - 2 and x + 2,
        // inside its half-width of 6.
        pen.Rod(new Vector2(x, y), new Vector2(x, y - 74), 12, ArtPen.ShadeAlong(green, new Vector2(x - 6, 0), new Vector2(x + 6, 0), 0.3f, 0.3f, 0.35f, 0.65f));
    }

    private static void Drum(ArtPen pen, float x, float y, Color c)
    {
        pen.Box(x - 14, y - 40, 28, 40, 4, c);
        pen.Seam(x - 14, y - 28, x + 14, y - 28, 2, 0.5f);
        pen.Seam(x - 14, y - 14, x + 14, y - 14, 2, 0.5f);
        pen.Shine(x - 9, y - 36, x - 9, y - 4, 2.5f, 0.35f);
    }
}
