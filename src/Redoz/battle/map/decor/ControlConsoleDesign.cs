/*
 * Draws the two lab console variants from primitive shapes, in the frame DecorDesign sets, with
 * the foot's centre at the origin. Sketch paints back to front, so each later shape covers the
 * earlier ones and the order of calls matters. Size repeats the extents Sketch draws, so the two
 * must change together.
 */
using System.Numerics;

namespace Redoz;

/// <summary>A lab console: a steel desk with a slanted panel of buttons, and a monitor glowing green above it (or a rack of blinking lights).</summary>
public sealed class ControlConsoleDesign : DecorDesign
{
    private const float WIDTH = 1.1f;
    private const float DESK = 0.62f;
    private const float SCREEN = 0.5f;

    public override DecorKind kind => DecorKind.ControlConsole;
    public override int variants => 2;
    public override float maxSink => 0.1f;
    public override Vector2 Size(int variant) => variant == 0 ? new Vector2(WIDTH, DESK + SCREEN + 0.1f) : new Vector2(WIDTH * 0.6f, 1.5f);

    public override void Sketch(DecorSketch s, int variant)
    {
        if (variant == 1)
        {
            // A server rack: a tall cabinet with rows of lights.
            var c = new Vector2(0f, 0.71f);
            // Spans y from -0.04 to 1.46; the small overlap below the foot line keeps the base
            // from hovering over the ground.
            s.Box(c, new Vector2(WIDTH * 0.6f, 1.5f), DecorPalette.LAB_STEEL_DARK);
            for (int row = 0; row < 6; row++)
            {
                // Rows sit at 0.2, 0.42 and so on up to 1.3, so the last slot ends at 1.36, inside
                // the cabinet.
                float y = 0.2f + row * 0.22f;
                s.Band(new Vector2(0f, y), new Vector2(WIDTH * 0.48f, 0.12f), DecorPalette.SOOT);
                s.Disc(new Vector2(-0.16f, y), 0.03f, row % 2 == 0 ? DecorPalette.SCREEN : DecorPalette.WARNING_RED, outlined: false);
                s.Disc(new Vector2(-0.08f, y), 0.03f, DecorPalette.SCREEN, outlined: false);
            }
            return;
        }
        s.Box(new Vector2(0f, DESK * 0.5f - 0.04f), new Vector2(WIDTH, DESK), DecorPalette.LAB_STEEL);
        s.Band(new Vector2(0f, DESK * 0.2f), new Vector2(WIDTH * 0.8f, 0.04f), DecorPalette.LAB_STEEL_DARK);
        // Starts at 0.58, exactly the desk's top edge, so no gap shows; the corners run round the
        // outline in order.
        s.Polygon(stackalloc Vector2[] { new(-WIDTH * 0.5f, DESK - 0.04f), new(WIDTH * 0.5f, DESK - 0.04f), new(WIDTH * 0.42f, DESK + 0.1f), new(-WIDTH * 0.42f, DESK + 0.1f) }, DecorPalette.LAB_STEEL_DARK);
        for (int i = 0; i < 5; i++)
            s.Disc(new Vector2(-0.36f + i * 0.18f, DESK + 0.03f), 0.035f, i == 2 ? DecorPalette.WARNING_RED : DecorPalette.STRIPE, outlined: false);
        var screen = new Vector2(0f, DESK + 0.1f + SCREEN * 0.5f);
        // Drawn before the monitor, which hides its upper half.
        s.Stick(new Vector2(0f, DESK + 0.08f), screen, 0.08f, DecorPalette.LAB_STEEL_DARK);
        s.Box(screen, new Vector2(WIDTH * 0.7f, SCREEN * 0.8f), DecorPalette.SOOT);
        s.Band(screen, new Vector2(WIDTH * 0.6f, SCREEN * 0.62f), DecorPalette.TOXIC_DARK);
        // Each line is 0.06 shorter and shifted 0.04 right, so left edges step in (-0.23, -0.16,
        // -0.09) while right edges stay nearly level.
        for (int k = 0; k < 3; k++)
            s.Band(screen + new Vector2(-0.08f + k * 0.04f, 0.1f - k * 0.1f), new Vector2(0.3f - k * 0.06f, 0.04f), DecorPalette.SCREEN);
    }
}
