/*
 * Builds a ridge tent in layers: the canvas polygon, unoutlined patches on it, then the doorway,
 * its flap and a thin edge stick. Later shapes cover earlier ones, so the order matters. The
 * layout is lopsided, so a mirrored tent looks different.
 */
using System.Numerics;

namespace Redoz;

/// <summary>An army ridge tent in olive canvas with darker patches, its flap open on a dark doorway.</summary>
public sealed class CamoTentDesign : DecorDesign
{
    private const float WIDTH = 2.2f;
    private const float HEIGHT = 1.15f;

    public override DecorKind kind => DecorKind.CamoTent;
    public override float maxSink => 0.2f;
    public override Vector2 Size(int variant) => new(WIDTH, HEIGHT);

    public override void Sketch(DecorSketch s, int variant)
    {
        const float half = WIDTH * 0.5f, low = -0.05f;
        // The top edge is 0.62 of the base, reaching 0.682 to each side; the ridge band and the
        // stick below repeat that factor and must change with it.
        s.Polygon(stackalloc Vector2[] { new(-half, low), new(half, low), new(half * 0.62f, HEIGHT), new(-half * 0.62f, HEIGHT) }, DecorPalette.OLIVE);
        s.Band(new Vector2(-0.45f, 0.55f), new Vector2(0.5f, 0.22f), DecorPalette.OLIVE_DARK, 12f);
        s.Band(new Vector2(0.5f, 0.8f), new Vector2(0.45f, 0.18f), DecorPalette.OLIVE_DARK, -8f);
        s.Band(new Vector2(0.6f, 0.25f), new Vector2(0.4f, 0.18f), DecorPalette.OLIVE_LIGHT, 6f);
        s.Band(new Vector2(-0.2f, 0.95f), new Vector2(0.5f, 0.12f), DecorPalette.OLIVE_LIGHT, -4f);
        s.Band(new Vector2(0f, HEIGHT - 0.04f), new Vector2(WIDTH * 0.62f, 0.08f), DecorPalette.OLIVE_DARK);
        // The doorway and its flap folded back.
        s.Polygon(stackalloc Vector2[] { new(-0.32f, low), new(0.32f, low), new(0f, 0.78f) }, DecorPalette.SOOT);
        // Shares the doorway's right edge and apex, so no gap shows between them.
        s.Polygon(stackalloc Vector2[] { new(0.32f, low), new(0.62f, low), new(0f, 0.78f) }, DecorPalette.CANVAS);
        s.Stick(new Vector2(-half - 0.05f, low), new Vector2(-half * 0.62f, HEIGHT), 0.03f, DecorPalette.CANVAS);
    }
}
