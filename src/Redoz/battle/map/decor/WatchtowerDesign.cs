/*
 * Draws the tower from back to front: braces, legs, deck and railing, posts, then roof. Deck gives
 * the deck's height for the variant, and everything above is offset from it, so the two towers
 * differ only in their legs and braces. Size uses the same height, which keeps it in step with the
 * drawing.
 */
using System.Numerics;

namespace Redoz;

/// <summary>A wooden lookout tower: splayed legs with cross bracing, a railed deck and a tin roof, short or tall.</summary>
public sealed class WatchtowerDesign : DecorDesign
{
    private const float WIDTH = 1.6f;
    private const float DECK_W = 1.3f;
    private const float HUT_H = 0.75f;

    public override DecorKind kind => DecorKind.Watchtower;
    public override int variants => 2;
    public override float maxSink => 0.3f;
    /// <summary>
    /// Variant 0 gives 1.9 + 0.75 + 0.3 = 2.95; the last 0.3 leaves room for the roof, which rises
    /// 0.28 above the posts.
    /// </summary>
    public override Vector2 Size(int variant) => new(WIDTH, Deck(variant) + HUT_H + 0.3f);

    private static float Deck(int variant) => variant == 0 ? 1.9f : 2.4f;

    public override void Sketch(DecorSketch s, int variant)
    {
        float deck = Deck(variant);
        // Half-spreads of the legs: 0.75 at the ground and 0.55 at the deck, so each leg leans in
        // by 0.2.
        float foot = WIDTH * 0.5f - 0.05f, top = DECK_W * 0.5f - 0.1f;
        // Cross bracing behind the legs, a brace pair per storey.
        s.Stick(new Vector2(-foot * 0.92f, 0.1f), new Vector2(top * 1.02f, deck * 0.5f), 0.05f, DecorPalette.WOOD_DARK);
        s.Stick(new Vector2(foot * 0.92f, 0.1f), new Vector2(-top * 1.02f, deck * 0.5f), 0.05f, DecorPalette.WOOD_DARK);
        // The upper pair starts where the lower one ends, at half the deck height, so both stretch
        // with the tower.
        s.Stick(new Vector2(-top * 1.02f, deck * 0.5f), new Vector2(top, deck - 0.1f), 0.05f, DecorPalette.WOOD_DARK);
        s.Stick(new Vector2(top * 1.02f, deck * 0.5f), new Vector2(-top, deck - 0.1f), 0.05f, DecorPalette.WOOD_DARK);
        s.Stick(new Vector2(-foot, -0.02f), new Vector2(-top, deck), 0.12f, DecorPalette.WOOD);
        s.Stick(new Vector2(foot, -0.02f), new Vector2(top, deck), 0.12f, DecorPalette.WOOD);
        // The deck, its railing boards and the roof on two posts.
        s.Box(new Vector2(0f, deck), new Vector2(DECK_W + 0.2f, 0.12f), DecorPalette.WOOD_DARK);
        s.Box(new Vector2(0f, deck + 0.22f), new Vector2(DECK_W, 0.3f), DecorPalette.WOOD);
        s.Band(new Vector2(0f, deck + 0.3f), new Vector2(DECK_W, 0.05f), DecorPalette.WOOD_LIGHT);
        s.Band(new Vector2(-0.3f, deck + 0.22f), new Vector2(0.04f, 0.3f), DecorPalette.WOOD_DARK);
        s.Band(new Vector2(0.3f, deck + 0.22f), new Vector2(0.04f, 0.3f), DecorPalette.WOOD_DARK);
        // The posts start at the railing's top edge, 0.22 + 0.3 / 2 = 0.37 above the deck, and end
        // at the roof's underside; moving the railing means changing 0.37 too.
        s.Stick(new Vector2(-DECK_W * 0.45f, deck + 0.37f), new Vector2(-DECK_W * 0.45f, deck + HUT_H), 0.06f, DecorPalette.WOOD_DARK);
        s.Stick(new Vector2(DECK_W * 0.45f, deck + 0.37f), new Vector2(DECK_W * 0.45f, deck + HUT_H), 0.06f, DecorPalette.WOOD_DARK);
        // The roof narrows from a half-width of 0.81 at the eaves to 0.39 on top, overhanging the
        // railing's 0.65.
        s.Polygon(stackalloc Vector2[] { new(-DECK_W * 0.62f, deck + HUT_H), new(DECK_W * 0.62f, deck + HUT_H), new(DECK_W * 0.3f, deck + HUT_H + 0.28f), new(-DECK_W * 0.3f, deck + HUT_H + 0.28f) }, DecorPalette.STEEL);
        s.Band(new Vector2(0f, deck + HUT_H + 0.04f), new Vector2(DECK_W * 1.2f, 0.06f), DecorPalette.STEEL_DARK);
    }
}
