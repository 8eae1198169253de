/*
 * Builds a group of drums around a foot at the origin, x across and y up. Sketch picks the layout
 * by variant and leaves upright drums to Drum, while the lying one of variant 2 is drawn inline.
 * Later shapes cover earlier ones, so the order of calls decides what stands in front.
 */
using System.Numerics;

using Redoz.Engine;

namespace Redoz;

/// <summary>Steel oil drums standing together, rusty red and olive: two, three, or two with one lying in front.</summary>
public sealed class OilDrumsDesign : DecorDesign
{
    private const float DRUM_W = 0.42f;
    private const float DRUM_H = 0.6f;

    public override DecorKind kind => DecorKind.OilDrums;
    public override int variants => 3;
    public override float maxSink => 0.2f;
    /// <summary>
    /// Gives about 0.88 for the pair, 1.30 for three drums, and 0.88 + 0.3 = 1.18 when one lies in
    /// front.
    /// </summary>
    public override Vector2 Size(int variant) => new(variant == 1 ? DRUM_W * 3.1f : DRUM_W * 2.1f + (variant == 2 ? 0.3f : 0f), DRUM_H);

    public override void Sketch(DecorSketch s, int variant)
    {
        if (variant == 1)
        {
            Drum(s, -DRUM_W * 1.05f, DecorPalette.OLIVE, DecorPalette.OLIVE_DARK);
            Drum(s, 0f, DecorPalette.RUST, DecorPalette.RUST_DARK);
            Drum(s, DRUM_W * 1.05f, DecorPalette.RUST, DecorPalette.RUST_DARK);
            return;
        }
        // Variants 0 and 2 share this pair. Centres at ±0.223 leave a gap of about 0.025 between
        // the drums; variant 2 moves both left by 0.15 to balance the lying one.
        Drum(s, -DRUM_W * 0.53f - (variant == 2 ? 0.15f : 0f), DecorPalette.RUST, DecorPalette.RUST_DARK);
        Drum(s, DRUM_W * 0.53f - (variant == 2 ? 0.15f : 0f), DecorPalette.OLIVE, DecorPalette.OLIVE_DARK);
        if (variant != 2) return;
        // A drum on its side in front, its lid toward the viewer's right.
        var c = new Vector2(0.25f, DRUM_W * 0.5f - 0.06f);
        // Width and height swap for the lying drum. It spans x -0.05 to 0.55 and overlaps the
        // right-hand drum, so it has to come after it.
        s.Box(c, new Vector2(DRUM_H, DRUM_W), DecorPalette.RUST);
        s.Band(c + new Vector2(-DRUM_H * 0.22f, 0f), new Vector2(0.04f, DRUM_W), DecorPalette.RUST_DARK);
        s.Band(c + new Vector2(DRUM_H * 0.22f, 0f), new Vector2(0.04f, DRUM_W), DecorPalette.RUST_DARK);
        s.Disc(c + new Vector2(DRUM_H * 0.5f, 0f), DRUM_W * 0.5f, DecorPalette.RUST_DARK);
        s.Disc(c + new Vector2(DRUM_H * 0.5f, 0f), DRUM_W * 0.25f, DecorPalette.SOOT, outlined: false);
    }

    private static void Drum(DecorSketch s, float x, Color body, Color dark)
    {
        var c = new Vector2(x, DRUM_H * 0.5f - 0.05f);
        s.Box(c, new Vector2(DRUM_W, DRUM_H), body);
        s.Band(c + new Vector2(-DRUM_W * 0.3f, 0f), new Vector2(DRUM_W * 0.18f, DRUM_H), dark);
        s.Band(c + new Vector2(DRUM_W * 0.18f, 0f), new Vector2(DRUM_W * 0.1f, DRUM_H), Color.Lerp(body, DecorPalette.BONE, 0.25f));
        s.Band(c + new Vector2(0f, DRUM_H * 0.17f), new Vector2(DRUM_W, 0.04f), dark);
        s.Band(c - new Vector2(0f, DRUM_H * 0.17f), new Vector2(DRUM_W, 0.04f), dark);
        // The rim sits on the body's top edge and is 0.03 wider; drawn last, it hides the upper
        // ends of the vertical bands.
        s.Box(c + new Vector2(0f, DRUM_H * 0.5f), new Vector2(DRUM_W + 0.03f, 0.05f), dark);
    }
}
