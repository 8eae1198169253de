/*
 * Sketches pipework around x = 0 in one of two layouts, with pipe feet and brackets starting
 * slightly below y = 0. Size and Sketch each branch on the variant, so a change to a layout's
 * extent has to be made in both.
 */
using System.Numerics;

namespace Redoz;

/// <summary>Steel pipes bent out of the floor and back, with a red valve wheel and a pressure gauge; or a low bundle of pipes on brackets.</summary>
public sealed class PipeRackDesign : DecorDesign
{
    private const float WIDTH = 1.5f;
    private const float HIGH = 1.1f;
    private const float PIPE = 0.16f;

    public override DecorKind kind => DecorKind.PipeRack;
    public override int variants => 2;
    public override float maxSink => 0.1f;
    public override Vector2 Size(int variant) => variant == 0 ? new Vector2(WIDTH, HIGH) : new Vector2(WIDTH * 1.2f, 0.6f);

    public override void Sketch(DecorSketch s, int variant)
    {
        if (variant == 1)
        {
            for (int i = 0; i < 3; i++)
            {
                // Pipe centres fall at 0.14, 0.31 and 0.48; the 0.17 step exceeds the 0.16
                // thickness, which leaves a 0.01 gap between pipes.
                float y = 0.14f + i * 0.17f;
                s.Stick(new Vector2(-WIDTH * 0.6f, y), new Vector2(WIDTH * 0.6f, y), PIPE, i == 1 ? DecorPalette.TOXIC_DARK : DecorPalette.LAB_STEEL);
            }
            // Centred at 0.27 and 0.6 tall, each bracket spans -0.03 to 0.57, just past the top
            // pipe's upper edge at 0.56.
            s.Box(new Vector2(-WIDTH * 0.35f, 0.27f), new Vector2(0.1f, 0.6f), DecorPalette.LAB_STEEL_DARK);
            s.Box(new Vector2(WIDTH * 0.35f, 0.27f), new Vector2(0.1f, 0.6f), DecorPalette.LAB_STEEL_DARK);
            return;
        }
        float left = -WIDTH * 0.4f, right = WIDTH * 0.4f;
        s.Stick(new Vector2(left, -0.05f), new Vector2(left, HIGH - PIPE), PIPE, DecorPalette.LAB_STEEL);
        s.Stick(new Vector2(left, HIGH - PIPE), new Vector2(right, HIGH - PIPE), PIPE, DecorPalette.LAB_STEEL);
        s.Stick(new Vector2(right, HIGH - PIPE), new Vector2(right, -0.05f), PIPE, DecorPalette.LAB_STEEL);
        // The thinner inner run turns at y = 0.605 and spans x from -0.35 to 0.4, inside the outer
        // legs at -0.6 and 0.6.
        s.Stick(new Vector2(left + 0.25f, -0.05f), new Vector2(left + 0.25f, HIGH * 0.55f), PIPE * 0.8f, DecorPalette.LAB_STEEL_DARK);
        s.Stick(new Vector2(left + 0.25f, HIGH * 0.55f), new Vector2(right - 0.2f, HIGH * 0.55f), PIPE * 0.8f, DecorPalette.LAB_STEEL_DARK);
        s.Stick(new Vector2(right - 0.2f, HIGH * 0.55f), new Vector2(right - 0.2f, -0.05f), PIPE * 0.8f, DecorPalette.LAB_STEEL_DARK);
        // Valve wheel and gauge.
        var wheel = new Vector2(0f, HIGH - PIPE + 0.02f);
        s.Disc(wheel, 0.15f, DecorPalette.WARNING_RED);
        s.Disc(wheel, 0.06f, DecorPalette.LAB_STEEL_DARK, outlined: false);
        // Rests on the inner run's right-hand bend; the needle is about 0.08 long, so it ends
        // within the 0.11 radius dial.
        var gauge = new Vector2(right - 0.2f, HIGH * 0.55f + 0.14f);
        s.Disc(gauge, 0.11f, DecorPalette.BONE);
        s.Line(gauge, gauge + new Vector2(0.06f, 0.05f), 0.025f, DecorPalette.WARNING_RED);
    }
}
