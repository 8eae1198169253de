using System.Numerics;

using Redoz.Engine;

namespace Redoz;

/// <summary>A lone date palm: a leaning ringed trunk under a crown of drooping fronds, one of them dead and brown.</summary>
public sealed class PalmDesign : DecorDesign
{
    private const float HEIGHT = 2.6f;
    private const int RINGS = 7;

    public override DecorKind kind => DecorKind.Palm;
    public override int variants => 2;
    public override float maxSink => 0.5f;
    // Only the trunk needs ground; the crown of fronds rises about 0.6 above the trunk's top.
    public override Vector2 Size(int variant) => new(0.6f, HEIGHT + 0.4f * variant + 0.6f);

    public override void Sketch(DecorSketch s, int variant)
    {
        float height = HEIGHT + 0.4f * variant;
        float lean = 0.35f;
        Vector2 TrunkAt(float t) => new(lean * t * t, height * t);
        for (int i = 0; i < RINGS; i++)
        {
            float t0 = i / (float)RINGS, t1 = (i + 1) / (float)RINGS;
            float w = 0.22f - 0.07f * t0;
            s.Stick(TrunkAt(t0), TrunkAt(t1), w, i % 2 == 0 ? DecorPalette.WOOD : DecorPalette.WOOD_DARK);
        }
        var crown = TrunkAt(1f);
        Frond(s, crown, -2.6f, 1.05f, DecorPalette.DRY);
        Frond(s, crown, 2.9f, 1.0f, DecorPalette.LEAF_DARK);
        Frond(s, crown, -0.4f, 1.0f, DecorPalette.LEAF_DARK);
        Frond(s, crown, 0.5f, 1.1f, DecorPalette.LEAF);
        Frond(s, crown, 2.3f, 1.15f, DecorPalette.LEAF);
        Frond(s, crown, 1.5f, 0.7f, DecorPalette.LEAF);
        s.Disc(crown + new Vector2(0.06f, -0.08f), 0.09f, DecorPalette.WOOD_DARK);
        s.Disc(crown + new Vector2(-0.07f, -0.1f), 0.08f, DecorPalette.WOOD_DARK);
    }

    // A frond as a bent blade: out from the crown at the given angle, drooping toward its tip.
    private static void Frond(DecorSketch s, Vector2 crown, float angle, float length, Color color)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.6f + 0.25f);
        var mid = crown + dir * length * 0.5f + new Vector2(0f, 0.08f);
        var tip = crown + dir * length - new Vector2(0f, 0.35f);
        var across = new Vector2(-dir.Y, dir.X) * 0.12f;
        s.Polygon(stackalloc Vector2[] { crown, mid + across, tip }, color);
        s.Polygon(stackalloc Vector2[] { crown, tip, mid - across }, color);
    }
}
