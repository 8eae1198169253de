using System.Numerics;

namespace Redoz;

/// <summary>A jungle tree: a tall trunk on buttress roots, a liana hanging from a branch, and a crown of layered leaf clumps; or a slim young tree.</summary>
public sealed class JungleTreeDesign : DecorDesign
{
    private const float TALL = 3.4f;
    private const float YOUNG = 2.3f;

    public override DecorKind kind => DecorKind.JungleTree;
    public override int variants => 2;
    public override float maxSink => 0.5f;
    // Only the trunk and roots need ground; the crown spreads above the neighbours.
    public override Vector2 Size(int variant) => new(variant == 0 ? 1f : 0.6f, (variant == 0 ? TALL : YOUNG) + (variant == 0 ? 0.82f : 0.55f));

    public override void Sketch(DecorSketch s, int variant)
    {
        float height = variant == 0 ? TALL : YOUNG;
        float trunk = variant == 0 ? 0.34f : 0.2f;
        s.Stick(new Vector2(0f, trunk * 0.5f - 0.05f), new Vector2(0.08f, height), trunk, DecorPalette.BARK);
        s.Band(new Vector2(-trunk * 0.22f, height * 0.45f), new Vector2(trunk * 0.25f, height * 0.85f), DecorPalette.BARK_DARK);
        if (variant == 0)
        {
            // Buttress roots spreading into the ground.
            s.Polygon(stackalloc Vector2[] { new(-0.5f, -0.04f), new(-0.1f, -0.04f), new(-0.06f, 0.6f) }, DecorPalette.BARK);
            s.Polygon(stackalloc Vector2[] { new(0.12f, -0.04f), new(0.5f, -0.04f), new(0.1f, 0.5f) }, DecorPalette.BARK_DARK);
            s.Stick(new Vector2(0.05f, height * 0.6f), new Vector2(0.65f, height * 0.78f), 0.1f, DecorPalette.BARK);
            // A liana from the branch, looping down.
            s.Line(new Vector2(0.55f, height * 0.76f), new Vector2(0.62f, height * 0.4f), 0.04f, DecorPalette.JUNGLE_LEAF_DARK);
            s.Line(new Vector2(0.62f, height * 0.4f), new Vector2(0.5f, height * 0.2f), 0.04f, DecorPalette.JUNGLE_LEAF_DARK);
            s.Disc(new Vector2(0.62f, height * 0.42f), 0.06f, DecorPalette.JUNGLE_LEAF, outlined: false);
        }
        var crown = new Vector2(0.08f, height);
        float r = variant == 0 ? 0.7f : 0.45f;
        s.Disc(crown + new Vector2(-r * 0.9f, -r * 0.2f), r * 0.75f, DecorPalette.JUNGLE_LEAF_DARK);
        s.Disc(crown + new Vector2(r * 0.9f, -r * 0.1f), r * 0.7f, DecorPalette.JUNGLE_LEAF_DARK);
        s.Disc(crown, r, DecorPalette.JUNGLE_LEAF);
        s.Disc(crown + new Vector2(-r * 0.5f, r * 0.45f), r * 0.6f, DecorPalette.JUNGLE_LEAF);
        s.Disc(crown + new Vector2(r * 0.3f, r * 0.55f), r * 0.55f, DecorPalette.JUNGLE_LEAF_LIGHT);
    }
}
