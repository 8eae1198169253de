/*
 * Composes one fixed wreck, ignoring the variant, from back to front: windshield frame, wheel,
 * hull, then scorch and rust patches. The hull's corners set the tilt, and the patches are placed
 * by hand over it, so reshaping the hull means moving them as well.
 */
using System.Numerics;

namespace Redoz;

/// <summary>A burnt-out army jeep: scorched olive body, bent windshield frame, one wheel gone so it sits tilted.</summary>
public sealed class WreckedJeepDesign : DecorDesign
{
    private const float WIDTH = 2.4f;
    /// <summary>
    /// Matches the top of the windshield frame: 1.02 plus half its 0.06 thickness.
    /// </summary>
    private const float HEIGHT = 1.05f;
    private const float WHEEL = 0.27f;

    public override DecorKind kind => DecorKind.WreckedJeep;
    public override float maxSink => 0.2f;
    public override Vector2 Size(int variant) => new(WIDTH, HEIGHT);

    public override void Sketch(DecorSketch s, int variant)
    {
        // Behind the body: the windshield frame, bent back.
        s.Stick(new Vector2(0.25f, 0.72f), new Vector2(0.05f, 1.02f), 0.06f, DecorPalette.STEEL_DARK);
        s.Stick(new Vector2(0.05f, 1.02f), new Vector2(-0.35f, 0.98f), 0.06f, DecorPalette.STEEL_DARK);
        // Comes before the hull, which hides the wheel's upper part. The tyre's lowest point is
        // 0.05 below the foot line.
        Wheel(s, new Vector2(0.78f, WHEEL - 0.05f));
        // The underside drops from 0.18 at the right to 0.02 at the left, so the body sags toward
        // the missing wheel.
        s.Polygon(stackalloc Vector2[] { new(-1.2f, 0.02f), new(1.15f, 0.18f), new(1.2f, 0.5f), new(0.95f, 0.72f), new(-1.05f, 0.62f), new(-1.2f, 0.35f) }, DecorPalette.OLIVE);
        s.Polygon(stackalloc Vector2[] { new(0.3f, 0.68f), new(0.95f, 0.72f), new(1.2f, 0.5f), new(0.45f, 0.45f) }, DecorPalette.OLIVE_DARK);
        // The tilt of 4 follows the hull's underside, which rises 0.16 over 2.35, about 4 degrees.
        s.Band(new Vector2(-0.35f, 0.38f), new Vector2(0.7f, 0.22f), DecorPalette.SOOT, 4f);
        s.Band(new Vector2(0.55f, 0.28f), new Vector2(0.3f, 0.14f), DecorPalette.SOOT, 4f);
        s.Band(new Vector2(-0.7f, 0.52f), new Vector2(0.35f, 0.08f), DecorPalette.RUST, 4f);
        s.Band(new Vector2(0.1f, 0.6f), new Vector2(0.35f, 0.07f), DecorPalette.RUST, 4f);
        // The front wheel arch is empty; the rim lies flat in the sand.
        s.Disc(new Vector2(-0.72f, 0.12f), 0.2f, DecorPalette.SOOT, outlined: false);
        s.Box(new Vector2(-0.15f, 0.02f), new Vector2(0.4f, 0.07f), DecorPalette.STEEL_DARK, -3f);
    }

    private static void Wheel(DecorSketch s, Vector2 c)
    {
        s.Disc(c, WHEEL, DecorPalette.RUBBER);
        s.Disc(c, WHEEL * 0.5f, DecorPalette.STEEL_DARK);
        s.Disc(c + new Vector2(-0.03f, 0.03f), WHEEL * 0.2f, DecorPalette.STEEL, outlined: false);
    }
}
