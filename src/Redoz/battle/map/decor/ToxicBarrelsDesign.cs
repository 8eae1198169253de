/*
 * Places a row of identical barrels, then paints the leak at a position derived from the last one,
 * so both variants share one path and differ only in count. Size repeats the variant choice and
 * has to change with it.
 */
using System.Numerics;

namespace Redoz;

/// <summary>Yellow barrels of waste with a black hazard band, one leaking a green puddle; two standing, or three.</summary>
public sealed class ToxicBarrelsDesign : DecorDesign
{
    private const float BARREL_W = 0.44f;
    private const float BARREL_H = 0.62f;

    public override DecorKind kind => DecorKind.ToxicBarrels;
    public override int variants => 2;
    public override float maxSink => 0.2f;
    public override Vector2 Size(int variant) => new(BARREL_W * (variant == 0 ? 2.6f : 3.4f), BARREL_H);

    public override void Sketch(DecorSketch s, int variant)
    {
        int count = variant == 0 ? 2 : 3;
        // Half of the 1.06-width step per gap centres the row, and the extra -0.1 moves it left of
        // the puddle: two barrels stand at about -0.333 and 0.133.
        float first = -(count - 1) * BARREL_W * 0.53f - 0.1f;
        for (int i = 0; i < count; i++) Barrel(s, first + i * BARREL_W * 1.06f);
        // The leak: a flat green puddle beside the last barrel.
        float leak = first + (count - 1) * BARREL_W * 1.06f + BARREL_W * 0.55f;
        s.Polygon(stackalloc Vector2[] { new(leak - 0.2f, -0.02f), new(leak + 0.25f, -0.02f), new(leak + 0.18f, 0.05f), new(leak - 0.12f, 0.05f) }, DecorPalette.TOXIC, outlined: false);
        s.Line(new Vector2(leak - 0.22f, BARREL_H * 0.3f), new Vector2(leak - 0.1f, 0.03f), 0.05f, DecorPalette.TOXIC);
    }

    private static void Barrel(DecorSketch s, float x)
    {
        // Lowered by 0.05, so the body spans -0.05 to 0.57 and its foot lies below y = 0.
        var c = new Vector2(x, BARREL_H * 0.5f - 0.05f);
        s.Box(c, new Vector2(BARREL_W, BARREL_H), DecorPalette.STRIPE);
        s.Band(c, new Vector2(BARREL_W, BARREL_H * 0.24f), DecorPalette.SOOT);
        s.Disc(c, 0.07f, DecorPalette.STRIPE, outlined: false);
        s.Band(c - new Vector2(BARREL_W * 0.3f, 0f), new Vector2(BARREL_W * 0.14f, BARREL_H), DecorPalette.DRY);
        s.Box(c + new Vector2(0f, BARREL_H * 0.5f), new Vector2(BARREL_W + 0.03f, 0.05f), DecorPalette.DRY_DARK);
    }
}
