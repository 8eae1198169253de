/*
 * Describes mossy stones for the placer and draws each variant from overlapping stones, later ones
 * in front, whose undersides all dip slightly below the foot.
 */
using System.Numerics;

namespace Redoz;

/// <summary>River stones under a cap of moss: one boulder with a smaller stone, or a low pile of three.</summary>
public sealed class MossRockDesign : DecorDesign
{
    public override DecorKind kind => DecorKind.MossRock;
    public override int variants => 2;
    public override float maxSink => 0.3f;
    public override Vector2 Size(int variant) => variant == 0 ? new Vector2(1.1f, 0.7f) : new Vector2(1.2f, 0.45f);

    public override void Sketch(DecorSketch s, int variant)
    {
        if (variant == 0)
        {
            Stone(s, new Vector2(-0.12f, 0.3f), 0.38f);
            Stone(s, new Vector2(0.36f, 0.12f), 0.18f);
            return;
        }
        Stone(s, new Vector2(-0.36f, 0.14f), 0.2f);
        Stone(s, new Vector2(0.05f, 0.2f), 0.25f);
        Stone(s, new Vector2(0.42f, 0.1f), 0.15f);
    }

    /// <summary>
    /// Shade and moss scale with the radius, so one recipe serves every stone. The shade stays
    /// inside the rim (0.42r offset plus 0.55r), while the moss reaches about 1.12r and covers part
    /// of the outline at the top.
    /// </summary>
    private static void Stone(DecorSketch s, Vector2 c, float r)
    {
        s.Disc(c, r, DecorPalette.STONE);
        s.Disc(c + new Vector2(r * 0.3f, -r * 0.3f), r * 0.55f, DecorPalette.STEEL_DARK, outlined: false);
        s.Disc(c + new Vector2(-r * 0.15f, r * 0.55f), r * 0.55f, DecorPalette.MOSS, outlined: false);
    }
}
