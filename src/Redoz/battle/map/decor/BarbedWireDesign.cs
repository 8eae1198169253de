/*
 * Lays out a barbed-wire barrier around the foot's centre. Sketch takes its width from Size, so
 * the two stay in step, spaces crossed trestles over it and hangs sagging strands between
 * neighbours. The wire is added after the wood, so it lies in front.
 */
using System.Numerics;

namespace Redoz;

/// <summary>A barbed-wire barrier: crossed wooden trestles with coils of wire slung between and barbs along them.</summary>
public sealed class BarbedWireDesign : DecorDesign
{
    private const float HEIGHT = 0.7f;

    public override DecorKind kind => DecorKind.BarbedWire;
    public override int variants => 2;
    public override float maxSink => 0.3f;
    // The trestles' tops poke a little above the wire.
    public override Vector2 Size(int variant) => new(variant == 0 ? 2f : 3f, HEIGHT + 0.1f);

    public override void Sketch(DecorSketch s, int variant)
    {
        float width = Size(variant).X;
        int trestles = variant == 0 ? 2 : 3;
        // Trestle centres stay 0.3 inside each end, since their feet reach out 0.28: variant 0
        // steps 1.4 from -0.7, variant 1 steps 1.2 from -1.2. Fewer than two trestles would divide
        // by zero.
        float step = (width - 0.6f) / (trestles - 1);
        float left = -width * 0.5f + 0.3f;
        for (int i = 0; i < trestles; i++)
        {
            float x = left + i * step;
            s.Stick(new Vector2(x - 0.28f, -0.05f), new Vector2(x + 0.22f, HEIGHT), 0.08f, DecorPalette.WOOD_DARK);
            s.Stick(new Vector2(x + 0.28f, -0.05f), new Vector2(x - 0.22f, HEIGHT), 0.08f, DecorPalette.WOOD);
        }
        // Two strands sagging between the trestles' crossings, with barbs at even steps.
        for (int strand = 0; strand < 2; strand++)
        {
            float y = strand == 0 ? HEIGHT * 0.62f : HEIGHT * 0.3f;
            for (int i = 0; i + 1 < trestles; i++)
            {
                float x0 = left + i * step, x1 = x0 + step;
                var a = new Vector2(x0, y);
                var mid = new Vector2((x0 + x1) * 0.5f, y - 0.12f);
                var b = new Vector2(x1, y);
                s.Line(a, mid, 0.025f, DecorPalette.STEEL);
                s.Line(mid, b, 0.025f, DecorPalette.STEEL);
                for (float t = 0.2f; t < 1f; t += 0.2f)
                {
                    // Each half of t is stretched over one straight piece of the sag: t = 0.4 lies
                    // 0.8 of the way from a to mid, t = 0.6 lies 0.2 of the way from mid to b.
                    var p = t < 0.5f ? Vector2.Lerp(a, mid, t * 2f) : Vector2.Lerp(mid, b, t * 2f - 1f);
                    s.Line(p - new Vector2(0.04f, 0.04f), p + new Vector2(0.04f, 0.04f), 0.02f, DecorPalette.STEEL_DARK);
                    s.Line(p - new Vector2(0.04f, -0.04f), p + new Vector2(0.04f, -0.04f), 0.02f, DecorPalette.STEEL_DARK);
                }
            }
        }
    }
}
