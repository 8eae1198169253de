/*
 * Builds crate piles from one square crate drawn at two sizes. Sketch picks the positions and
 * Crate draws each box with its boards. Size must match the layout, because the placer uses it to
 * test for free room and headroom.
 */
using System.Numerics;

namespace Redoz;

/// <summary>Wooden supply crates: one big crate, two with a third on top, or a big one with a small one beside it.</summary>
public sealed class CratesDesign : DecorDesign
{
    private const float BIG = 0.72f;
    private const float SMALL = 0.48f;

    public override DecorKind kind => DecorKind.Crates;
    public override int variants => 3;
    public override float maxSink => 0.2f;

    public override Vector2 Size(int variant) => variant switch
    {
        0 => new Vector2(BIG, BIG),
        1 => new Vector2(BIG * 2f, BIG + SMALL),
        _ => new Vector2(BIG + SMALL, BIG),
    };

    public override void Sketch(DecorSketch s, int variant)
    {
        switch (variant)
        {
            case 0:
                Crate(s, new Vector2(0f, BIG * 0.5f - 0.05f), BIG);
                break;
            case 1:
                Crate(s, new Vector2(-BIG * 0.5f, BIG * 0.5f - 0.05f), BIG);
                Crate(s, new Vector2(BIG * 0.5f, BIG * 0.5f - 0.05f), BIG);
                // Every centre is lowered by 0.05 to bed the pile in the ground, this one too: the
                // big crates' tops are at 0.67, exactly where the small one's bottom lies.
                Crate(s, new Vector2(-0.1f, BIG + SMALL * 0.5f - 0.05f), SMALL);
                break;
            default:
                // The centres shift so the pair is centred on the foot: the big crate spans -0.6
                // to 0.12 and the small one 0.12 to 0.6.
                Crate(s, new Vector2(-SMALL * 0.5f, BIG * 0.5f - 0.05f), BIG);
                Crate(s, new Vector2(BIG * 0.5f, SMALL * 0.5f - 0.05f), SMALL);
                break;
        }
    }

    private static void Crate(DecorSketch s, Vector2 c, float side)
    {
        float rim = side * 0.14f;
        s.Box(c, new Vector2(side), DecorPalette.WOOD);
        s.Band(c + new Vector2(0f, side * 0.5f - rim * 0.5f), new Vector2(side, rim), DecorPalette.WOOD_LIGHT);
        s.Band(c - new Vector2(0f, side * 0.5f - rim * 0.5f), new Vector2(side, rim), DecorPalette.WOOD_DARK);
        // The side boards come after the top and bottom ones and so cover their ends at the
        // corners.
        s.Band(c - new Vector2(side * 0.5f - rim * 0.5f, 0f), new Vector2(rim, side), DecorPalette.WOOD_DARK);
        s.Band(c + new Vector2(side * 0.5f - rim * 0.5f, 0f), new Vector2(rim, side), DecorPalette.WOOD_DARK);
        // Half the opening inside the rim, so the brace runs from inner corner to inner corner;
        // for a side of 0.72 the rim is 0.1008 and this is 0.2592.
        float inner = side * 0.5f - rim;
        s.Line(c + new Vector2(-inner, -inner), c + new Vector2(inner, inner), rim * 0.8f, DecorPalette.WOOD_DARK);
    }
}
