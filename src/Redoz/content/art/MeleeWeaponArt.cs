/*
 * Draws three hand-held weapons as side views at fixed pixel coordinates. WorldSprite looks up the
 * canvas size and grip point in Layout, makes a pen of that size, lets Draw pick the painter for
 * the id, and finishes the sprite with the grip. Draw can also be called alone, but then the
 * caller must supply a pen of the size Layout gives, since the painters never check it. Within a
 * painter, later parts hide the joints of earlier ones.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The melee weapon pictures, pointing right from the hand: 600 a combat knife, 601 a frying pan, 602 an electric guitar.</summary>
public static class MeleeWeaponArt
{
    /// <summary>
    /// The grip is a pixel position on the drawn handle, such as (26, 58) on the pan, whose handle
    /// spans y 50 to 66. Nothing links the two, so a moved handle needs a new grip here. An unknown
    /// id throws.
    /// </summary>
    public static (int width, int height, Vector2 grip) Layout(int id) => id switch
    {
        600 => (176, 56, new Vector2(30, 30)),
        601 => (212, 112, new Vector2(26, 58)),
        602 => (272, 120, new Vector2(30, 58)),
        _ => throw new ArgumentOutOfRangeException(nameof(id), $"{id} is not a melee weapon"),
    };

    public static Sprite WorldSprite(int id)
    {
        var (w, h, grip) = Layout(id);
        var pen = new ArtPen(w, h);
        Draw(id, pen);
        return pen.Finish(ArtPaths.MeleeWeaponPath(id), GunArtInfo.PixelsPerUnit, grip, 2f);
    }

    public static void Draw(int id, ArtPen pen)
    {
        switch (id)
        {
            case 600: Knife(pen); break;
            case 601: Pan(pen); break;
            case 602: Guitar(pen); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), $"{id} is not a melee weapon");
        }
    }

    /// <summary>
    /// The guard is drawn after the blade to cover its square end at x 58, and the handle after the
    /// guard to cover its rear edge.
    /// </summary>
    private static void Knife(ArtPen pen)
    {
        var p = pen.p;
        var blade = ArtPen.Poly(58, 20, 150, 18, 172, 28, 150, 40, 120, 42, 58, 40);
        // The 18 and 42 are the top and bottom of the blade outline, so the shading spans the
        // whole shape. Move them along with the points.
        pen.Part(blade, ArtPen.Shade(ArtColor.Hex("#c9d3de"), 18, 42, 0.45f, 0.3f, 0.4f, 0.75f));
        // Serrated spine and the fuller groove.
        for (int i = 0; i < 6; i++) p.FillPolygon(ArtPen.Poly(66 + i * 9, 20, 70 + i * 9, 14, 74 + i * 9, 20), ArtColor.Hex("#9aa6b3"));
        pen.Seam(66, 30, 140, 29, 2.5f, 0.35f);
        pen.Shine(64, 23, 148, 21, 2f, 0.8f);
        pen.Box(46, 10, 14, 38, 4, ArtPalette.Gunmetal);
        pen.Box(6, 18, 44, 22, 8, ArtPalette.Polymer);
        for (int i = 0; i < 4; i++) pen.Seam(14 + i * 9, 20, 14 + i * 9, 38, 2f, 0.5f);
        pen.Circle(10, 29, 5, ArtPalette.Steel);
        pen.Glint(160, 27, 6);
    }

    private static void Pan(ArtPen pen)
    {
        var p = pen.p;
        pen.Box(4, 50, 90, 16, 8, ArtPen.Shade(ArtPalette.Wood, 50, 66));
        p.FillCircle(14, 58, 3.5f, ArtPalette.Ink);
        // The collar covers the end of the handle at x 94, and the pan, whose left edge is at 104,
        // then covers the end of the collar.
        pen.Box(86, 48, 24, 20, 5, ArtPalette.Gunmetal);
        // The pan, seen a little from above: rim ellipse, dark cooking face, a glint.
        pen.Circle(156, 58, 52, ArtPen.ShadeAlong(ArtColor.Hex("#3a3f4a"), new Vector2(120, 10), new Vector2(190, 108), 0.3f, 0.35f));
        // The gradient centre sits 10 pixels up and left of the face's centre, which puts the
        // lighter part on the same side as the glint. The face's radius of 42 leaves room for the
        // ring at 47 inside the 52 rim.
        p.FillCircle(156, 58, 42, Paint.Radial(new Vector2(146, 48), 50, ArtColor.Hex("#2a2e36"), ArtColor.Hex("#17191f")));
        p.StrokeCircle(156, 58, 47, 3, ArtColor.Hex("#6b7482"));
        pen.Shine(128, 32, 140, 22, 4, 0.45f);
        pen.Glint(132, 40, 8);
    }

    private static void Guitar(ArtPen pen)
    {
        var p = pen.p;
        var red = ArtColor.Hex("#e0303a");
        // Neck and head held in the hand.
        pen.Box(4, 46, 30, 24, 6, ArtPalette.Polymer);
        for (int i = 0; i < 3; i++) { p.FillCircle(10 + i * 9, 44, 3, ArtPalette.Steel); p.FillCircle(10 + i * 9, 72, 3, ArtPalette.Steel); }
        pen.Box(30, 50, 130, 16, 4, ArtPen.Shade(ArtColor.Hex("#b07040"), 50, 66));
        // Ten frets, from x 40 to 148, stop just short of the body, which starts at 150 and covers
        // the end of the neck.
        for (int i = 0; i < 10; i++) p.StrokeLine(40 + i * 12, 50, 40 + i * 12, 66, 1.5f, ArtPalette.Silver);
        // Body: a double-cut shape.
        var body = ArtPen.Poly(150, 40, 176, 20, 214, 10, 232, 22, 226, 40, 254, 30, 268, 50, 268, 74, 250, 96, 222, 106, 186, 104, 158, 84, 150, 70);
        pen.Part(body, ArtPen.ShadeAlong(red, new Vector2(170, 10), new Vector2(240, 110), 0.3f, 0.35f));
        p.FillPolygon(ArtPen.Poly(170, 54, 196, 44, 226, 52, 228, 74, 196, 86, 172, 74), ArtPalette.Cream);
        pen.Box(186, 50, 10, 22, 2, ArtPalette.Polymer);
        pen.Box(206, 50, 10, 22, 2, ArtPalette.Polymer);
        // The strings lie at y 53, 56.5, 60 and 63.5, within the neck's 50 to 66. They are drawn
        // after the body, cream plate and pickups because they run over all of them.
        for (int i = 0; i < 4; i++) p.StrokeLine(30, 53 + i * 3.5f, 232, 53 + i * 3.5f, 1f, ArtColor.Hex("#e8e8f0"));
        p.FillCircle(244, 84, 5, ArtPalette.Gold);
        pen.Shine(182, 26, 214, 16, 3, 0.55f);
        pen.Glint(200, 24, 7);
    }
}
