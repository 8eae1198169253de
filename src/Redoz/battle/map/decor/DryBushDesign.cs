using System.Numerics;

using Redoz.Engine;

namespace Redoz;

/// <summary>A dry desert shrub: bare twigs fanning out of a low tuft of withered leaves.</summary>
public sealed class DryBushDesign : DecorDesign
{
    public override DecorKind kind => DecorKind.DryBush;
    public override int variants => 2;
    public override float maxSink => 0.45f;
    public override Vector2 Size(int variant) => new(variant == 0 ? 0.8f : 1.1f, variant == 0 ? 0.5f : 0.65f);

    public override void Sketch(DecorSketch s, int variant)
    {
        float k = variant == 0 ? 1f : 1.3f;
        for (int i = 0; i < 5; i++)
        {
            float angle = MathF.PI * (0.15f + i * 0.175f);
            var tip = new Vector2(MathF.Cos(angle) * 0.45f * k, MathF.Sin(angle) * 0.5f * k);
            s.Stick(Vector2.Zero, tip, 0.035f, DecorPalette.DRY_DARK);
            s.Line(tip * 0.6f, tip * 0.6f + new Vector2(tip.X * 0.3f, 0.12f * k), 0.025f, DecorPalette.DRY_DARK);
        }
        s.Disc(new Vector2(-0.16f * k, 0.08f), 0.16f * k, DecorPalette.DRY);
        s.Disc(new Vector2(0.16f * k, 0.07f), 0.14f * k, DecorPalette.DRY);
        s.Disc(new Vector2(0f, 0.14f * k), 0.17f * k, DecorPalette.DRY);
        s.Disc(new Vector2(-0.04f * k, 0.2f * k), 0.08f * k, Color.Lerp(DecorPalette.DRY, DecorPalette.BONE, 0.3f), outlined: false);
    }
}
