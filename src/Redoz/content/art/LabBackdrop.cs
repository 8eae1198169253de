/*
 * Paints the four picture layers of a laboratory scene, each on a pen of its own, so the layers
 * share no changing state and can be built in any order. The sky starts from BackdropKit's
 * gradient, while the other three are W wide and differ in height. Inside a layer the order of
 * calls matters: y grows downwards and later shapes cover earlier ones, so the code works from the
 * back surface to the details in front. Tanks, crates and the console are drawn through Wrapped,
 * which hands each callback the x to draw at. Every layer ends by passing its pen and path to
 * Finish.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.BackdropKit;

namespace Redoz;

/// <summary>"MUTANT LAB": a dim hall of panels and pipes, glowing specimen tanks, and machinery in front.</summary>
public static class LabBackdrop
{
    /// <summary>
    /// The repeats are counted to fill this width exactly: 16 panels of 64, 8 pipe clamps 128 apart
    /// and 32 catwalk joints 32 apart all come to 1024. Changing it means recounting those loops.
    /// </summary>
    private const int W = 1024;
    private static readonly Color toxic = ArtColor.Hex("#7dff6a");

    public static Sprite Sky()
    {
        // The class name is needed here, because inside this class a bare Sky finds the
        // parameterless method above and not the kit's.
        var pen = BackdropKit.Sky(ArtColor.Hex("#0c1420"), ArtColor.Hex("#152633"), ArtColor.Hex("#21404a"));
        var p = pen.p;
        // Ceiling lamps and their cones.
        for (int i = 0; i < 4; i++)
        {
            // Lamps stand at 80, 240, 400 and 560. Their cones widen from 20 to 140 pixels, so
            // neighbours stay 20 apart at the bottom and their light does not add up in bands.
            float x = 80 + i * 160;
            p.FillPolygon(ArtPen.Poly(x - 10, 22, x + 10, 22, x + 70, 300, x - 70, 300), Paint.Vertical(22, ArtColor.Hex("#b8fff0").WithAlpha(0.16f), 300, ArtColor.Hex("#b8fff0").WithAlpha(0)));
            p.FillRoundedRect(x - 18, 12, 36, 10, 4, ArtColor.Hex("#2b3b48"));
            p.FillRoundedRect(x - 14, 20, 28, 4, 2, ArtColor.Hex("#dfffff"));
        }
        for (int i = 0; i < 16; i++) p.FillRect(i * 40, 0, 2, 360, Color.black.WithAlpha(0.15f));
        return Finish(pen, ArtPaths.BackgroundPath("Lab", "sky"));
    }

    public static Sprite Far()
    {
        const int H = 300;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        p.FillRect(0, 60, W, H - 60, Paint.Vertical(60, ArtColor.Hex("#1c3340"), H, ArtColor.Hex("#25454f")));
        // Wall panels with rivets.
        for (int i = 0; i < 16; i++)
        {
            float x = i * 64;
            p.FillRoundedRect(x + 4, 70, 56, 150, 4, ArtColor.Hex("#22404c"));
            p.StrokeLine(x + 6, 72, x + 58, 72, 1.5f, Color.white.WithAlpha(0.12f));
            p.FillCircle(x + 10, 78, 2, ArtColor.Hex("#3b6470"));
            p.FillCircle(x + 54, 78, 2, ArtColor.Hex("#3b6470"));
        }
        // Pipes running along the wall.
        foreach (var (y, r) in new[] { (236f, 9f), (256f, 6f) })
        {
            p.FillRect(0, y - r, W, r * 2, Paint.Vertical(y - r, ArtColor.Hex("#4c7280"), y + r, ArtColor.Hex("#1d323a")));
            // Each clamp is 2 pixels taller than its pipe on both sides, so it reads as a band
            // round it. Both pipes use the same x positions, which lines the clamps up.
            for (int i = 0; i < 8; i++) p.FillRect(i * 128 + 40, y - r - 2, 10, r * 2 + 4, ArtColor.Hex("#5d8794"));
        }
        // Monitors glowing on the wall.
        foreach (float x in new[] { 150f, 470f, 800f })
        {
            p.FillRoundedRect(x - 40, 110, 80, 56, 6, ArtPalette.Ink);
            p.FillRoundedRect(x - 35, 115, 70, 46, 4, Paint.Vertical(115, ArtColor.Hex("#3dffb0").WithAlpha(0.55f), 161, ArtColor.Hex("#0c6b58")));
            // Four text-like bars, 20, 29, 38 and 47 wide. The longest ends at x + 19, inside the
            // screen's right edge at x + 35.
            for (int k = 0; k < 4; k++) p.FillRect(x - 28, 122 + k * 9, 20 + k * 9, 3, ArtColor.Hex("#b6ffe3").WithAlpha(0.7f));
        }
        Haze(p, 200, H, ArtColor.Hex("#2e5963"));
        return Finish(pen, ArtPaths.BackgroundPath("Lab", "far"));
    }

    public static Sprite Mid()
    {
        const int H = 280;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        // Catwalk floor.
        p.FillRect(0, 226, W, H - 226, Paint.Vertical(226, ArtColor.Hex("#2f4750"), H, ArtColor.Hex("#15242b")));
        for (int i = 0; i < 32; i++) p.StrokeLine(i * 32, 230, i * 32, 240, 2, Color.black.WithAlpha(0.3f));
        // One generator serves all the tanks, and each run of Tank takes 24 values from it.
        // Adding, removing or reordering tanks therefore moves the bubbles of those drawn later.
        var rng = new RandomSource(33);
        foreach (float x in new[] { 120f, 380f, 640f, 880f })
            Wrapped(x, 60, W, cx => Tank(pen, cx, 228, rng));
        // Railings.
        p.StrokeLine(0, 200, W, 200, 4, ArtColor.Hex("#7aa0ab"));
        // The posts share the rail's y of 200 and end at 228, the tanks' floor line. They come
        // after the tanks, so the railing passes in front of the glass.
        for (int i = 0; i < 32; i++) p.StrokeLine(i * 32 + 8, 200, i * 32 + 8, 228, 3, ArtColor.Hex("#587a85"));
        return Finish(pen, ArtPaths.BackgroundPath("Lab", "mid"));
    }

    public static Sprite Near()
    {
        const int H = 200;
        var pen = new ArtPen(W, H);
        var p = pen.p;
        p.FillRect(0, 150, W, 50, Paint.Vertical(150, ArtColor.Hex("#26343d"), H, ArtColor.Hex("#0f171c")));
        // Hazard stripes along the floor edge.
        p.FillRect(0, 146, W, 10, ArtPalette.Ink);
        for (int i = 0; i < W / 24; i++) p.FillPolygon(ArtPen.Poly(i * 24, 148, i * 24 + 12, 148, i * 24 + 6, 154, i * 24 - 6, 154), ArtPalette.Flame);
        // Crates and a console.
        foreach (var (x, w, h) in new[] { (90f, 70f, 56f), (150f, 44f, 36f), (520f, 80f, 64f), (770f, 56f, 44f) })
            Wrapped(x, w, W, cx =>
            {
                // Subtracting the height from 148 stands every crate on the same floor line: the
                // 56 high one runs from 92 to 148.
                pen.Box(cx - w / 2, 148 - h, w, h, 4, ArtColor.Hex("#3d5a66"));
                pen.Seam(cx - w / 2 + 4, 148 - h / 2, cx + w / 2 - 4, 148 - h / 2, 2, 0.5f);
                p.FillRoundedRect(cx - 10, 148 - h + 8, 20, 8, 2, ArtPalette.Flame.WithAlpha(0.85f));
            });
        Wrapped(330, 50, W, cx =>
        {
            pen.Box(cx - 46, 70, 92, 78, 6, ArtColor.Hex("#34464f"));
            p.FillRoundedRect(cx - 36, 80, 72, 30, 4, ArtColor.Hex("#0a1a14"));
            p.FillRoundedRect(cx - 32, 84, 64, 22, 3, ArtColor.Hex("#39ff9c").WithAlpha(0.7f));
            for (int k = 0; k < 3; k++) p.FillCircle(cx - 24 + k * 24, 126, 6, k == 1 ? ArtPalette.Ruby : toxic);
        });
        // Cables sagging across.
        var cable = new List<Vector2>();
        // The absolute sine gives six sags of about 171 pixels, with y between 40 and 70. It is
        // back at 40 for both x = 0 and x = W, so the cable meets itself when the layer repeats.
        // The step of 8 divides W, so the last point falls exactly on the edge.
        for (float x = 0; x <= W; x += 8) cable.Add(new Vector2(x, 40 + 30 * MathF.Abs(MathF.Sin(MathF.Tau * 3 * x / W))));
        // The wide dark stroke goes first, and the 3 pixel one on top leaves 1.5 pixels of outline
        // on each side.
        p.StrokePolyline(cable.ToArray(), 6, ArtPalette.Ink);
        p.StrokePolyline(cable.ToArray(), 3, ArtColor.Hex("#3a3f48"));
        return Finish(pen, ArtPaths.BackgroundPath("Lab", "near"));
    }

    /// <summary>A glass cylinder of green fluid with bubbles and a shape floating inside.</summary>
    private static void Tank(ArtPen pen, float x, float floor, RandomSource rng)
    {
        var p = pen.p;
        // All heights count up from the floor: base 0 to 26, fluid 26 to 172, cap 172 to 190. A
        // change to one part has to move its neighbours too.
        pen.Box(x - 48, floor - 26, 96, 26, 6, ArtColor.Hex("#4a6470"));
        pen.Box(x - 44, floor - 190, 88, 18, 6, ArtColor.Hex("#4a6470"));
        p.FillRect(x - 40, floor - 172, 80, 146, Paint.Linear(new Vector2(x - 40, 0), new Vector2(x + 40, 0), ArtColor.Hex("#2fbf5a").WithAlpha(0.8f), ArtColor.Hex("#8dffa0").WithAlpha(0.85f), ArtColor.Hex("#1f7a3c").WithAlpha(0.8f)));
        // A curled specimen.
        p.FillEllipse(x, floor - 100, 18, 26, ArtColor.Hex("#1b4d2c").WithAlpha(0.85f));
        p.FillCircle(x + 4, floor - 128, 11, ArtColor.Hex("#1b4d2c").WithAlpha(0.85f));
        // The ranges keep bubbles inside the glass: at most 35 from the centre line of a tank 40
        // wide each way, and between 35 and 170 above the floor, radius included.
        for (int i = 0; i < 8; i++) p.FillCircle(x + rng.Range(-30f, 30f), floor - rng.Range(40f, 165f), rng.Range(2f, 5f), Color.white.WithAlpha(0.55f));
        p.FillRect(x - 30, floor - 170, 6, 140, Color.white.WithAlpha(0.35f));
        p.StrokeLine(x - 40, floor - 172, x - 40, floor - 26, 3, ArtPalette.Ink);
        p.StrokeLine(x + 40, floor - 172, x + 40, floor - 26, 3, ArtPalette.Ink);
    }
}
