/*
 * Supplies the fallen log's measurements to the placer, which tests and reserves ground with them,
 * and draws the log or stump into a sketch whose shapes are painted in the order added, so
 * shading, moss and rings must follow the body they lie on.
 */
using System.Numerics;

namespace Redoz;

/// <summary>A mossy fallen log with its cut end showing rings, or a broken stump with a fungus shelf.</summary>
public sealed class FallenLogDesign : DecorDesign
{
    private const float LENGTH = 1.6f;
    private const float THICK = 0.42f;

    public override DecorKind kind => DecorKind.FallenLog;
    public override int variants => 2;
    /// <summary>
    /// The placer rejects this piece as too uneven where the ground under its width varies by more
    /// than this.
    /// </summary>
    public override float maxSink => 0.2f;
    public override Vector2 Size(int variant) => variant == 0 ? new Vector2(LENGTH + THICK * 0.5f, THICK) : new Vector2(0.6f, 0.75f);

    public override void Sketch(DecorSketch s, int variant)
    {
        if (variant == 1)
        {
            s.Polygon(stackalloc Vector2[] { new(-0.28f, -0.04f), new(0.28f, -0.04f), new(0.22f, 0.6f), new(0.08f, 0.72f), new(0f, 0.6f), new(-0.1f, 0.7f), new(-0.22f, 0.62f) }, DecorPalette.BARK);
            s.Band(new Vector2(-0.08f, 0.3f), new Vector2(0.08f, 0.56f), DecorPalette.BARK_DARK);
            s.Polygon(stackalloc Vector2[] { new(0.2f, 0.34f), new(0.42f, 0.4f), new(0.2f, 0.44f) }, DecorPalette.BONE);
            s.Band(new Vector2(0f, 0.04f), new Vector2(0.56f, 0.09f), DecorPalette.MOSS);
            return;
        }
        // Shifted left so that log plus cut end is centred on the foot: the box spans -0.905 to
        // 0.695 and the end disc reaches 0.905, matching the 1.81 width from Size. The underside
        // lies 0.05 below the foot.
        var c = new Vector2(-THICK * 0.25f, THICK * 0.5f - 0.05f);
        s.Box(c, new Vector2(LENGTH, THICK), DecorPalette.BARK);
        s.Band(c - new Vector2(0f, THICK * 0.25f), new Vector2(LENGTH, THICK * 0.2f), DecorPalette.BARK_DARK);
        s.Band(c + new Vector2(-0.1f, THICK * 0.45f), new Vector2(LENGTH * 0.7f, 0.08f), DecorPalette.MOSS);
        var end = c + new Vector2(LENGTH * 0.5f, 0f);
        s.Disc(end, THICK * 0.5f, DecorPalette.WOOD_LIGHT);
        s.Disc(end, THICK * 0.3f, DecorPalette.WOOD, outlined: false);
        s.Disc(end, THICK * 0.1f, DecorPalette.WOOD_DARK, outlined: false);
    }
}
