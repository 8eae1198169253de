/*
 * Stacks bags from the ground up, each row one bag shorter than the one below and centred on the
 * foot, which produces the stagger. Rows feeds both Size and Sketch, so the reported height
 * follows the rows drawn.
 */
using System.Numerics;

namespace Redoz;

/// <summary>A low wall of burlap sandbags in staggered rows: three, four or five bags long.</summary>
public sealed class SandbagsDesign : DecorDesign
{
    private const float BAG_W = 0.42f;
    private const float BAG_H = 0.2f;

    public override DecorKind kind => DecorKind.Sandbags;
    public override int variants => 3;
    public override float maxSink => 0.25f;
    public override Vector2 Size(int variant) => new((3 + variant) * BAG_W, Rows(variant) * BAG_H);

    private static int Rows(int variant) => variant == 0 ? 2 : 3;

    public override void Sketch(DecorSketch s, int variant)
    {
        int bags = 3 + variant;
        for (int row = 0; row < Rows(variant); row++)
        {
            int count = bags - row;
            // Three bags centre at -0.42, 0 and 0.42; the two above them at -0.21 and 0.21, over
            // the joints.
            float left = -count * BAG_W * 0.5f;
            for (int i = 0; i < count; i++)
            {
                var c = new Vector2(left + (i + 0.5f) * BAG_W, (row + 0.5f) * BAG_H - 0.04f);
                // The dark bag moves one place left per row: indices 0 and 3 at the bottom, then
                // 2, then 1.
                s.Box(c, new Vector2(BAG_W - 0.03f, BAG_H - 0.02f), (i + row) % 3 == 0 ? DecorPalette.BURLAP_DARK : DecorPalette.BURLAP, (i % 2 == 0 ? 2f : -2f));
                s.Band(c - new Vector2(0f, BAG_H * 0.3f), new Vector2(BAG_W - 0.08f, BAG_H * 0.22f), DecorPalette.BURLAP_DARK);
                s.Band(c + new Vector2(BAG_W * 0.36f, 0f), new Vector2(0.03f, BAG_H * 0.6f), DecorPalette.BURLAP_DARK);
            }
        }
    }
}
