using System.Numerics;

namespace Redoz;

/// <summary>A specimen tank: a glass cylinder of glowing green fluid with bubbles, on a steel base under a steel cap; a tall one or a squat pair.</summary>
public sealed class ChemTankDesign : DecorDesign
{
    private const float WIDTH = 0.8f;
    private const float TALL = 1.9f;
    private const float SQUAT = 1.2f;
    private const float BASE = 0.22f;
    private const float CAP = 0.16f;
    /// <summary>The feed pipe standing out of the cap.</summary>
    private const float PIPE = 0.12f;

    public override DecorKind kind => DecorKind.ChemTank;
    public override int variants => 2;
    public override float maxSink => 0.15f;
    public override Vector2 Size(int variant) => variant == 0 ? new Vector2(WIDTH, TALL + PIPE) : new Vector2(WIDTH * 2.1f, SQUAT + PIPE);

    public override void Sketch(DecorSketch s, int variant)
    {
        if (variant == 0)
        {
            Tank(s, 0f, TALL);
            return;
        }
        Tank(s, -WIDTH * 0.53f, SQUAT);
        Tank(s, WIDTH * 0.53f, SQUAT * 0.85f);
    }

    private static void Tank(DecorSketch s, float x, float height)
    {
        float glass = height - BASE - CAP;
        s.Box(new Vector2(x, BASE * 0.5f - 0.04f), new Vector2(WIDTH, BASE), DecorPalette.LAB_STEEL_DARK);
        var c = new Vector2(x, BASE + glass * 0.5f - 0.04f);
        s.Box(c, new Vector2(WIDTH * 0.86f, glass), DecorPalette.TOXIC_DARK);
        // The fluid fills most of the glass; its top is lighter, a highlight runs down the left.
        s.Band(c - new Vector2(0f, glass * 0.08f), new Vector2(WIDTH * 0.86f, glass * 0.84f), DecorPalette.TOXIC);
        s.Band(c + new Vector2(0f, glass * 0.34f), new Vector2(WIDTH * 0.86f, 0.05f), DecorPalette.TOXIC_GLOW);
        s.Band(c - new Vector2(WIDTH * 0.26f, 0f), new Vector2(0.07f, glass * 0.9f), DecorPalette.TOXIC_GLOW);
        s.Disc(c + new Vector2(0.12f, -glass * 0.2f), 0.05f, DecorPalette.TOXIC_GLOW, outlined: false);
        s.Disc(c + new Vector2(0.05f, glass * 0.05f), 0.035f, DecorPalette.TOXIC_GLOW, outlined: false);
        s.Disc(c + new Vector2(0.16f, glass * 0.22f), 0.03f, DecorPalette.TOXIC_GLOW, outlined: false);
        s.Box(new Vector2(x, height - CAP * 0.5f - 0.04f), new Vector2(WIDTH, CAP), DecorPalette.LAB_STEEL);
        s.Band(new Vector2(x, height - CAP - 0.02f), new Vector2(WIDTH, 0.04f), DecorPalette.LAB_STEEL_LIGHT);
        s.Line(new Vector2(x + WIDTH * 0.2f, height - 0.04f), new Vector2(x + WIDTH * 0.2f, height + PIPE - 0.04f), 0.08f, DecorPalette.LAB_STEEL_DARK);
    }
}
