using System.Numerics;

using Redoz.Engine;

namespace Redoz;

/// <summary>A clump of broad fern fronds arching out of the ground, one with a red flower; a low clump or a tall one.</summary>
public sealed class FernDesign : DecorDesign
{
    public override DecorKind kind => DecorKind.Fern;
    public override int variants => 2;
    public override float maxSink => 0.45f;
    public override Vector2 Size(int variant) => variant == 0 ? new Vector2(1f, 0.6f) : new Vector2(1.3f, 0.95f);

    public override void Sketch(DecorSketch s, int variant)
    {
        float reach = variant == 0 ? 0.5f : 0.68f;
        float rise = variant == 0 ? 0.55f : 0.9f;
        Frond(s, -reach, rise * 0.6f, DecorPalette.JUNGLE_LEAF_DARK);
        Frond(s, reach, rise * 0.55f, DecorPalette.JUNGLE_LEAF_DARK);
        Frond(s, -reach * 0.55f, rise, DecorPalette.JUNGLE_LEAF);
        Frond(s, reach * 0.6f, rise * 0.95f, DecorPalette.JUNGLE_LEAF);
        Frond(s, 0.05f, rise * 1.05f, DecorPalette.JUNGLE_LEAF_LIGHT);
        if (variant == 1) s.Disc(new Vector2(0.2f, rise * 0.55f), 0.08f, DecorPalette.FLOWER);
    }

    // A leaf blade from the clump's foot, arching out to its tip.
    private static void Frond(DecorSketch s, float reach, float rise, Color color)
    {
        var foot = new Vector2(0f, -0.04f);
        var tip = new Vector2(reach, rise * 0.6f);
        var arch = new Vector2(reach * 0.55f, rise);
        s.Polygon(stackalloc Vector2[] { foot, arch + new Vector2(-0.08f, 0.02f), tip, arch + new Vector2(0.08f, -0.1f) }, color);
    }
}
