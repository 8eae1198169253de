using System.Numerics;

namespace Redoz;

/// <summary>A run of weathered fence: posts of uneven height, rails with a gap, one plank hanging loose.</summary>
public sealed class BrokenFenceDesign : DecorDesign
{
    private const float HEIGHT = 0.85f;

    public override DecorKind kind => DecorKind.BrokenFence;
    public override int variants => 2;
    public override float maxSink => 0.3f;
    public override Vector2 Size(int variant) => new(variant == 0 ? 1.8f : 2.6f, HEIGHT);

    public override void Sketch(DecorSketch s, int variant)
    {
        float width = Size(variant).X;
        int posts = variant == 0 ? 3 : 4;
        float step = width / (posts - 1);
        float left = -width * 0.5f;
        // Rails first, so the posts stand in front of them; the last span is broken.
        s.Stick(new Vector2(left, 0.6f), new Vector2(left + step * (posts - 2), 0.62f), 0.09f, DecorPalette.WOOD);
        s.Stick(new Vector2(left, 0.3f), new Vector2(left + step * (posts - 1), 0.28f), 0.09f, DecorPalette.WOOD_LIGHT);
        s.Stick(new Vector2(left + step * (posts - 2), 0.6f), new Vector2(left + step * (posts - 1.5f), 0.05f), 0.09f, DecorPalette.WOOD);
        for (int i = 0; i < posts; i++)
        {
            float h = HEIGHT - (i % 2) * 0.18f - (i == posts - 1 ? 0.3f : 0f);
            float x = left + i * step;
            s.Box(new Vector2(x, h * 0.5f - 0.05f), new Vector2(0.12f, h), DecorPalette.WOOD_DARK, i == posts - 1 ? -8f : 0f);
        }
    }
}
