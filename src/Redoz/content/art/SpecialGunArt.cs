/*
 * Holds the pictures of nine guns as drawing code in canvas pixels, with the muzzle to the right.
 * Info gives the canvas size and two anchor points for an id, and Draw sends the same id to the
 * method that paints it, on a pen the caller supplies. The coordinates in that method assume the
 * size from Info. Within a method later calls cover earlier ones: barrels and grips usually come
 * before the body so that it hides their inner ends, and seams and highlights come near the end.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The pictures of the special guns (ids 100–108): louder colours, glowing parts, odd muzzles.</summary>
public static class SpecialGunArt
{
    /// <summary>
    /// A new gun takes an entry here, one in Info and one in Draw. An id listed here but missing
    /// there throws when it is asked for.
    /// </summary>
    public static readonly int[] Ids = { 100, 101, 102, 103, 104, 105, 106, 107, 108 };

    /// <summary>
    /// The arguments are width, height, a point on the grip and a point at the front end, in the
    /// pixels of the drawing. For 100 the grip starts at (82, 58) and is 24 wide, so (96, 74) lies
    /// on it, and the barrels end near x 250, close to (248, 42). When a gun's shapes move, its
    /// points have to move too.
    /// </summary>
    public static GunArtInfo Info(int id) => id switch
    {
        100 => new(256, 128, new Vector2(96, 74), new Vector2(248, 42)),
        101 => new(312, 132, new Vector2(132, 82), new Vector2(304, 46)),
        102 => new(264, 128, new Vector2(124, 76), new Vector2(258, 50)),
        103 => new(288, 124, new Vector2(108, 72), new Vector2(282, 42)),
        104 => new(264, 128, new Vector2(98, 76), new Vector2(236, 46)),
        105 => new(272, 136, new Vector2(104, 84), new Vector2(264, 50)),
        106 => new(296, 136, new Vector2(108, 84), new Vector2(290, 52)),
        107 => new(256, 136, new Vector2(86, 82), new Vector2(248, 54)),
        108 => new(304, 140, new Vector2(112, 74), new Vector2(292, 44)),
        _ => throw new ArgumentOutOfRangeException(nameof(id), $"{id} is not a special gun"),
    };

    /// <summary>
    /// Paints onto the pen it is given and neither creates nor finishes it. An unknown id throws
    /// before anything is drawn.
    /// </summary>
    public static void Draw(int id, ArtPen pen)
    {
        switch (id)
        {
            case 100: Spread(pen); break;
            case 101: RocketChaser(pen); break;
            case 102: Famas(pen); break;
            case 103: Laser(pen); break;
            case 104: Split(pen); break;
            case 105: FireBall(pen); break;
            case 106: Tesla(pen); break;
            case 107: KamePower(pen); break;
            case 108: Flame(pen); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), $"{id} is not a special gun");
        }
    }

    /// <summary>
    /// Shared material colours, so that the guns match one another; colours special to one gun are
    /// locals in its method.
    /// </summary>
    private static readonly Color metal = ArtPalette.Gunmetal;
    private static readonly Color steel = ArtPalette.Steel;
    private static readonly Color polymer = ArtPalette.Polymer;

    /// <summary>Three barrels fanned out from one block: the spread gun.</summary>
    private static void Spread(ArtPen pen)
    {
        var red = ArtColor.Hex("#e04a2e");
        // Fanned barrels, back to front.
        pen.p.Save();
        pen.p.Translate(176, 46);
        // The centre barrel comes last so that it lies over the two tilted ones. They share the
        // pivot (176, 46), which the body later covers.
        foreach (float a in new[] { -9f, 9f, 0f })
        {
            // Without this inner Save the angles would add up: -9, then 0, then 0 again.
            pen.p.Save();
            pen.p.Rotate(a);
            GunKit.Barrel(pen, 0, 70, 0, 10, steel);
            pen.Box(62, -8, 12, 16, 3, metal);
            pen.p.Restore();
        }
        pen.p.Restore();
        GunKit.Grip(pen, 82, 58, 24, 48, 9, polymer);
        GunKit.TriggerGuard(pen, 106, 60, 16, 14, metal);
        var stock = ArtPen.Poly(6, 34, 60, 34, 62, 58, 14, 70, 6, 66);
        pen.Part(stock, polymer);
        var body = ArtPen.Poly(54, 28, 170, 24, 186, 32, 186, 62, 150, 64, 60, 62);
        pen.Part(body, red);
        pen.Box(140, 60, 30, 22, 6, ArtPalette.Brass);
        pen.Seam(60, 46, 180, 44, 1.5f, 0.45f);
        pen.p.FillPolygon(ArtPen.Poly(76, 34, 120, 32, 112, 40, 72, 42), ArtColor.Lighten(red, 0.4f));
        pen.Box(70, 16, 50, 10, 4, metal);
        pen.Shine(60, 30, 170, 27, 2.5f, 0.6f);
        pen.Glint(130, 36, 6);
    }

    /// <summary>A shoulder rocket tube with the warhead showing at the front.</summary>
    private static void RocketChaser(ArtPen pen)
    {
        var olive = ArtPalette.Olive;
        // Warhead poking out of the front.
        var head = ArtPen.Poly(262, 30, 282, 32, 304, 46, 282, 60, 262, 62);
        // Painted before the tube, whose front end at x 266 then covers the flat back of the
        // warhead at 262.
        pen.Part(head, ArtPalette.Ruby);
        pen.Box(254, 28, 14, 36, 3, steel);
        // Tube.
        pen.Box(20, 24, 246, 44, 10, ArtPen.Shade(olive, 24, 68, 0.3f, 0.35f, 0.3f, 0.66f));
        pen.Box(6, 20, 26, 52, 8, metal);
        pen.Box(236, 20, 22, 52, 6, metal);
        // Warning stripes.
        for (int i = 0; i < 4; i++)
            pen.p.FillPolygon(ArtPen.Poly(180 + i * 12, 26, 188 + i * 12, 26, 180 + i * 12, 66, 172 + i * 12, 66), ArtPalette.Flame);
        pen.Seam(20, 46, 260, 46, 1.5f, 0.35f);
        GunKit.Grip(pen, 118, 66, 24, 44, 8, polymer);
        GunKit.TriggerGuard(pen, 142, 68, 16, 12, metal);
        GunKit.Grip(pen, 196, 66, 20, 30, 4, polymer);
        // Sight box.
        pen.Box(96, 4, 50, 22, 5, metal);
        pen.p.FillRoundedRect(138, 9, 8, 12, 3, ArtPalette.Cyan);
        pen.Shine(28, 30, 232, 30, 3f, 0.5f);
        pen.Glint(286, 38, 6);
    }

    /// <summary>A bullpup with a long carry handle along the top.</summary>
    private static void Famas(ArtPen pen)
    {
        var blue = ArtColor.Hex("#4d6f9c");
        GunKit.Barrel(pen, 196, 250, 50, 9, steel);
        GunKit.MuzzleBrake(pen, 244, 50, 16, 14, metal, 2);
        // The magazine and the grip start at y 64, just above the body's lower edge, so the body
        // painted after them hides where they join.
        GunKit.Magazine(pen, 56, 64, 22, 36, 4, polymer);
        GunKit.Grip(pen, 114, 64, 22, 44, 8, polymer);
        GunKit.TriggerGuard(pen, 136, 66, 16, 12, polymer);
        var body = ArtPen.Poly(6, 42, 28, 36, 200, 38, 204, 64, 120, 66, 24, 68, 4, 62);
        pen.Part(body, blue);
        pen.Box(2, 38, 10, 32, 4, polymer);
        // Carry handle.
        var handle = ArtPen.Poly(40, 38, 54, 14, 190, 14, 200, 38, 186, 38, 180, 24, 62, 24, 54, 38);
        // The outline runs along the outside of the handle and back along the inside, so one
        // polygon forms an arch and the gap between y 24 and the body stays unpainted.
        pen.Part(handle, ArtColor.Darken(blue, 0.25f));
        pen.Box(172, 6, 12, 10, 2, metal);
        pen.Seam(30, 52, 196, 52, 1.5f, 0.45f);
        pen.Circle(96, 48, 4, polymer);
        pen.Shine(30, 41, 198, 42, 2.5f, 0.55f);
        pen.Glint(224, 46, 5);
    }

    /// <summary>A sleek white energy rifle with a cyan lens and glowing conduits.</summary>
    private static void Laser(ArtPen pen)
    {
        var white = ArtColor.Hex("#e8eef5");
        var cyan = ArtPalette.Cyan;
        GunKit.Grip(pen, 94, 56, 22, 44, 9, polymer);
        GunKit.TriggerGuard(pen, 116, 58, 16, 12, polymer);
        var stock = ArtPen.Poly(6, 30, 70, 32, 76, 56, 30, 62, 10, 70, 4, 64);
        pen.Part(stock, ArtPen.Shade(white, 30, 70, 0.2f, 0.25f));
        pen.p.FillRoundedRect(18, 40, 40, 5, 2.5f, cyan);
        var body = ArtPen.Poly(64, 26, 230, 28, 262, 36, 270, 42, 262, 50, 230, 56, 150, 58, 70, 58);
        pen.Part(body, ArtPen.Shade(white, 26, 58, 0.2f, 0.28f));
        pen.Box(150, 16, 60, 14, 6, polymer);
        pen.p.FillRoundedRect(194, 19, 12, 8, 3, ArtPalette.Ruby);
        // Glowing conduit and emitter lens.
        GunKit.EnergyCell(pen, 90, 38, 140, 9, cyan);
        // Covers the tapered nose of the body, which ends at x 270, so it has to come after the
        // body. The lens then reaches one pixel past this housing, to 283.
        pen.Box(262, 32, 20, 20, 8, polymer);
        pen.p.FillCircle(276, 42, 7, Paint.Radial(new Vector2(276, 42), 7, Color.white, cyan));
        pen.Seam(80, 50, 230, 50, 1.5f, 0.35f);
        pen.Shine(70, 29, 228, 30, 2.5f, 0.8f);
        pen.Glint(276, 40, 7);
    }

    /// <summary>A purple energy gun whose muzzle splits into two prongs.</summary>
    private static void Split(ArtPen pen)
    {
        var purple = ArtColor.Hex("#7a4cc9");
        var magenta = ArtColor.Hex("#ff4fd8");
        // Prongs.
        pen.Part(ArtPen.Poly(186, 30, 246, 24, 258, 30, 236, 36, 196, 42), ArtPen.Shade(steel, 24, 42));
        // Mirrors the upper prong about y = 46: each pair of heights adds up to 92, such as 24 and
        // 68. If one prong moves, the other must follow.
        pen.Part(ArtPen.Poly(186, 62, 246, 68, 258, 62, 236, 56, 196, 50), ArtPen.Shade(steel, 50, 68));
        // At x 222 the slot is about 16 high and the orb is 18, so it overlaps both prongs and
        // must be painted after them.
        pen.p.FillCircle(222, 46, 9, Paint.Radial(new Vector2(222, 46), 9, Color.white, magenta));
        GunKit.Grip(pen, 84, 60, 24, 46, 9, polymer);
        GunKit.TriggerGuard(pen, 108, 62, 16, 12, metal);
        var stock = ArtPen.Poly(6, 34, 62, 36, 64, 58, 16, 70, 6, 66);
        pen.Part(stock, ArtColor.Darken(purple, 0.3f));
        var body = ArtPen.Poly(56, 28, 176, 26, 196, 36, 196, 58, 176, 64, 62, 64);
        pen.Part(body, purple);
        GunKit.EnergyCell(pen, 96, 36, 70, 12, magenta);
        pen.Box(180, 38, 16, 16, 5, metal);
        pen.Seam(62, 56, 186, 56, 1.5f, 0.4f);
        pen.Shine(62, 30, 176, 29, 2.5f, 0.6f);
        pen.Glint(110, 39, 6);
    }

    /// <summary>A stubby launcher with a wide bore and a window on the burning charge inside.</summary>
    private static void FireBall(ArtPen pen)
    {
        var orange = ArtColor.Hex("#e8772e");
        GunKit.Grip(pen, 90, 70, 24, 46, 9, polymer);
        GunKit.TriggerGuard(pen, 114, 72, 16, 12, metal);
        var stock = ArtPen.Poly(6, 40, 64, 40, 68, 66, 18, 80, 6, 76);
        pen.Part(stock, polymer);
        pen.Box(58, 26, 150, 48, 14, ArtPen.Shade(orange, 26, 74, 0.3f, 0.32f));
        // Flared muzzle.
        var bell = ArtPen.Poly(200, 28, 248, 16, 264, 18, 264, 82, 248, 84, 200, 72);
        // The bell begins at x 200, inside the barrel that ends at 208, and so covers the barrel's
        // rounded end.
        pen.Part(bell, ArtPen.Shade(metal, 16, 84));
        pen.p.FillEllipse(260, 50, 6, 26, ArtPalette.Ink);
        // A smaller ellipse set one pixel forward leaves a dark edge round the fire, widest at top
        // and bottom (26 against 20), which makes the bore look deep.
        pen.p.FillEllipse(261, 50, 3.5f, 20, Paint.Radial(new Vector2(262, 50), 20, ArtPalette.Flame, ArtPalette.Fire));
        // Window on the fire inside.
        GunKit.EnergyCell(pen, 96, 38, 80, 18, ArtPalette.Fire);
        pen.p.FillCircle(136, 47, 6, ArtPalette.Flame.WithAlpha(0.9f));
        for (int i = 0; i < 3; i++) pen.Box(80 + i * 46, 20, 12, 8, 3, metal);
        pen.Shine(66, 31, 200, 31, 3f, 0.55f);
        pen.Glint(120, 42, 6);
    }

    /// <summary>A heavy electric gun: two fat coils, a glass core and forked emitters.</summary>
    private static void Tesla(ArtPen pen)
    {
        var copper = ArtColor.Hex("#e08a4a");
        var navy = ArtColor.Hex("#2f3d5c");
        var cyan = ArtPalette.Cyan;
        pen.Part(ArtPen.Poly(226, 40, 290, 34, 290, 42, 234, 50), ArtPen.Shade(steel, 34, 50));
        // Mirror of the upper fork about y = 52; the heights of each pair add up to 104.
        pen.Part(ArtPen.Poly(226, 64, 290, 70, 290, 62, 234, 54), ArtPen.Shade(steel, 54, 70));
        pen.p.FillCircle(276, 52, 7, Paint.Radial(new Vector2(276, 52), 7, Color.white, cyan));
        GunKit.Grip(pen, 94, 72, 24, 46, 9, polymer);
        GunKit.TriggerGuard(pen, 118, 74, 16, 12, metal);
        pen.Box(6, 40, 64, 30, 8, polymer);
        var body = ArtPen.Poly(60, 34, 220, 30, 236, 40, 236, 66, 220, 74, 66, 74);
        pen.Part(body, navy);
        // Coils.
        foreach (float cx in new[] { 126f, 186f })
        {
            pen.Box(cx - 22, 18, 44, 70, 10, ArtPen.Shade(copper, 18, 88, 0.35f, 0.35f));
            // Six windings 10 apart, from y 26 to 76, stay inside the coil's 18 to 88, and they
            // stop 2 pixels short of its sides.
            for (int i = 0; i < 6; i++) pen.Seam(cx - 20, 26 + i * 10, cx + 20, 26 + i * 10, 2f, 0.55f);
        }
        // The coils leave 16 pixels between them, from 148 to 164. The core is 22 wide and follows
        // them, so it laps over both.
        GunKit.EnergyCell(pen, 146, 38, 22, 30, cyan);
        pen.Shine(66, 37, 220, 33, 2.5f, 0.55f);
        pen.Glint(118, 24, 6);
    }

    /// <summary>An energy cannon holding a blue orb in a ring frame.</summary>
    private static void KamePower(ArtPen pen)
    {
        var gold = ArtPalette.Gold;
        var blue = ArtColor.Hex("#3f7bff");
        GunKit.Grip(pen, 74, 70, 24, 46, 9, polymer);
        GunKit.TriggerGuard(pen, 98, 72, 16, 12, metal);
        pen.Box(6, 42, 56, 30, 10, ArtColor.Darken(blue, 0.45f));
        var body = ArtPen.Poly(52, 34, 160, 28, 180, 40, 180, 70, 160, 80, 56, 76);
        pen.Part(body, ArtPen.Shade(ArtColor.Hex("#2a3f8f"), 28, 80));
        pen.p.FillPolygon(ArtPen.Poly(70, 40, 150, 36, 146, 44, 70, 48), ArtColor.Lighten(blue, 0.3f));
        // Ring frame with the orb.
        pen.Circle(214, 54, 34, ArtPen.ShadeAlong(gold, new Vector2(190, 20), new Vector2(236, 88), 0.35f, 0.3f));
        // Ring, ink and orb have radius 34, 25 and 22 and one centre, so 9 pixels of gold and 3 of
        // ink stay visible.
        pen.p.FillCircle(214, 54, 25, ArtPalette.Ink);
        pen.p.FillCircle(214, 54, 22, Paint.Radial(new Vector2(208, 48), 26, Color.white, ArtPalette.Cyan, blue));
        for (int i = 0; i < 4; i++)
        {
            // Studs at 45, 135, 225 and 315 degrees. With radius 4 on a circle of 30 they span 26
            // to 34, so they stay on the gold ring; the first lands near (235, 75).
            float a = (45 + i * 90) * MathF.PI / 180f;
            pen.Circle(214 + MathF.Cos(a) * 30, 54 + MathF.Sin(a) * 30, 4, steel);
        }
        pen.Glint(204, 44, 9);
        pen.Shine(58, 37, 160, 31, 2.5f, 0.5f);
    }

    /// <summary>A flamethrower: red fuel tank underneath, hose, long nozzle with a pilot light.</summary>
    private static void Flame(ArtPen pen)
    {
        var red = ArtColor.Hex("#cf3a30");
        GunKit.Barrel(pen, 180, 282, 44, 12, steel);
        pen.Box(272, 34, 20, 20, 5, metal);
        pen.p.FillCircle(292, 58, 6, ArtPalette.Sapphire.WithAlpha(0.85f));
        pen.p.FillCircle(292, 58, 3, Color.white);
        GunKit.Grip(pen, 98, 58, 24, 44, 9, polymer);
        GunKit.TriggerGuard(pen, 122, 60, 16, 12, metal);
        GunKit.Grip(pen, 212, 54, 18, 32, 3, polymer);
        var body = ArtPen.Poly(20, 30, 184, 28, 192, 36, 192, 58, 30, 60, 14, 50);
        pen.Part(body, metal);
        // Fuel tank and hose.
        pen.p.StrokeLine(150, 100, 196, 56, 9, ArtPalette.Ink);
        pen.p.StrokeLine(150, 100, 196, 56, 5, polymer);
        // The tank comes after the hose so that the hose's lower end, at (150, 100), disappears
        // behind it.
        pen.Box(30, 76, 130, 34, 16, ArtPen.Shade(red, 76, 110, 0.35f, 0.3f));
        pen.Box(22, 82, 14, 22, 5, metal);
        pen.Box(152, 84, 16, 18, 5, ArtPalette.Brass);
        pen.p.FillRoundedRect(50, 84, 60, 5, 2.5f, Color.white.WithAlpha(0.45f));
        // Tank and body are about 16 pixels apart (60 to 76). The two rods bridge that gap and end
        // 2 pixels inside the tank, so they follow both.
        pen.Rod(new Vector2(60, 60), new Vector2(60, 78), 6, metal);
        pen.Rod(new Vector2(130, 60), new Vector2(130, 78), 6, metal);
        pen.Seam(24, 46, 186, 44, 1.5f, 0.45f);
        pen.Shine(24, 32, 184, 31, 2.5f, 0.55f);
        pen.Glint(90, 86, 6);
    }
}
