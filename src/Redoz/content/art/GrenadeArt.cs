/*
 * Paints two grenades as vector-style pictures, chosen by id. Draw picks the painter and leaves
 * the pen's transform as it finds it, so the same picture serves both the world sprite made here
 * and icons that scale or shift it. Both painters work in fixed coordinates of a Size-square box,
 * back to front, and put the blend mode back to Normal before their highlights.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The grenade pictures: 500 a ribbed green frag, 501 a festive red-and-gold charge with a lit fuse.</summary>
public static class GrenadeArt
{
    public const int Size = 96;

    public static Sprite WorldSprite(int id)
    {
        var pen = new ArtPen(Size, Size);
        Draw(id, pen);
        // The factor 1.1 packs 220 pixels into a world unit against 200 for guns, so the 96-pixel
        // box spans about 0.44 units.
        return pen.Finish(ArtPaths.GrenadePath(id), GunArtInfo.PixelsPerUnit * 1.1f, 2f);
    }

    /// <summary>Paints grenade <paramref name="id"/> in a 96-pixel box on the pen's transform.</summary>
    public static void Draw(int id, ArtPen pen)
    {
        switch (id)
        {
            case 500: Frag(pen); break;
            case 501: Festive(pen); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), $"{id} is not a grenade");
        }
    }

    private static void Frag(ArtPen pen)
    {
        var green = ArtColor.Hex("#5f8a3a");
        var p = pen.p;
        // Lever and pin ring behind the body.
        pen.Part(ArtPen.Poly(50, 14, 62, 12, 70, 60, 64, 62), ArtPalette.Steel);
        pen.p.StrokeCircle(34, 16, 8, 5, ArtPalette.Ink);
        pen.p.StrokeCircle(34, 16, 8, 2.5f, ArtPalette.Brass);
        pen.Box(36, 10, 22, 16, 4, ArtPalette.Gunmetal);
        pen.Circle(47, 56, 30, ArtPen.ShadeAlong(green, new Vector2(30, 28), new Vector2(64, 86), 0.3f, 0.35f));
        // The segmented shell.
        p.blend = PaintBlend.Inside;
        // Columns fall at x = 25, 36, 47, 58 and 69, and rows at y = 42, 56 and 70. The lines
        // overrun the body circle (rows run 14 to 80, the circle 17 to 77) and count on the Inside
        // blend to trim them.
        for (int i = -2; i <= 2; i++) p.StrokeLine(47 + i * 11, 26, 47 + i * 11, 88, 2.5f, ArtColor.Darken(green, 0.45f).WithAlpha(0.7f));
        for (int j = 0; j < 3; j++) p.StrokeLine(14, 42 + j * 14, 80, 42 + j * 14, 2.5f, ArtColor.Darken(green, 0.45f).WithAlpha(0.7f));
        p.blend = PaintBlend.Normal;
        pen.Shine(32, 40, 36, 34, 4, 0.6f);
        pen.Glint(34, 38, 6);
    }

    private static void Festive(ArtPen pen)
    {
        var red = ArtColor.Hex("#e0263a");
        var gold = ArtPalette.Gold;
        var p = pen.p;
        // Fuse with a spark.
        p.StrokePolyline(ArtPen.Poly(48, 22, 52, 14, 62, 10), 5, ArtPalette.Ink);
        p.StrokePolyline(ArtPen.Poly(48, 22, 52, 14, 62, 10), 2.5f, ArtColor.Hex("#d9c7a0"));
        p.FillPolygon(ArtPen.Star(64, 9, 9, 3, 5, 10), ArtPalette.Flame);
        p.FillCircle(64, 9, 3, Color.white);
        // Painted after the fuse, so the body hides the fuse's lower end at y = 22, just below the
        // box's top edge at 20.
        pen.Box(26, 20, 44, 72, 12, ArtPen.ShadeAlong(red, new Vector2(26, 0), new Vector2(70, 0), 0.3f, 0.35f, 0.25f, 0.7f));
        // Gold bands and a lucky knot.
        p.blend = PaintBlend.Inside;
        // Each band is 6 pixels wider than the body on both sides (20 to 76 against 26 to 70), so
        // it reaches the edges under the Inside blend.
        p.FillRect(20, 30, 56, 7, gold);
        p.FillRect(20, 76, 56, 7, gold);
        p.blend = PaintBlend.Normal;
        pen.Part(ArtPen.Star(48, 56, 13, 7, 4, 45), ArtPen.ShadeAlong(gold, new Vector2(36, 44), new Vector2(60, 68)));
        p.FillCircle(48, 56, 4, red);
        pen.Shine(32, 28, 32, 84, 3, 0.45f);
        pen.Glint(36, 44, 5);
    }
}
