using System.Numerics;

namespace Redoz;

/// <summary>Old truck tyres stacked flat: three or four high, the top one showing its hole.</summary>
public sealed class TyreStackDesign : DecorDesign
{
    private const float TYRE_W = 0.72f;
    private const float TYRE_H = 0.17f;

    public override DecorKind kind => DecorKind.TyreStack;
    public override int variants => 2;
    public override float maxSink => 0.2f;
    public override Vector2 Size(int variant) => new(TYRE_W + 0.1f, (3 + variant) * TYRE_H);

    public override void Sketch(DecorSketch s, int variant)
    {
        int count = 3 + variant;
        for (int i = 0; i < count; i++)
        {
            // Each a little off the one below, as a stack thrown together.
            float shift = (i % 2 == 0 ? 1f : -1f) * 0.04f * (i % 3);
            var c = new Vector2(shift, (i + 0.5f) * TYRE_H - 0.04f);
            s.Box(c, new Vector2(TYRE_W - TYRE_H, TYRE_H), DecorPalette.RUBBER);
            s.Disc(c - new Vector2((TYRE_W - TYRE_H) * 0.5f, 0f), TYRE_H * 0.5f, DecorPalette.RUBBER, outlined: false);
            s.Disc(c + new Vector2((TYRE_W - TYRE_H) * 0.5f, 0f), TYRE_H * 0.5f, DecorPalette.RUBBER, outlined: false);
            s.Band(c + new Vector2(0f, TYRE_H * 0.22f), new Vector2(TYRE_W * 0.7f, 0.035f), DecorPalette.RUBBER_LIGHT);
            // Tread blocks across the face, so a stack reads as tyres and not as one dark block.
            for (int k = -2; k <= 2; k++)
                s.Band(c + new Vector2(k * TYRE_W * 0.14f, -TYRE_H * 0.08f), new Vector2(0.035f, TYRE_H * 0.45f), DecorPalette.RUBBER_LIGHT);
            s.Line(c - new Vector2(TYRE_W * 0.5f, TYRE_H * 0.5f), c + new Vector2(TYRE_W * 0.5f, -TYRE_H * 0.5f), 0.025f, DecorPalette.OUTLINE);
            if (i == count - 1)
                s.Band(c + new Vector2(0f, TYRE_H * 0.5f), new Vector2(TYRE_W * 0.42f, 0.06f), DecorPalette.SOOT);
        }
    }
}
