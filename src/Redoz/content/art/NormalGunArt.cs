/*
 * Holds the measurements and the painters for nine side-view guns. Info gives the canvas size and
 * two anchor points for an id, and Draw sends the id to the painter that fills a pen. Draw does
 * not consult Info, so the caller has to make the pen at the size Info gives, and the painters'
 * fixed coordinates must be kept in step with that table by hand. Painters add parts from back to
 * front and overlap them by a few pixels, so that each joint is hidden under the part drawn next.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The pictures of the normal guns (ids 0–8), side on and pointing right, built from <see cref="GunKit"/> parts.</summary>
public static class NormalGunArt
{
    /// <summary>
    /// These ids must match the cases of both Info and Draw. An id listed here but missing from
    /// either switch would make that method throw.
    /// </summary>
    public static readonly int[] Ids = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>
    /// In each entry the second point lies at the front end of the barrel, within 4 pixels along x:
    /// gun 1 has (272, 40), and its muzzle brake starts at 256, is 16 long and sits at y 40. With
    /// pistol grips the first point lies at the hand, as (92, 72) does for gun 0, whose grip starts
    /// at (78, 50). Lengthening a barrel or moving a grip means editing the entry too.
    /// </summary>
    public static GunArtInfo Info(int id) => id switch
    {
        0 => new(200, 124, new Vector2(92, 72), new Vector2(190, 40)),
        1 => new(280, 124, new Vector2(104, 70), new Vector2(272, 40)),
        2 => new(292, 128, new Vector2(110, 72), new Vector2(284, 40)),
        3 => new(344, 128, new Vector2(136, 76), new Vector2(338, 52)),
        4 => new(288, 112, new Vector2(98, 66), new Vector2(282, 38)),
        5 => new(216, 128, new Vector2(78, 76), new Vector2(208, 44)),
        6 => new(262, 124, new Vector2(122, 72), new Vector2(256, 42)),
        7 => new(336, 132, new Vector2(128, 76), new Vector2(330, 56)),
        8 => new(232, 128, new Vector2(84, 78), new Vector2(222, 48)),
        _ => throw new ArgumentOutOfRangeException(nameof(id), $"{id} is not a normal gun"),
    };

    public static void Draw(int id, ArtPen pen)
    {
        switch (id)
        {
            case 0: Uzi(pen); break;
            case 1: M4(pen); break;
            case 2: ScarH(pen); break;
            case 3: Awp(pen); break;
            case 4: Shotgun(pen); break;
            case 5: P100(pen); break;
            case 6: Bullpup(pen); break;
            case 7: SniperRifle(pen); break;
            case 8: TeslaMini(pen); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), $"{id} is not a normal gun");
        }
    }

    /// <summary>
    /// These three colours are read from the palette once, when the class is initialised, and are
    /// shared by several painters, so changing one recolours parts on many guns.
    /// </summary>
    private static readonly Color metal = ArtPalette.Gunmetal;
    private static readonly Color steel = ArtPalette.Steel;
    private static readonly Color polymer = ArtPalette.Polymer;

    /// <summary>A compact machine pistol: boxy body, magazine in the grip, wire stock folded back.</summary>
    private static void Uzi(ArtPen pen)
    {
        // Wire stock.
        pen.Rod(new Vector2(36, 40), new Vector2(10, 42), 5, steel);
        // The rods form a chain, each starting where the last one ended. The two open ends at x 36
        // disappear under the body, which starts at x 32, and the butt plate drawn next covers
        // both rear corners.
        pen.Rod(new Vector2(10, 42), new Vector2(14, 66), 5, steel);
        pen.Rod(new Vector2(14, 66), new Vector2(36, 52), 4, steel);
        pen.Box(4, 36, 12, 34, 4, polymer);
        // Barrel with a knurled nut.
        GunKit.Barrel(pen, 140, 182, 40, 11, steel);
        pen.Box(176, 32, 14, 16, 3, metal);
        for (int i = 0; i < 3; i++) pen.Seam(179 + i * 4, 34, 179 + i * 4, 46, 1.2f, 0.6f);
        // Grip holding the magazine.
        GunKit.Grip(pen, 78, 50, 28, 58, 6, polymer);
        // The magazine comes after the grip, so its end shows over the grip's foot. The body comes
        // later still and covers the top of the grip.
        GunKit.Magazine(pen, 74, 104, 22, 14, 0, steel);
        GunKit.TriggerGuard(pen, 60, 54, 18, 16, metal);
        // Body.
        pen.Box(32, 26, 114, 30, 6, metal);
        pen.Seam(40, 42, 138, 42, 1.5f, 0.6f);
        pen.Box(46, 30, 60, 9, 3, ArtColor.Darken(metal, 0.2f));
        pen.Shine(38, 29, 140, 29, 2.5f, 0.55f);
        // Cocking knob and sights.
        pen.Circle(66, 22, 6, steel);
        // Both sights reach down to y 28, 2 pixels below the top of the body at 26, so no gap
        // shows under them.
        pen.Box(132, 16, 8, 12, 2, metal);
        pen.Box(38, 18, 10, 10, 2, metal);
        pen.Glint(150, 37, 5);
    }

    /// <summary>An assault rifle: adjustable stock, rail, curved magazine, vented handguard, flash hider.</summary>
    private static void M4(ArtPen pen)
    {
        // Stock on its buffer tube.
        GunKit.Barrel(pen, 50, 92, 42, 10, polymer);
        // The stock covers the rear of the buffer tube, which starts at x 50, and the receiver
        // later covers the front from x 86. Only the middle of the tube stays visible.
        var stock = ArtPen.Poly(8, 28, 58, 32, 60, 56, 10, 66, 6, 60);
        pen.Part(stock, polymer);
        pen.Seam(16, 38, 52, 38, 1.5f, 0.5f);
        pen.Box(4, 30, 8, 36, 3, ArtColor.Darken(polymer, 0.3f));
        // Barrel, front sight and flash hider.
        GunKit.Barrel(pen, 222, 262, 40, 9, steel);
        // The foot of the sight is at y 36 because the barrel, 9 thick around y 40, has its top at
        // 35.5.
        pen.Part(ArtPen.Poly(224, 36, 230, 14, 238, 14, 240, 36), metal);
        GunKit.MuzzleBrake(pen, 256, 40, 16, 14, metal, 3);
        // Magazine and grip.
        GunKit.Magazine(pen, 126, 54, 22, 46, 8, ArtColor.Mix(steel, metal, 0.4f));
        GunKit.Grip(pen, 92, 54, 20, 40, 8, polymer);
        GunKit.TriggerGuard(pen, 112, 56, 16, 12, metal);
        // Receiver.
        var receiver = ArtPen.Poly(86, 26, 166, 26, 166, 56, 126, 56, 118, 62, 86, 58);
        // Drawn after the magazine and grip, whose tops start at y 54, so that both seem to slide
        // up into the receiver, whose underside lies between 56 and 62.
        pen.Part(receiver, metal);
        pen.Seam(92, 40, 160, 40, 1.2f, 0.45f);
        pen.Circle(146, 46, 4, steel);
        // Handguard.
        pen.Box(164, 28, 64, 26, 5, polymer);
        GunKit.Vents(pen, 170, 222, 36, 10, 5);
        GunKit.Rail(pen, 90, 216, 20, ArtColor.Darken(metal, 0.1f));
        pen.Shine(92, 30, 160, 30, 2.5f, 0.5f);
        // Carry sight.
        pen.Part(ArtPen.Poly(98, 20, 104, 8, 118, 8, 122, 20), metal);
        pen.Glint(240, 37, 5);
    }

    /// <summary>A battle rifle in desert tan: folding stock with cheek riser, straight magazine, long rail.</summary>
    private static void ScarH(ArtPen pen)
    {
        var tan = ArtPalette.Tan;
        var stock = ArtPen.Poly(6, 30, 72, 30, 76, 46, 68, 58, 22, 62, 10, 70, 4, 66);
        pen.Part(stock, tan);
        pen.Box(16, 24, 40, 10, 4, ArtColor.Darken(tan, 0.15f));
        pen.Box(2, 28, 8, 42, 3, polymer);
        pen.Seam(20, 46, 64, 46, 1.5f, 0.4f);
        GunKit.Barrel(pen, 232, 272, 40, 10, steel);
        GunKit.MuzzleBrake(pen, 266, 40, 20, 16, polymer, 3);
        GunKit.Magazine(pen, 130, 56, 24, 44, 2, polymer);
        GunKit.Grip(pen, 96, 56, 22, 42, 9, polymer);
        GunKit.TriggerGuard(pen, 118, 58, 14, 12, polymer);
        // Lower in black, upper in tan.
        pen.Part(ArtPen.Poly(80, 44, 176, 44, 176, 58, 128, 58, 120, 64, 84, 62), polymer);
        // The upper's lower edge runs along y 44, exactly the top of the black lower, so the two
        // colours meet without a gap. It drops to 48 only from x 178, just past the lower's front
        // end at 176. Its nose at 240 also covers the start of the barrel at 232.
        var upper = ArtPen.Poly(76, 24, 236, 24, 240, 30, 240, 46, 178, 48, 170, 44, 76, 44);
        pen.Part(upper, tan);
        pen.Box(180, 30, 56, 14, 3, ArtColor.Darken(tan, 0.12f));
        GunKit.Vents(pen, 186, 230, 33, 7, 4);
        GunKit.Rail(pen, 80, 236, 18, polymer, 8);
        pen.Circle(158, 38, 4, polymer);
        pen.Shine(82, 28, 232, 28, 2.5f, 0.55f);
        pen.Glint(250, 37, 5);
    }

    /// <summary>A heavy bolt-action sniper: green chassis with a thumbhole stock, big scope, muzzle brake.</summary>
    private static void Awp(ArtPen pen)
    {
        var green = ArtColor.Hex("#4f7a3a");
        GunKit.Barrel(pen, 200, 318, 52, 10, metal);
        GunKit.MuzzleBrake(pen, 312, 52, 26, 18, metal, 2);
        var stock = ArtPen.Poly(4, 40, 100, 42, 126, 46, 210, 46, 214, 64, 150, 64, 138, 76, 128, 100, 110, 100, 100, 76, 72, 74, 30, 86, 8, 90, 4, 84);
        // The thumbhole that follows is a dark patch painted on the stock, not an opening, so it
        // has to come after this call and would not show what lies behind the gun.
        pen.Part(stock, green);
        // Thumbhole.
        pen.p.FillPolygon(ArtPen.Poly(76, 56, 98, 58, 100, 68, 78, 68), ArtPalette.Ink);
        pen.Box(2, 42, 10, 50, 4, polymer);
        pen.Seam(20, 60, 70, 62, 1.5f, 0.45f);
        pen.Box(130, 36, 72, 16, 4, metal);
        // Bolt handle.
        pen.Rod(new Vector2(136, 44), new Vector2(128, 62), 4, steel);
        // The knob is centred one pixel left of and two below the end of the rod, so it caps the
        // bolt handle. Both come after the receiver block, which they cross.
        pen.Circle(127, 64, 5, steel);
        // The stock is already drawn here, so the magazine starts exactly at its underside, y 64,
        // instead of being tucked beneath it.
        GunKit.Magazine(pen, 160, 64, 18, 18, 0, polymer);
        GunKit.TriggerGuard(pen, 138, 66, 14, 12, polymer);
        // The 36 is also the top of the receiver block drawn above, so the scope and the block
        // have to move together.
        GunKit.Scope(pen, 112, 36, 104, 9, ArtColor.Darken(green, 0.35f), ArtPalette.Cyan);
        pen.Shine(20, 46, 200, 50, 2.5f, 0.45f);
        pen.Glint(260, 49, 5);
    }

    /// <summary>A pump shotgun: wooden stock and pump, dark receiver, magazine tube under the barrel.</summary>
    private static void Shotgun(ArtPen pen)
    {
        var wood = ArtPalette.Wood;
        GunKit.Barrel(pen, 150, 276, 52, 9, metal);
        GunKit.Barrel(pen, 150, 282, 37, 11, steel);
        pen.Box(272, 31, 12, 14, 3, metal);
        var stock = ArtPen.Poly(4, 42, 96, 30, 104, 30, 104, 52, 80, 60, 40, 76, 8, 84, 4, 78);
        // The range 30 to 84 matches the highest and lowest points of the stock. With other
        // numbers the light and dark ends of the shading would fall off the shape or stop inside
        // it.
        pen.Part(stock, ArtPen.Shade(wood, 30, 84, 0.25f, 0.3f, 0.3f, 0.65f));
        pen.Seam(24, 62, 82, 46, 1.5f, 0.35f);
        pen.Box(0, 42, 10, 44, 4, ArtColor.Darken(wood, 0.5f));
        // The receiver spans x 98 to 156 and hides the rear ends of both tubes at 150 as well as
        // the front edge of the stock.
        pen.Box(98, 26, 58, 32, 5, metal);
        pen.Box(108, 32, 30, 10, 3, ArtColor.Darken(metal, 0.25f));
        GunKit.TriggerGuard(pen, 102, 56, 18, 14, metal);
        // Pump with grooves.
        pen.Box(176, 44, 60, 20, 7, ArtPen.Shade(wood, 44, 64, 0.25f, 0.3f));
        // Grooves at x 186 to 226, 10 apart, keep 10 pixels clear at both ends of the pump. They
        // run from y 47 to 61, inside its 44 to 64.
        for (int i = 0; i < 5; i++) pen.Seam(186 + i * 10, 47, 186 + i * 10, 61, 2f, 0.55f);
        pen.Shine(104, 30, 150, 30, 2.5f, 0.5f);
        pen.Shine(160, 33, 270, 33, 2f, 0.45f);
        pen.Circle(280, 28, 3, ArtPalette.Brass);
        pen.Glint(200, 34, 5);
    }

    /// <summary>A chunky blaster with a disc drum: it throws spinning blades.</summary>
    private static void P100(ArtPen pen)
    {
        var red = ArtColor.Hex("#c8413a");
        GunKit.Barrel(pen, 150, 200, 44, 14, steel);
        pen.Box(190, 32, 18, 24, 5, metal);
        pen.Seam(197, 34, 197, 54, 2f, 0.7f);
        GunKit.Grip(pen, 64, 56, 26, 56, 10, polymer);
        GunKit.TriggerGuard(pen, 90, 58, 18, 14, metal);
        // Drum with a blade showing.
        pen.Circle(128, 72, 26, metal);
        // The inner disc has radius 18, so the blade's 16 leaves a dark ring of 2 pixels round the
        // points. The blade's shading runs between (112, 56) and (144, 88), the corners of the
        // square around it.
        pen.Circle(128, 72, 18, ArtColor.Darken(metal, 0.35f));
        var blade = ArtPen.Star(128, 72, 16, 9, 8);
        pen.p.FillPolygon(blade, ArtPen.ShadeAlong(steel, new Vector2(112, 56), new Vector2(144, 88), 0.45f, 0.2f));
        pen.Circle(128, 72, 4, ArtPalette.Brass);
        // Body.
        var body = ArtPen.Poly(40, 30, 150, 26, 160, 34, 160, 58, 52, 60, 36, 50);
        // Coming after the drum, the body covers its upper part down to about y 58, which makes
        // the drum look slung underneath. The body also hides the rear of the barrel.
        pen.Part(body, red);
        pen.Box(50, 20, 84, 12, 5, metal);
        pen.p.FillRoundedRect(58, 40, 80, 6, 3, ArtPalette.Ink.WithAlpha(0.7f));
        // The bright bar sits 1 pixel inside the dark slot above and below but ends at x 120 while
        // the slot goes on to 138, so it reads as a partly filled gauge.
        pen.p.FillRoundedRect(60, 41, 60, 4, 2, ArtPalette.Flame);
        pen.Shine(46, 33, 150, 30, 2.5f, 0.6f);
        pen.Box(14, 34, 30, 18, 6, polymer);
        pen.Glint(176, 40, 5);
    }

    /// <summary>A bullpup: magazine behind the grip, one-piece body, small red-dot sight.</summary>
    private static void Bullpup(ArtPen pen)
    {
        var green = ArtColor.Hex("#5b6b57");
        GunKit.Barrel(pen, 200, 250, 42, 10, steel);
        GunKit.MuzzleBrake(pen, 244, 42, 16, 14, metal, 2);
        GunKit.Magazine(pen, 48, 58, 24, 40, 6, polymer);
        GunKit.Grip(pen, 112, 58, 22, 44, 7, polymer);
        GunKit.TriggerGuard(pen, 134, 60, 16, 12, polymer);
        var body = ArtPen.Poly(6, 34, 30, 26, 206, 28, 210, 56, 160, 60, 110, 60, 20, 62, 4, 58);
        // Magazine and grip both start at y 58, and the body's underside lies near 60, so drawing
        // the body after them hides their top edges.
        pen.Part(body, green);
        pen.Box(2, 30, 10, 34, 4, polymer);
        pen.Seam(26, 44, 200, 44, 1.5f, 0.4f);
        pen.Circle(88, 40, 5, polymer);
        // Red dot on a short rail.
        GunKit.Rail(pen, 96, 160, 22, polymer, 7);
        // The sight housing ends at y 22, the height given to the rail, so the two touch. The
        // white dot below is shifted up and left to make the red lens look lit.
        pen.Box(112, 6, 34, 16, 5, polymer);
        pen.p.FillCircle(142, 14, 4, ArtPalette.Ruby);
        pen.p.FillCircle(141, 13, 1.6f, Color.white);
        pen.Shine(30, 30, 200, 31, 2.5f, 0.5f);
        pen.Glint(226, 39, 5);
    }

    /// <summary>A marksman rifle: long fluted barrel, medium scope, bipod standing.</summary>
    private static void SniperRifle(ArtPen pen)
    {
        var dark = ArtColor.Hex("#383c48");
        var tan = ArtPalette.Tan;
        GunKit.Barrel(pen, 196, 318, 56, 9, metal);
        pen.Seam(210, 56, 290, 56, 1.2f, 0.6f);
        GunKit.MuzzleBrake(pen, 312, 56, 20, 14, dark, 2);
        // Bipod legs down.
        pen.Rod(new Vector2(226, 60), new Vector2(214, 118), 4, steel);
        // The legs start 4 pixels apart and spread to x 214 and 246 at y 118, which still fits the
        // canvas height of 132. The block drawn next covers both tops, so they seem to share one
        // hinge.
        pen.Rod(new Vector2(230, 60), new Vector2(246, 118), 4, steel);
        pen.Box(220, 56, 16, 10, 3, dark);
        var stock = ArtPen.Poly(4, 46, 110, 48, 204, 50, 206, 66, 140, 68, 116, 72, 92, 70, 40, 84, 8, 92, 4, 86);
        // The numbers 46 and 92 are the top and bottom of the stock outline. Grip, magazine and
        // trigger guard follow it, so they lie over its lower edge.
        pen.Part(stock, ArtPen.Shade(tan, 46, 92));
        pen.Box(0, 44, 10, 50, 4, dark);
        pen.Box(30, 40, 48, 10, 4, dark);
        pen.Box(112, 40, 88, 16, 4, dark);
        GunKit.Magazine(pen, 146, 66, 20, 22, 0, dark);
        GunKit.Grip(pen, 104, 66, 20, 40, 10, dark);
        GunKit.TriggerGuard(pen, 124, 68, 14, 12, dark);
        GunKit.Scope(pen, 110, 40, 84, 7, dark, ArtPalette.Emerald);
        pen.Shine(16, 51, 196, 53, 2f, 0.45f);
        pen.Glint(264, 53, 5);
    }

    /// <summary>A compact electric gun: copper coils round the barrel, a glowing capsule, a battery.</summary>
    private static void TeslaMini(ArtPen pen)
    {
        var copper = ArtColor.Hex("#d9824a");
        var body = ArtColor.Hex("#3c4a63");
        GunKit.Barrel(pen, 150, 216, 48, 10, steel);
        // Coils are 7 wide and 11 apart, which leaves 4 pixels of barrel showing between them.
        // They reach from y 38 to 58, evenly round the barrel line at 48, and must follow the
        // barrel to wrap it.
        for (int i = 0; i < 5; i++) pen.Box(154 + i * 11, 38, 7, 20, 3, copper);
        pen.Box(208, 36, 16, 24, 8, body);
        pen.p.FillCircle(220, 48, 5, ArtPalette.Cyan);
        GunKit.Grip(pen, 70, 58, 24, 50, 9, polymer);
        GunKit.TriggerGuard(pen, 94, 60, 16, 14, metal);
        var shell = ArtPen.Poly(30, 34, 140, 30, 154, 38, 154, 60, 40, 62, 26, 52);
        // The front edge of the shell at x 154 is where the first coil begins, so neither covers
        // the other. The battery and rear block come later because they overlap the shell's edges.
        pen.Part(shell, body);
        GunKit.EnergyCell(pen, 60, 38, 64, 14, ArtPalette.Cyan);
        // Battery pack under the front.
        pen.Box(110, 60, 34, 26, 5, ArtPalette.Olive);
        pen.Box(114, 66, 10, 4, 2, ArtPalette.Flame);
        pen.Box(8, 36, 24, 22, 6, polymer);
        pen.Shine(34, 34, 140, 32, 2.5f, 0.6f);
        pen.Glint(70, 41, 6);
    }
}
