/*
 * Paints the health pack, weapon crate and gun bubble pickups, each on its own canvas sized for
 * the shape. Jobs pairs each path constant with its painter, and the painter passes the same
 * constant to Finish. The coin is not painted here: Aliases maps its path to the coin from
 * EffectArt. The pack and the crate are pivoted near their undersides, while the bubble is
 * finished without a pivot of its own.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Pickups lying in the battle: a health pack, a weapon crate and the bubble a dropped gun floats in (dropped coins use the effect coin).</summary>
public static class ItemArt
{
    public const string HealthPath = ArtPaths.Item + "health";
    /// <summary>
    /// Has no entry in Jobs; Aliases supplies its picture, so whoever registers the jobs has to
    /// register the aliases too.
    /// </summary>
    public const string CoinPath = ArtPaths.Item + "coin";
    public const string CratePath = ArtPaths.Item + "weapon_crate";
    public const string GunBubblePath = ArtPaths.Item + "gun_bubble";

    public static IEnumerable<ArtJob> Jobs()
    {
        yield return new ArtJob(HealthPath, Health);
        yield return new ArtJob(CratePath, Crate);
        yield return new ArtJob(GunBubblePath, GunBubble);
    }

    public static IEnumerable<(string alias, string source)> Aliases()
    {
        yield return (CoinPath, EffectArt.Path("coin"));
    }

    private static Sprite Health()
    {
        var pen = new ArtPen(72, 64);
        var p = pen.p;
        pen.line = 2.5f;
        pen.Box(18, 6, 36, 14, 5, ArtPalette.Silver);
        // Painted over the silver handle, whose lower part (y = 14 to 20) disappears behind the
        // case.
        pen.Box(6, 14, 60, 44, 9, ArtPen.Shade(Color.white, 14, 58, 0.2f, 0.22f));
        pen.Part(ArtPen.Poly(30, 22, 42, 22, 42, 30, 50, 30, 50, 42, 42, 42, 42, 50, 30, 50, 30, 42, 22, 42, 22, 30, 30, 30), ArtPen.Shade(ArtColor.Hex("#ff3a4a"), 22, 50, 0.35f, 0.25f));
        p.FillRoundedRect(12, 18, 48, 5, 2.5f, Color.white.WithAlpha(0.7f));
        pen.Glint(16, 22, 5);
        // The pivot is centred across the 72-pixel canvas and lies 2 pixels below the case's
        // bottom edge at 58, leaving room for the rim, so the pack rests on the point where it is
        // placed.
        return pen.Finish(HealthPath, 100f, new Vector2(36, 60), 2f);
    }

    private static Sprite Crate()
    {
        var pen = new ArtPen(80, 72);
        var p = pen.p;
        var olive = ArtPalette.Olive;
        pen.line = 2.5f;
        pen.Box(6, 10, 68, 56, 5, ArtPen.Shade(olive, 10, 66, 0.3f, 0.3f));
        pen.Box(6, 10, 68, 12, 4, ArtPen.Shade(ArtColor.Darken(olive, 0.15f), 10, 22));
        p.StrokeLine(12, 28, 68, 62, 5, ArtColor.Darken(olive, 0.35f));
        p.StrokeLine(68, 28, 12, 62, 5, ArtColor.Darken(olive, 0.35f));
        // The label covers the middle of the two straps, which cross at (40, 45), and its own
        // centre (40, 43) is where the letter is drawn.
        pen.Box(28, 34, 24, 18, 3, ArtPalette.Flame);
        StrokeFont.DrawCentered(p, "X", 40, 43, 12, 3.5f, ArtPalette.Ink, ArtPalette.Ink, 0);
        pen.Shine(10, 13, 70, 13, 2, 0.4f);
        // Same rule as the health pack: the box ends at y = 66 and the pivot is at 68, halfway
        // across the canvas.
        return pen.Finish(CratePath, 100f, new Vector2(40, 68), 2f);
    }

    /// <summary>A glassy bubble with a bright rim: the gun drawn over it reads as something to grab, not scenery.</summary>
    private static Sprite GunBubble()
    {
        var pen = new ArtPen(120, 120);
        var p = pen.p;
        var rim = ArtPalette.Cyan;
        p.FillCircle(60, 60, 54, ArtColor.Darken(ArtPalette.Sapphire, 0.35f).WithAlpha(0.45f));
        p.FillCircle(60, 60, 44, rim.WithAlpha(0.16f));
        p.StrokeCircle(60, 60, 54, 6f, ArtPalette.Ink);
        // The ink ring covers radii 51 to 57 and the cyan one 51.25 to 54.75, so a dark edge of
        // about 2 pixels stays visible outside the bright rim.
        p.StrokeCircle(60, 60, 53, 3.5f, rim);
        p.StrokeCircle(60, 60, 47, 1.5f, Color.white.WithAlpha(0.45f));
        // A curved highlight at the upper left sells the glass.
        p.StrokePolyline(ArtPen.Poly(24, 52, 28, 38, 38, 27, 52, 21), 5f, Color.white.WithAlpha(0.7f));
        pen.Glint(88, 86, 6, 0.7f);
        p.Glow(6f, rim, 0.6f);
        // The rim width is 0 because the ink ring and the glow already form the edge.
        return pen.Finish(GunBubblePath, 100f, 0f);
    }
}
