using System.Numerics;

namespace Redoz;

/// <summary>
/// The water of a river bed, hand-placed on the bed's floor: wider at its surface than at its foot, so the banks
/// drawn over it hide its sides, darker in the deep, with foam lines on the surface and reeds at the edges.
/// A narrow stream or a wide river.
/// </summary>
public sealed class StreamDesign : DecorDesign
{
    private const float DEPTH = 0.55f;
    private const float NARROW = 3.2f;
    private const float WIDE = 4.4f;
    /// <summary>How much wider the surface is than the foot on each side (under the banks' slope).</summary>
    private const float SPREAD = 0.9f;

    public override DecorKind kind => DecorKind.Stream;
    public override int variants => 2;
    public override float maxSink => 0.1f;
    public override Vector2 Size(int variant) => new(variant == 0 ? NARROW : WIDE, DEPTH + 0.25f);

    public override void Sketch(DecorSketch s, int variant)
    {
        float half = (variant == 0 ? NARROW : WIDE) * 0.5f;
        float top = DEPTH;
        s.Polygon(stackalloc Vector2[] { new(-half, -0.04f), new(half, -0.04f), new(half + SPREAD, top), new(-half - SPREAD, top) }, DecorPalette.RIVER, outlined: false);
        s.Polygon(stackalloc Vector2[] { new(-half, -0.04f), new(half, -0.04f), new(half + SPREAD * 0.4f, top * 0.4f), new(-half - SPREAD * 0.4f, top * 0.4f) }, DecorPalette.RIVER_DEEP, outlined: false);
        s.Line(new Vector2(-half - SPREAD * 0.8f, top - 0.03f), new Vector2(half + SPREAD * 0.8f, top - 0.03f), 0.05f, DecorPalette.RIVER_FOAM);
        s.Line(new Vector2(-half * 0.6f, top * 0.7f), new Vector2(-half * 0.1f, top * 0.7f), 0.035f, DecorPalette.RIVER_FOAM);
        s.Line(new Vector2(half * 0.2f, top * 0.55f), new Vector2(half * 0.7f, top * 0.55f), 0.035f, DecorPalette.RIVER_FOAM);
        // Reeds where the water meets the banks.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (half + SPREAD * 0.55f);
            s.Line(new Vector2(x, top * 0.5f), new Vector2(x - side * 0.08f, top + 0.22f), 0.04f, DecorPalette.JUNGLE_LEAF);
            s.Line(new Vector2(x + side * 0.1f, top * 0.5f), new Vector2(x + side * 0.16f, top + 0.16f), 0.04f, DecorPalette.JUNGLE_LEAF_DARK);
        }
    }
}
