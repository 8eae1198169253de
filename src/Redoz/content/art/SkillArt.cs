/*
 * Paints the skill icons on demand and pairs each with its art path. Jobs hands out deferred jobs,
 * and running one calls Icon, which lays down the frame, the panel, the symbol and, for a locked
 * icon, a grey pass and a padlock. Symbol picks the picture by id and works in coordinates centred
 * on the origin, so Icon has to move the painter there first and restore it afterwards. The steps
 * share one pen, whose line width and painter transform carry over from call to call.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The eighteen skill-tree icons, unlocked and locked. The frame says the branch (red offence, blue
/// defence, green utility; gold rim for active skills), the symbol says the skill. Locked icons are the
/// same picture drained of colour with a padlock.
/// </summary>
public static class SkillArt
{
    /// <summary>
    /// Side of the square canvas. The coordinates in Icon are written for 112 and do not follow
    /// this value: the centre is the literal 56, and the frame runs from 8 to 104.
    /// </summary>
    public const int Size = 112;

    private static readonly int[] activeSkills = { 5, 11, 17 };

    /// <summary>
    /// The iterator only builds jobs. The call to Icon sits in a lambda, so painting waits until
    /// that lambda is invoked.
    /// </summary>
    public static IEnumerable<ArtJob> Jobs()
    {
        for (int id = 0; id < ArtPaths.SkillCount; id++)
        {
            // The lambdas capture this per-pass copy. A for loop has one id variable for all its
            // passes, so with id itself captured, a job run after the loop would ask for
            // SkillCount.
            int skill = id;
            yield return new ArtJob(ArtPaths.SkillUnlockPath(skill), () => Icon(skill, locked: false));
            yield return new ArtJob(ArtPaths.SkillLockPath(skill), () => Icon(skill, locked: true));
        }
    }

    /// <summary>
    /// Arms are tried from the top, so 17 turns red before the open arm can make it green. The
    /// result is red for 0 to 5 and 17, blue for 6 to 11 and green for 12 to 16.
    /// </summary>
    private static Color Branch(int id) => id switch
    {
        <= 5 or 17 => ArtColor.Hex("#e8503a"),
        <= 11 => ArtColor.Hex("#3a7ee8"),
        _ => ArtColor.Hex("#3ab86a"),
    };

    private static Sprite Icon(int id, bool locked)
    {
        var pen = new ArtPen(Size, Size);
        var p = pen.p;
        var c = Branch(id);
        bool active = Array.IndexOf(activeSkills, id) >= 0;
        pen.line = 3f;
        var frame = ArtPen.RoundRect(8, 8, 96, 96, 22);
        pen.Part(frame, ArtPen.ShadeAlong(active ? ArtPalette.Gold : ArtColor.Lighten(c, 0.2f), new Vector2(30, 8), new Vector2(80, 104), 0.4f, 0.3f));
        p.FillRoundedRect(15, 15, 82, 82, 16, Paint.Radial(new Vector2(46, 40), 80, ArtColor.Darken(c, 0.1f), ArtColor.Darken(c, 0.65f)));
        p.FillRoundedRect(20, 18, 72, 18, 9, Color.white.WithAlpha(0.12f));
        // Several symbols rotate or move the painter and leave it so. Save and Restore undo that
        // here, otherwise the padlock would land in the wrong place.
        p.Save();
        p.Translate(56, 56);
        Symbol(id, pen);
        p.Restore();
        // Greying comes first so that the padlock, painted afterwards, keeps its gold and silver.
        if (locked)
        {
            p.Desaturate(0.9f, 0.55f);
            Padlock(pen, 82, 82);
        }
        return pen.Finish(locked ? ArtPaths.SkillLockPath(id) : ArtPaths.SkillUnlockPath(id), 100f, 2f);
    }

    private static void Padlock(ArtPen pen, float x, float y)
    {
        var p = pen.p;
        // One ring stroked twice, 9 wide in ink and 4.5 in silver, leaves 2.25 pixels of ink on
        // each side. The box painted later hides its lower part, so it reads as a shackle.
        p.StrokeCircle(x, y - 10, 9, 9, ArtPalette.Ink);
        p.StrokeCircle(x, y - 10, 9, 4.5f, ArtPalette.Silver);
        pen.line = 2.5f;
        pen.Box(x - 15, y - 8, 30, 24, 5, ArtPen.Shade(ArtPalette.Gold, y - 8, y + 16, 0.4f, 0.3f));
        p.FillCircle(x, y + 2, 3.5f, ArtPalette.Ink);
        p.FillRect(x - 1.5f, y + 2, 3, 7, ArtPalette.Ink);
    }

    /// <summary>The symbol of a skill, centred on the origin, about 70 pixels across.</summary>
    private static void Symbol(int id, ArtPen pen)
    {
        var p = pen.p;
        pen.line = 2.5f;
        // There is no default case: an id without a symbol gives an icon with just its frame and
        // panel, without an error.
        switch (id)
        {
            case 0: // melee damage: a knife, point up
                // Together the three calls put the point (88, 28) of the weapon drawing on the
                // origin, with the drawing shrunk to 0.52 and turned around it. There is no Save
                // here, because Icon restores the painter after the symbol.
                p.Rotate(-45);
                p.Scale(0.52f);
                p.Translate(-88, -28);
                pen.line = 4f;
                MeleeWeaponArt.Draw(600, pen);
                break;
            case 1: // normal guns: three bullets
                for (int i = -1; i <= 1; i++) Bullet(pen, i * 20, 4, 1f);
                break;
            case 2: // special guns: an energy orb with a bolt
                p.FillCircle(0, 0, 30, Paint.Radial(new Vector2(-8, -8), 34, Color.white, ArtPalette.Cyan, ArtColor.Hex("#2a5aff")));
                Bolt(pen, 0, 0, 0.9f, ArtPalette.Flame);
                break;
            case 3: // grenade stun: a grenade with stars
                // A point q of the grenade drawing lands at 0.8q - 40, so (50, 50) becomes the
                // origin. The Restore before the stars keeps them at full size and in symbol
                // coordinates.
                p.Save();
                p.Translate(-40, -40);
                p.Scale(0.8f);
                GrenadeArt.Draw(500, pen);
                p.Restore();
                foreach (var (x, y) in new[] { (-26f, -22f), (24f, -28f), (28f, 6f) }) pen.Part(ArtPen.Star(x, y, 9, 4, 5), ArtPalette.Gold);
                break;
            case 4: // armour breaker: a cracked shield and a bullet
                pen.Part(BadgeKit.Shield(-6, 2, 50, 62), ArtPalette.Silver);
                p.StrokePolyline(ArtPen.Poly(-8, -26, -2, -10, -12, 0, -2, 14, -8, 30), 3.5f, ArtPalette.Ink);
                p.Save();
                p.Rotate(-30);
                Bullet(pen, 22, 0, 0.9f);
                p.Restore();
                break;
            case 5: // carpet strike: falling bombs
                for (int i = -1; i <= 1; i++) Bomb(pen, i * 22, -10 + MathF.Abs(i) * 16);
                break;
            case 6: // revive shield: a shield with wings and a halo
                BadgeKit.Wings(pen, 0, 0, 80, Color.white);
                pen.Part(BadgeKit.Shield(0, 4, 38, 46), ArtPalette.Gold);
                p.StrokeCircle(0, -28, 12, 5, ArtPalette.Ink);
                p.StrokeCircle(0, -28, 12, 2.5f, ArtColor.Lighten(ArtPalette.Gold, 0.4f));
                break;
            case 7: // more hit points: a heart and a plus
                Heart(pen, 0, 2, 1.6f, ArtColor.Hex("#ff4a5a"));
                Plus(pen, 20, 18, 12);
                break;
            case 8: // dodge: a figure sliding aside with ghost copies
                // Counts down so that the ghosts at x -24 and -12 are painted first and the solid
                // figure at 0 covers them where they overlap.
                for (int i = 2; i >= 0; i--) Runner(pen, -i * 12, 0, i == 0 ? Color.white : Color.white.WithAlpha(0.3f));
                break;
            case 9: // less damage: a shield with a down arrow
                pen.Part(BadgeKit.Shield(0, 0, 56, 66), ArtPalette.Silver);
                pen.Part(ArtPen.Poly(-8, -20, 8, -20, 8, 0, 18, 0, 0, 20, -18, 0, -8, 0), ArtColor.Hex("#3a7ee8"));
                break;
            case 10: // recover at low hit points: a heart with a pulse
                Heart(pen, 0, 0, 1.7f, ArtColor.Hex("#ff4a5a"));
                p.StrokePolyline(ArtPen.Poly(-30, 2, -12, 2, -6, -12, 2, 14, 8, 2, 30, 2), 7, ArtPalette.Ink);
                p.StrokePolyline(ArtPen.Poly(-30, 2, -12, 2, -6, -12, 2, 14, 8, 2, 30, 2), 3.5f, Color.white);
                break;
            case 11: // reflect shield: a round shield with arrows bouncing off
                pen.Circle(-4, 0, 26, ArtPalette.Silver);
                p.FillCircle(-4, 0, 16, ArtColor.Lighten(ArtPalette.Cyan, 0.3f));
                Arrow(pen, 26, -20, 200);
                Arrow(pen, 26, 20, 160);
                break;
            case 12: // more coins
                pen.Circle(-4, 4, 26, ArtPalette.Gold);
                p.FillPolygon(ArtPen.Star(-4, 5, 13, 5, 5), ArtPalette.GoldDeep);
                Plus(pen, 22, -18, 12);
                break;
            case 13: // more experience: a star and an up arrow
                pen.Part(ArtPen.Star(-6, 2, 30, 14, 5), ArtPalette.Gold);
                pen.Part(ArtPen.Poly(16, 30, 16, 6, 8, 6, 24, -14, 40, 6, 32, 6, 32, 30), ArtColor.Hex("#5ee04f"));
                break;
            case 14: // speed: a winged boot
                p.Translate(-64, -64);
                pen.line = 2.5f;
                IconArt.DrawBoosterSymbol("Speed", pen);
                break;
            case 15: // better health packs: a first-aid box
                pen.Box(-30, -18, 60, 44, 8, Color.white);
                pen.Box(-12, -28, 24, 12, 4, ArtPalette.Silver);
                Plus(pen, 0, 4, 15, ArtColor.Hex("#e8394a"));
                break;
            case 16: // faster grenades: a grenade and a clock
                p.Save();
                p.Translate(-46, -40);
                p.Scale(0.72f);
                GrenadeArt.Draw(500, pen);
                p.Restore();
                pen.Circle(16, 14, 17, Color.white);
                p.StrokeLine(16, 14, 16, 4, 3, ArtPalette.Ink);
                p.StrokeLine(16, 14, 24, 18, 3, ArtPalette.Ink);
                break;
            case 17: // rage: a flame with angry eyes
                var flame = ArtPen.Poly(0, -36, 14, -14, 22, -24, 30, 4, 22, 28, 0, 34, -22, 28, -30, 4, -20, -18, -12, -6);
                pen.Part(flame, Paint.Linear(new Vector2(0, -36), ArtPalette.Flame, new Vector2(0, 34), ArtPalette.Fire));
                p.FillPolygon(ArtPen.Poly(0, -8, 10, 10, 0, 26, -10, 10), ArtColor.Lighten(ArtPalette.Flame, 0.6f));
                p.FillPolygon(ArtPen.Poly(-16, 2, -4, 6, -14, 10), ArtPalette.Ink);
                p.FillPolygon(ArtPen.Poly(16, 2, 4, 6, 14, 10), ArtPalette.Ink);
                break;
        }
    }

    private static void Bullet(ArtPen pen, float x, float y, float s)
    {
        pen.Part(ArtPen.Poly(x - 7 * s, y + 10 * s, x - 7 * s, y - 14 * s, x - 4 * s, y - 24 * s, x, y - 30 * s, x + 4 * s, y - 24 * s, x + 7 * s, y - 14 * s, x + 7 * s, y + 10 * s), ArtPalette.Silver);
        pen.Box(x - 8 * s, y + 6 * s, 16 * s, 24 * s, 2, ArtPalette.Brass);
    }

    private static void Bomb(ArtPen pen, float x, float y)
    {
        pen.Part(ArtPen.Poly(x - 5, y - 24, x + 5, y - 24, x + 8, y - 16, x - 8, y - 16), ArtPalette.Steel);
        pen.Part(ArtPen.Ellipse(x, y, 10, 16, 24), ArtPalette.Olive);
        pen.p.FillRect(x - 10, y - 2, 20, 4, ArtPalette.Flame);
    }

    /// <summary>
    /// Samples a closed heart curve at 40 angles. At t = 0 it gives y = 13 - 5 - 2 - 1 = 5, the
    /// notch, and at t = pi it gives -17, the tip. Canvas y runs down, hence the minus in cy - y *
    /// s: at scale 1.6 the tip is 27.2 pixels below cy.
    /// </summary>
    private static void Heart(ArtPen pen, float cx, float cy, float s, Color c)
    {
        var heart = new Vector2[40];
        for (int i = 0; i < heart.Length; i++)
        {
            // Dividing by Length, not Length - 1, keeps the last point from repeating the first.
            float t = MathF.Tau * i / heart.Length;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            heart[i] = new Vector2(cx + x * s, cy - y * s);
        }
        pen.Part(heart, ArtPen.ShadeAlong(c, new Vector2(cx - 10, cy - 20), new Vector2(cx + 10, cy + 25), 0.35f, 0.3f));
    }

    private static void Plus(ArtPen pen, float x, float y, float r) => Plus(pen, x, y, r, ArtColor.Hex("#5ee04f"));

    /// <summary>
    /// Twelve corners, clockwise from the top left. r is the reach of each arm and t half its
    /// thickness: for r = 12, t is 4.32 and an arm is 8.64 wide.
    /// </summary>
    private static void Plus(ArtPen pen, float x, float y, float r, Color c)
    {
        float t = r * 0.36f;
        pen.Part(ArtPen.Poly(x - t, y - r, x + t, y - r, x + t, y - t, x + r, y - t, x + r, y + t, x + t, y + t, x + t, y + r, x - t, y + r, x - t, y + t, x - r, y + t, x - r, y - t, x - t, y - t), c);
    }

    private static void Bolt(ArtPen pen, float x, float y, float s, Color c) =>
        pen.Part(ArtPen.Poly(x + 4 * s, y - 26 * s, x - 14 * s, y + 4 * s, x - 2 * s, y + 4 * s, x - 6 * s, y + 26 * s, x + 14 * s, y - 6 * s, x + 2 * s, y - 6 * s), c);

    /// <summary>
    /// (x, y) is the pivot, 4 pixels in from the tail, and 0 degrees points along +x. Save and
    /// Restore stop the turn of one arrow from carrying over to the next.
    /// </summary>
    private static void Arrow(ArtPen pen, float x, float y, float degrees)
    {
        var p = pen.p;
        p.Save();
        p.Translate(x, y);
        p.Rotate(degrees);
        pen.Part(ArtPen.Poly(-4, -3, 10, -3, 10, -8, 20, 0, 10, 8, 10, 3, -4, 3), ArtPalette.Flame);
        p.Restore();
    }

    /// <summary>A simple running figure (head, body, legs), leaning into the dash.</summary>
    private static void Runner(ArtPen pen, float x, float y, Color c)
    {
        var p = pen.p;
        // The ink takes the alpha of c, so a ghost's outline fades with its fill.
        var ink = ArtPalette.Ink.WithAlpha(c.a);
        p.FillCircle(x + 8, y - 22, 9, ink);
        p.FillCircle(x + 8, y - 22, 6.5f, c);
        // The ink of the limbs comes before their colour. Finishing one limb at a time would let
        // the next one's ink cut across the colour at the joints. Ink is 4 pixels wider, so 2 show
        // on each side.
        p.StrokePolyline(ArtPen.Poly(x + 5, y - 12, x - 2, y + 6, x - 14, y + 24), 9, ink);
        p.StrokePolyline(ArtPen.Poly(x - 2, y + 6, x + 10, y + 14, x + 12, y + 28), 9, ink);
        p.StrokePolyline(ArtPen.Poly(x + 4, y - 8, x + 18, y - 2, x + 24, y - 12), 8, ink);
        p.StrokePolyline(ArtPen.Poly(x + 5, y - 12, x - 2, y + 6, x - 14, y + 24), 5, c);
        p.StrokePolyline(ArtPen.Poly(x - 2, y + 6, x + 10, y + 14, x + 12, y + 28), 5, c);
        p.StrokePolyline(ArtPen.Poly(x + 4, y - 8, x + 18, y - 2, x + 24, y - 12), 4, c);
    }
}
