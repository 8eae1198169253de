/*
 * Turns each pair of enemy id and map into a lazy ArtJob; nothing is drawn until the job's
 * delegate calls Portrait. Portrait picks the map's colours, sends the id to one drawing method,
 * then trims the figure and slides backdrop and frame in underneath. The drawing methods share
 * only the pen passed to them, and paint back to front, so the order of their calls decides what
 * covers what. Soldier builds its variants from three enums, while the machine, animal and boss
 * methods each paint one fixed pose.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Enemy portraits by unit id and map: soldiers as head-and-shoulders busts with their kind's headgear
/// and weapon, machines and bosses as their whole silhouette. Each map dresses them differently:
/// desert khaki, lab hazmat grey with toxic green, jungle camouflage.
/// </summary>
public static class EnemyIconArt
{
    /// <summary>
    /// The figures are written as plain numbers for a 112 square, centred on x = 56. Changing this
    /// value alone resizes the canvas and the trimming rectangle, but moves no figure, backdrop or
    /// frame.
    /// </summary>
    public const int Size = 112;

    /// <summary>
    /// Clothing takes uniform, headgear and straps take gear, and small marks and lenses take
    /// accent. The two back colours are the top and bottom of the backdrop gradient, which bosses
    /// replace with their own.
    /// </summary>
    private readonly record struct MapLook(Color uniform, Color gear, Color accent, Color backTop, Color backBottom);

    /// <summary>
    /// Indexed by map - 1, so the order is desert, lab, jungle, and there must be at least as many
    /// entries as ArtPaths.MapCount.
    /// </summary>
    private static readonly MapLook[] looks =
    {
        new(ArtColor.Hex("#c2a06a"), ArtColor.Hex("#7a5a36"), ArtColor.Hex("#e8503a"), ArtColor.Hex("#f0a860"), ArtColor.Hex("#8a3a2a")),
        new(ArtColor.Hex("#7a8a9a"), ArtColor.Hex("#3a4450"), ArtColor.Hex("#7dff6a"), ArtColor.Hex("#4ab0a0"), ArtColor.Hex("#16343a")),
        new(ArtColor.Hex("#5f7a3a"), ArtColor.Hex("#3a4a24"), ArtColor.Hex("#ffcf3a"), ArtColor.Hex("#8ac070"), ArtColor.Hex("#1f3a24")),
    };

    public static IEnumerable<ArtJob> Jobs()
    {
        foreach (int id in ArtPaths.EnemyIds)
            for (int map = 1; map <= ArtPaths.MapCount; map++)
            {
                // The delegate runs later, and a for loop has one variable for all its passes.
                // Without the copy m, jobs run after the loop would see map already past MapCount
                // and index outside looks.
                int unit = id, m = map;
                yield return new ArtJob(ArtPaths.EnemyIconPath(unit, m), () => Portrait(unit, m));
            }
    }

    /// <summary>Boss icons for the battle HUD: the desert portrait of each boss.</summary>
    public static IEnumerable<(string alias, string source)> Aliases()
    {
        // For ids from 1000 up neither figure, backdrop nor rim uses the map look, so the picture
        // is the same on each map and map 1 can stand for them all.
        foreach (int id in ArtPaths.BossIds) yield return (ArtPaths.BossIconPath(id), ArtPaths.EnemyIconPath(id, 1));
    }

    private static Sprite Portrait(int id, int map)
    {
        // Maps count from 1 and the array from 0; map 0 or a map beyond the table throws here.
        var look = looks[map - 1];
        var pen = new ArtPen(Size, Size);
        var p = pen.p;
        bool boss = id >= 1000;
        pen.line = 3f;
        // There is no default case: an id without a line here still yields a picture, but only
        // backdrop and frame. A new enemy id therefore needs a case as well as its entry in
        // ArtPaths.EnemyIds.
        switch (id)
        {
            case 0: Soldier(pen, look, Headgear.Helmet, Face.Plain, Held.Rifle); break;
            case 1: Soldier(pen, look, Headgear.Cap, Face.Moustache, Held.Medals); break;
            case 2: Soldier(pen, look, Headgear.Beret, Face.Plain, Held.Grenade); break;
            // The one soldier whose equipment depends on the map: a shield in the lab (map 2), a
            // knife elsewhere.
            case 3: Soldier(pen, look, Headgear.Bandana, Face.Scar, map == 2 ? Held.Shield : Held.Knife); break;
            case 4: Soldier(pen, look, Headgear.Hood, Face.Scope, Held.Rifle); break;
            case 5: Soldier(pen, look, Headgear.Helmet, Face.GasMask, Held.Tank); break;
            case 6: Soldier(pen, look, Headgear.None, Face.DiveMask, Held.Knife); break;
            case 7: Soldier(pen, look, Headgear.Aviator, Face.Plain, Held.Straps); break;
            case 8: Ape(pen, 56, 60, 1f, ArtColor.Hex("#6a4a3a")); break;
            case 9: Spider(pen, look); break;
            case 11: Soldier(pen, look, Headgear.Helmet, Face.Plain, Held.Bazooka); break;
            case 100: Helicopter(pen, look); break;
            case 101: Bomber(pen, look); break;
            case 102: Tank(pen, look, false); break;
            case 103: Tank(pen, look, true); break;
            case 1000: Mech(pen); break;
            case 1001: Megatank(pen); break;
            case 1002: Venom(pen); break;
            case 1003: Submarine(pen); break;
            case 1004: Professor(pen); break;
            case 1005: Ape(pen, 56, 62, 1.25f, ArtColor.Hex("#4a3a44")); break;
        }
        p.Restore();
        // Anything spilling past the backdrop is trimmed to it; then backdrop and frame go in behind.
        p.blend = PaintBlend.Erase;
        p.BeginPath();
        p.AddRect(0, 0, Size, Size);
        // The rounded square is a hole in the full-canvas rectangle, so the erase hits just the
        // area outside it. Shoulders drawn down to y = 112, for example, are cut at 102, the
        // hole's lower edge.
        p.AddRoundedRect(10, 10, 92, 92, 15, hole: true);
        p.Fill(Color.white);
        // From here each fill lands beneath what is already painted, so the layers run from front
        // to back: rays, backdrop, rim, dark edge. Swapping the fills would let a larger shape
        // hide the smaller ones.
        p.blend = PaintBlend.Behind;
        // Bosses get a gold rim and a red sky.
        var back = boss ? (ArtColor.Hex("#ff6a4a"), ArtColor.Hex("#5a1020")) : (look.backTop, look.backBottom);
        p.FillPolygon(ArtPen.Star(56, 50, 60, 30, 10), Color.white.WithAlpha(0.08f));
        // Item1 is the top colour and Item2 the bottom. The gradient runs from y = 10 to 102, the
        // box's own edges.
        p.FillRoundedRect(10, 10, 92, 92, 15, Paint.Vertical(10, back.Item1, 102, back.Item2));
        // This box spans 4 to 108 and the backdrop above it 10 to 102, so a rim 6 wide stays
        // visible. The ink box below spans 1 to 111 and adds a dark edge of 3.
        p.FillRoundedRect(4, 4, 104, 104, 20, ArtPen.ShadeAlong(boss ? ArtPalette.Gold : ArtColor.Hex("#c9d3de"), new Vector2(30, 4), new Vector2(80, 108), 0.35f, 0.35f));
        p.FillRoundedRect(1, 1, 110, 110, 23, ArtPalette.Ink);
        p.blend = PaintBlend.Normal;
        return pen.Finish(ArtPaths.EnemyIconPath(id, map), 100f, 2f);
    }

    /// <summary>
    /// None has no case in the headgear switch, so the bare head stays as drawn.
    /// </summary>
    private enum Headgear { None, Helmet, Cap, Beret, Bandana, Hood, Aviator }
    /// <summary>
    /// Plain adds nothing to the basic eyes, brows and mouth; GasMask and DiveMask replace them.
    /// </summary>
    private enum Face { Plain, Moustache, Scar, Scope, GasMask, DiveMask }
    /// <summary>
    /// The value also decides the layer: Rifle, Tank and Bazooka are painted before the body,
    /// Medals and Straps on the chest, Grenade, Knife and Shield last of all. A new value needs a
    /// branch at the right depth.
    /// </summary>
    private enum Held { Rifle, Medals, Grenade, Knife, Shield, Tank, Straps, Bazooka }

    /// <summary>
    /// Paints one bust in fixed layers: gear on the back, torso, head, face, headgear, then
    /// anything held in front. Each layer relies on covering the loose edges of the one before.
    /// </summary>
    private static void Soldier(ArtPen pen, MapLook look, Headgear hat, Face face, Held held)
    {
        var p = pen.p;
        var skin = ArtPalette.Skin;
        // Things behind the shoulders.
        if (held == Held.Tank) pen.Box(66, 56, 30, 50, 12, ArtPen.Shade(ArtColor.Hex("#cf3a30"), 56, 106));
        if (held == Held.Bazooka)
        {
            pen.p.Save();
            // Makes the chest point (56, 70) the origin, so the tube can be written level from -60
            // to 60 and tilted as a whole. Tilted by 28 degrees, each end lies about 53 to the
            // side, just past the backdrop, where Portrait trims it.
            pen.p.Translate(56, 70);
            pen.p.Rotate(-28);
            pen.Box(-60, -10, 120, 20, 6, ArtPen.Shade(ArtPalette.Olive, -10, 10));
            pen.Part(ArtPen.Poly(60, -8, 72, 0, 60, 8), ArtPalette.Ruby);
            pen.p.Restore();
        }
        // The body drawn next hides the lower part, so the barrel seems to rise from behind the
        // shoulder.
        if (held == Held.Rifle) pen.Rod(new Vector2(22, 108), new Vector2(34, 30), 8, ArtPalette.Gunmetal);
        // Shoulders and chest.
        var body = ArtPen.Poly(14, 112, 18, 84, 36, 74, 76, 74, 94, 84, 98, 112);
        pen.Part(body, ArtPen.Shade(look.uniform, 74, 112, 0.25f, 0.3f));
        p.FillPolygon(ArtPen.Poly(46, 74, 56, 92, 66, 74), ArtColor.Darken(look.uniform, 0.3f));
        pen.Seam(56, 92, 56, 112, 2, 0.5f);
        if (held == Held.Straps)
        {
            // The straps mirror each other about x = 56: 22 away from it at the shoulders, 8 away
            // at the bottom.
            p.StrokeLine(34, 76, 48, 112, 6, look.gear);
            p.StrokeLine(78, 76, 64, 112, 6, look.gear);
        }
        if (held == Held.Medals)
        {
            // Ribbons start at x = 30, 39 and 48 and are 7 wide, which leaves gaps of 2; the
            // middle one is red.
            for (int i = 0; i < 3; i++) pen.Box(30 + i * 9, 88, 7, 10, 1, i == 1 ? ArtPalette.Ruby : ArtPalette.Sapphire);
            pen.Circle(72, 94, 5, ArtPalette.Gold);
            p.StrokeLine(20, 84, 36, 78, 5, ArtPalette.Gold);
        }
        // Neck and head.
        pen.Box(48, 60, 16, 18, 4, ArtPen.Shade(skin, 60, 78));
        pen.Part(ArtPen.Ellipse(56, 48, 21, 24, 36), ArtPen.ShadeAlong(skin, new Vector2(42, 28), new Vector2(70, 72), 0.25f, 0.3f, 0.3f, 0.72f));
        // The ears sit exactly on the sides of the head, 56 - 21 = 35 and 56 + 21 = 77, and are
        // painted over it as whole discs.
        pen.Circle(35, 50, 5, skin);
        pen.Circle(77, 50, 5, skin);
        // Face: stern brows, eyes, mouth.
        bool masked = face is Face.GasMask or Face.DiveMask;
        if (!masked)
        {
            p.FillCircle(48, 50, 3.2f, ArtPalette.Ink);
            p.FillCircle(64, 50, 3.2f, ArtPalette.Ink);
            p.FillCircle(49, 49, 1.1f, Color.white);
            p.FillCircle(65, 49, 1.1f, Color.white);
            p.StrokeLine(42, 42, 52, 46, 3.5f, ArtPalette.Ink);
            p.StrokeLine(70, 42, 60, 46, 3.5f, ArtPalette.Ink);
            p.StrokeLine(50, 63, 62, 62, 2.5f, ArtPalette.Ink);
        }
        switch (face)
        {
            case Face.Moustache:
                pen.Part(ArtPen.Poly(42, 60, 50, 56, 56, 58, 62, 56, 70, 60, 64, 62, 56, 60, 48, 62), ArtColor.Hex("#5a3a2a"));
                break;
            case Face.Scar:
                p.StrokeLine(62, 40, 70, 56, 2, ArtColor.Hex("#b05a4a"));
                break;
            case Face.Scope:
                // Centred on the right eye at (64, 50) and wider than it, so the eye drawn above
                // disappears and the left one stays.
                pen.Circle(64, 50, 8, ArtPalette.Polymer);
                p.FillCircle(64, 50, 5, Paint.Radial(new Vector2(62, 48), 6, ArtColor.Lighten(look.accent, 0.5f), ArtPalette.Ruby));
                break;
            case Face.GasMask:
                pen.Part(ArtPen.Ellipse(56, 52, 20, 18, 30), ArtPen.Shade(ArtPalette.Polymer, 34, 70));
                // The lenses take the map's accent, so they glow green in the lab and turn reddish
                // in the desert.
                pen.Circle(47, 47, 6, ArtColor.Lighten(look.accent, 0.3f));
                pen.Circle(65, 47, 6, ArtColor.Lighten(look.accent, 0.3f));
                pen.Circle(56, 62, 7, ArtPalette.Steel);
                break;
            case Face.DiveMask:
                pen.Box(38, 40, 36, 18, 7, ArtPen.Shade(ArtPalette.Cyan, 40, 58, 0.5f, 0.2f));
                p.StrokeLine(76, 50, 82, 24, 5, ArtPalette.Flame);
                p.FillCircle(56, 63, 3, ArtPalette.Ink);
                break;
        }
        // Headgear.
        switch (hat)
        {
            case Headgear.Helmet:
                pen.Part(ArtPen.Poly(30, 44, 32, 30, 42, 22, 56, 20, 70, 22, 80, 30, 82, 44, 74, 40, 38, 40), ArtPen.Shade(look.gear, 20, 44, 0.3f, 0.3f));
                p.StrokeLine(34, 42, 78, 42, 3, ArtPalette.Ink.WithAlpha(0.6f));
                pen.Shine(44, 26, 60, 24, 3, 0.45f);
                break;
            case Headgear.Cap:
                pen.Part(ArtPen.Poly(30, 36, 34, 22, 56, 16, 78, 22, 84, 36), ArtPen.Shade(look.gear, 16, 36));
                pen.Part(ArtPen.Poly(36, 36, 76, 36, 82, 42, 30, 42), ArtPalette.Ink);
                pen.Part(ArtPen.Star(56, 27, 6, 2.5f, 5), ArtPalette.Gold);
                p.StrokeLine(34, 34, 78, 34, 2.5f, ArtPalette.Gold);
                break;
            case Headgear.Beret:
                // The lab is recognised by its accent colour, which gives a green beret there and
                // a red one elsewhere. If #7dff6a changes in looks, it must change here too, or
                // the lab beret turns red.
                pen.Part(ArtPen.Poly(32, 38, 30, 28, 44, 20, 70, 18, 86, 26, 80, 36), ArtPen.Shade(look.accent == ArtColor.Hex("#7dff6a") ? ArtColor.Hex("#3a6a3a") : ArtColor.Hex("#a8283a"), 18, 38));
                pen.Circle(42, 32, 4, ArtPalette.Gold);
                break;
            case Headgear.Bandana:
                pen.Part(ArtPen.Poly(33, 40, 36, 28, 56, 22, 76, 28, 79, 40), ArtPen.Shade(look.accent, 22, 40));
                pen.Part(ArtPen.Poly(78, 34, 92, 30, 88, 40, 94, 46, 80, 42), look.accent);
                break;
            case Headgear.Hood:
                // One outline runs up the outside, over the top at y = 16 and back along an inner
                // edge, which leaves an opening for the face from y = 32 down.
                var hood = ArtPen.Poly(28, 70, 26, 40, 34, 24, 56, 16, 78, 24, 86, 40, 84, 70, 78, 70, 76, 42, 68, 32, 44, 32, 36, 42, 34, 70);
                pen.Part(hood, ArtPen.Shade(ArtColor.Darken(look.uniform, 0.25f), 16, 70));
                break;
            case Headgear.Aviator:
                pen.Part(ArtPen.Poly(32, 46, 32, 28, 44, 20, 68, 20, 80, 28, 80, 46, 74, 40, 38, 40), ArtPen.Shade(ArtColor.Hex("#7a4a2a"), 20, 46));
                // The goggles rest on the cap at y = 32, well above the eyes, so the plain face
                // stays visible.
                pen.Circle(46, 32, 7, ArtPen.ShadeAlong(ArtPalette.Cyan, new Vector2(40, 26), new Vector2(52, 38), 0.5f, 0.2f));
                pen.Circle(66, 32, 7, ArtPen.ShadeAlong(ArtPalette.Cyan, new Vector2(60, 26), new Vector2(72, 38), 0.5f, 0.2f));
                break;
        }
        // Things in front.
        switch (held)
        {
            case Held.Grenade:
                // Borrows the grenade's own drawing, shrunk to 0.42 and moved to the chest. Save
                // and Restore keep that shift and scale away from whatever is painted next.
                p.Save();
                p.Translate(64, 70);
                p.Scale(0.42f);
                GrenadeArt.Draw(500, pen);
                p.Restore();
                break;
            case Held.Knife:
                p.Save();
                p.Translate(66, 104);
                p.Rotate(-60);
                p.Scale(0.42f);
                pen.line = 4.5f;
                MeleeWeaponArt.Draw(600, pen);
                // The outline width belongs to the pen, not to the painter state that p.Restore
                // brings back, so it is reset by hand to the 3 set in Portrait.
                pen.line = 3f;
                p.Restore();
                break;
            case Held.Shield:
                pen.Part(ArtPen.RoundRect(62, 62, 36, 46, 6), ArtPen.Shade(ArtPalette.Steel, 62, 108));
                p.FillRect(66, 70, 28, 6, ArtColor.Hex("#1a2a3a").WithAlpha(0.8f));
                break;
        }
    }

    /// <summary>
    /// Positions and sizes grow from the centre (cx, cy) by s, so one drawing serves both the
    /// common ape and the larger boss. With s = 1.25 and cy = 62 the head spans y = 22 to 92; with
    /// s = 1 and cy = 60 it spans 28 to 84.
    /// </summary>
    private static void Ape(ArtPen pen, float cx, float cy, float s, Color fur)
    {
        var p = pen.p;
        var face = ArtColor.Hex("#c8a08a");
        pen.Part(ArtPen.Poly(cx - 46 * s, cy + 56 * s, cx - 40 * s, cy + 18 * s, cx + 40 * s, cy + 18 * s, cx + 46 * s, cy + 56 * s), ArtPen.Shade(fur, cy + 18 * s, cy + 56 * s));
        // Painted before the head, unlike the soldier's ears, so the head hides their inner
        // halves.
        pen.Circle(cx - 26 * s, cy - 6 * s, 10 * s, fur);
        pen.Circle(cx + 26 * s, cy - 6 * s, 10 * s, fur);
        pen.Part(ArtPen.Ellipse(cx, cy - 4 * s, 26 * s, 28 * s, 36), ArtPen.ShadeAlong(fur, new Vector2(cx - 10, cy - 30 * s), new Vector2(cx + 10, cy + 24 * s)));
        pen.Part(ArtPen.Ellipse(cx, cy + 6 * s, 18 * s, 16 * s, 30), ArtPen.Shade(face, cy - 10 * s, cy + 22 * s));
        pen.Part(ArtPen.Poly(cx - 20 * s, cy - 12 * s, cx + 20 * s, cy - 12 * s, cx + 16 * s, cy - 4 * s, cx - 16 * s, cy - 4 * s), ArtColor.Darken(fur, 0.3f));
        p.FillCircle(cx - 9 * s, cy - 2 * s, 3.5f * s, ArtPalette.Ink);
        p.FillCircle(cx + 9 * s, cy - 2 * s, 3.5f * s, ArtPalette.Ink);
        // Both glints are shifted the same way, right and up, so the light seems to come from one
        // side. Mirroring them would break that.
        p.FillCircle(cx - 8 * s, cy - 3 * s, 1.2f * s, ArtPalette.Ruby);
        p.FillCircle(cx + 10 * s, cy - 3 * s, 1.2f * s, ArtPalette.Ruby);
        p.FillEllipse(cx - 4 * s, cy + 8 * s, 2.5f * s, 2 * s, ArtPalette.Ink);
        p.FillEllipse(cx + 4 * s, cy + 8 * s, 2.5f * s, 2 * s, ArtPalette.Ink);
        pen.Part(ArtPen.Poly(cx - 10 * s, cy + 14 * s, cx + 10 * s, cy + 14 * s, cx + 6 * s, cy + 20 * s, cx - 6 * s, cy + 20 * s), ArtPalette.Ink);
        // The fangs hang from the mouth's upper edge at cy + 14 and end at cy + 18, inside its
        // lower edge at cy + 20 (for s = 1).
        p.FillPolygon(ArtPen.Poly(cx - 7 * s, cy + 14 * s, cx - 4 * s, cy + 14 * s, cx - 5.5f * s, cy + 18 * s), Color.white);
        p.FillPolygon(ArtPen.Poly(cx + 7 * s, cy + 14 * s, cx + 4 * s, cy + 14 * s, cx + 5.5f * s, cy + 18 * s), Color.white);
    }

    private static void Spider(ArtPen pen, MapLook look)
    {
        var p = pen.p;
        var shell = ArtColor.Mix(ArtColor.Hex("#3a2a4a"), look.gear, 0.3f);
        // side is -1 and then 1, which mirrors the four legs about x = 56. Legs come first so that
        // head and abdomen cover their roots.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 4; i++)
            {
                // The angles are -50, -20, 10 and 40 degrees, turned into radians. On the right,
                // the first leg has its knee near (95, 28) and foot near (102, 59); the last has
                // them near (97, 65) and (108, 101).
                float a = (-50 + i * 30) * MathF.PI / 180f;
                var knee = new Vector2(56 + side * (30 + MathF.Cos(a) * 14), 62 + MathF.Sin(a) * 26 - 14);
                var foot = new Vector2(56 + side * (46 + i * 2), 62 + MathF.Sin(a) * 30 + 20);
                pen.Rod(new Vector2(56 + side * 12, 62), knee, 6, shell);
                pen.Rod(knee, foot, 5, shell);
            }
        pen.Part(ArtPen.Ellipse(56, 74, 26, 20, 36), ArtPen.Shade(shell, 54, 94, 0.35f, 0.3f));
        p.FillPolygon(ArtPen.Poly(56, 62, 64, 74, 56, 88, 48, 74), look.accent);
        // Painted after the abdomen and its accent mark, so the head overlaps the top of both.
        pen.Part(ArtPen.Ellipse(56, 52, 18, 14, 30), ArtPen.Shade(shell, 38, 66, 0.35f, 0.3f));
        foreach (var (x, y, r) in new[] { (49f, 49f, 4f), (63f, 49f, 4f), (53f, 44f, 2.5f), (59f, 44f, 2.5f) })
        {
            p.FillCircle(x, y, r, ArtPalette.Ruby);
            // Offset and size follow the eye's radius: an eye of 4 gets a dot of 1.4, set 1.2 to
            // the left and up.
            p.FillCircle(x - r * 0.3f, y - r * 0.3f, r * 0.35f, Color.white);
        }
        pen.Part(ArtPen.Poly(48, 62, 52, 70, 54, 62), Color.white);
        pen.Part(ArtPen.Poly(64, 62, 60, 70, 58, 62), Color.white);
    }

    private static void Helicopter(ArtPen pen, MapLook look)
    {
        var p = pen.p;
        var body = ArtColor.Mix(look.gear, ArtColor.Hex("#4a5a4a"), 0.4f);
        pen.Rod(new Vector2(10, 34), new Vector2(104, 30), 4, ArtPalette.Ink);
        // The mast stands from the rotor at y = 32 down to 44; the cabin drawn later hides its
        // foot.
        pen.Box(52, 32, 8, 12, 2, ArtPalette.Polymer);
        pen.Part(ArtPen.Poly(14, 56, 44, 58, 44, 66, 16, 64, 8, 50), ArtPen.Shade(body, 50, 66));
        pen.Part(ArtPen.Poly(4, 44, 12, 44, 16, 58, 8, 60), body);
        pen.Part(ArtPen.Poly(38, 48, 56, 40, 84, 42, 100, 56, 96, 70, 74, 76, 46, 74, 36, 64), ArtPen.Shade(body, 40, 76, 0.3f, 0.35f));
        pen.Part(ArtPen.Poly(74, 46, 88, 48, 96, 58, 76, 58), ArtPen.Shade(ArtPalette.Cyan, 46, 58, 0.5f, 0.2f));
        p.FillRect(50, 60, 16, 5, look.accent);
        p.StrokeLine(46, 84, 94, 84, 4, ArtPalette.Ink);
        p.StrokeLine(56, 74, 52, 84, 3, ArtPalette.Ink);
        p.StrokeLine(84, 74, 88, 84, 3, ArtPalette.Ink);
        pen.Box(60, 72, 24, 8, 3, ArtPalette.Gunmetal);
    }

    private static void Bomber(ArtPen pen, MapLook look)
    {
        var p = pen.p;
        var body = ArtColor.Mix(look.uniform, ArtColor.Hex("#8a9aaa"), 0.5f);
        // The darker wing goes under the fuselage and the lighter one, further down, over it,
        // which gives the flat side view its depth.
        pen.Part(ArtPen.Poly(40, 56, 70, 56, 40, 96, 28, 96), ArtPen.Shade(ArtColor.Darken(body, 0.2f), 56, 96));
        pen.Part(ArtPen.Poly(8, 50, 18, 30, 26, 30, 28, 52), body);
        pen.Part(ArtPen.Poly(12, 52, 30, 46, 84, 46, 104, 56, 84, 66, 30, 66), ArtPen.Shade(body, 46, 66, 0.35f, 0.3f));
        pen.Part(ArtPen.Poly(84, 48, 96, 52, 88, 56, 80, 54), ArtPen.Shade(ArtPalette.Cyan, 48, 56, 0.5f, 0.2f));
        pen.Part(ArtPen.Poly(44, 50, 74, 50, 50, 18, 38, 18), ArtPen.Shade(body, 18, 50));
        p.FillCircle(40, 58, 5, look.accent);
        pen.Box(54, 66, 22, 10, 4, ArtPalette.Olive);
    }

    /// <summary>
    /// cannon chooses only the barrel: raised and slightly thicker when true, level when false. The
    /// barrel is painted first so that the turret hides its inner end.
    /// </summary>
    private static void Tank(ArtPen pen, MapLook look, bool cannon)
    {
        var p = pen.p;
        var body = ArtColor.Mix(look.uniform, ArtColor.Hex("#6a7a5a"), 0.4f);
        if (cannon) pen.Rod(new Vector2(56, 50), new Vector2(104, 20), 9, ArtPalette.Gunmetal);
        else pen.Rod(new Vector2(60, 52), new Vector2(106, 52), 8, ArtPalette.Gunmetal);
        pen.Box(10, 70, 92, 24, 12, ArtPen.Shade(ArtPalette.Polymer, 70, 94));
        // Wheel centres run from 20 to 92.5; with radius 7 they stay inside the track, which spans
        // 10 to 102.
        for (int i = 0; i < 6; i++) pen.Circle(20 + i * 14.5f, 82, 7, ArtPalette.Steel);
        pen.Part(ArtPen.Poly(8, 72, 16, 60, 96, 60, 104, 72), ArtPen.Shade(body, 60, 72));
        pen.Part(ArtPen.Poly(30, 60, 36, 42, 74, 40, 84, 60), ArtPen.Shade(body, 40, 60, 0.3f, 0.3f));
        pen.Box(44, 34, 14, 8, 2, ArtColor.Darken(body, 0.2f));
        p.FillPolygon(ArtPen.Star(56, 52, 6, 2.5f, 5), look.accent);
    }

    private static void Mech(ArtPen pen)
    {
        var p = pen.p;
        var plate = ArtColor.Hex("#8a92a8");
        pen.Part(ArtPen.Poly(10, 112, 20, 80, 40, 74, 72, 74, 92, 80, 102, 112), ArtPen.Shade(ArtColor.Darken(plate, 0.25f), 74, 112));
        pen.Part(ArtPen.Poly(26, 60, 32, 24, 56, 14, 80, 24, 86, 60, 74, 76, 38, 76), ArtPen.Shade(plate, 14, 76, 0.3f, 0.35f));
        pen.Part(ArtPen.Poly(32, 40, 80, 40, 74, 54, 38, 54), ArtPalette.Ink);
        // Sits 3 inside the ink slot at top and bottom, which leaves a dark border. Both gradient
        // points have y = 0, so the colour changes only from left to right.
        p.FillPolygon(ArtPen.Poly(36, 43, 76, 43, 72, 51, 40, 51), Paint.Linear(new Vector2(36, 0), ArtPalette.Ruby, new Vector2(76, 0), ArtColor.Hex("#ff9a5a")));
        p.FillRect(40, 45, 32, 2, Color.white.WithAlpha(0.8f));
        for (int i = 0; i < 4; i++) p.FillRect(42 + i * 8, 62, 5, 8, ArtPalette.Ink);
        pen.Part(ArtPen.Poly(50, 14, 56, 0, 62, 14), ArtPalette.Steel);
        p.FillCircle(56, 4, 3, ArtPalette.Ruby);
        pen.Circle(22, 42, 8, ArtPalette.Steel);
        pen.Circle(90, 42, 8, ArtPalette.Steel);
    }

    private static void Megatank(ArtPen pen)
    {
        var p = pen.p;
        var body = ArtColor.Hex("#7a3a34");
        pen.Rod(new Vector2(60, 40), new Vector2(108, 34), 10, ArtPalette.Gunmetal);
        pen.Rod(new Vector2(60, 50), new Vector2(108, 50), 8, ArtPalette.Gunmetal);
        pen.Box(4, 72, 104, 28, 14, ArtPen.Shade(ArtPalette.Polymer, 72, 100));
        // The step of 14 is less than the wheel diameter of 15, so neighbours overlap slightly and
        // read as one tight row.
        for (int i = 0; i < 7; i++) pen.Circle(14 + i * 14, 86, 7.5f, ArtPalette.Steel);
        pen.Part(ArtPen.Poly(2, 74, 12, 58, 100, 58, 110, 74), ArtPen.Shade(body, 58, 74));
        pen.Part(ArtPen.Poly(20, 58, 28, 30, 80, 28, 90, 58), ArtPen.Shade(body, 28, 58, 0.3f, 0.3f));
        for (int i = 0; i < 4; i++) pen.Part(ArtPen.Poly(26 + i * 16, 30, 32 + i * 16, 16, 38 + i * 16, 30), ArtPalette.Steel);
        p.FillPolygon(ArtPen.Poly(34, 40, 54, 38, 50, 48, 36, 48), ArtPalette.Flame);
    }

    private static void Venom(ArtPen pen)
    {
        var p = pen.p;
        var shell = ArtColor.Hex("#3f6a3a");
        var venom = ArtColor.Hex("#9dff4a");
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                // All three legs of a side start at one point, and each knee lies 6 further out
                // and 6 lower than the last: (90, 48), (96, 54) and (102, 60) on the right.
                var knee = new Vector2(56 + side * (34 + i * 6), 48 + i * 6);
                pen.Rod(new Vector2(56 + side * 14, 68), knee, 8, ArtPalette.Gunmetal);
                pen.Rod(knee, new Vector2(56 + side * (40 + i * 8), 104), 6, ArtPalette.Gunmetal);
            }
        pen.Part(ArtPen.Poly(62, 56, 80, 30, 96, 16, 104, 24, 92, 34, 78, 58), ArtPen.Shade(shell, 16, 58));
        pen.Part(ArtPen.Poly(96, 16, 108, 10, 104, 24), venom);
        // Covers the leg roots and the base of the tail, so it has to follow both.
        pen.Part(ArtPen.Ellipse(56, 70, 30, 20, 36), ArtPen.Shade(shell, 50, 90, 0.35f, 0.3f));
        pen.Box(40, 58, 32, 16, 7, ArtPen.Shade(venom, 58, 74, 0.5f, 0.25f));
        p.FillCircle(50, 64, 3, Color.white.WithAlpha(0.8f));
        pen.Part(ArtPen.Ellipse(30, 74, 14, 12, 24), shell);
        p.FillCircle(26, 72, 3.5f, ArtPalette.Ruby);
        p.FillCircle(34, 72, 3.5f, ArtPalette.Ruby);
    }

    private static void Submarine(ArtPen pen)
    {
        var p = pen.p;
        var hull = ArtColor.Hex("#5a6a7a");
        // The water fills the backdrop's full width down to its lower edge at 102. It goes in
        // first, so the hull dips into it.
        p.FillRect(10, 84, 92, 18, ArtColor.Hex("#2a6a9a").WithAlpha(0.6f));
        pen.Part(ArtPen.Poly(4, 60, 12, 50, 24, 60, 12, 72), hull);
        pen.Part(ArtPen.Ellipse(60, 68, 46, 18, 40), ArtPen.Shade(hull, 50, 86, 0.3f, 0.35f));
        pen.Box(48, 34, 30, 24, 6, ArtPen.Shade(hull, 34, 58));
        pen.Rod(new Vector2(70, 34), new Vector2(70, 14), 4, ArtPalette.Steel);
        pen.Rod(new Vector2(70, 14), new Vector2(80, 14), 4, ArtPalette.Steel);
        for (int i = 0; i < 3; i++) pen.Circle(44 + i * 18, 68, 5, ArtPen.ShadeAlong(ArtColor.Hex("#ffe07a"), new Vector2(40, 62), new Vector2(50, 74)));
        pen.Part(ArtPen.Poly(96, 66, 108, 60, 108, 76), ArtPalette.Ruby);
        // Bubbles grow from radius 4 to 6; at y = 96 the largest just touches the backdrop's lower
        // edge.
        for (int i = 0; i < 3; i++) p.StrokeCircle(20 + i * 30, 96, 4 + i, 1.5f, Color.white.WithAlpha(0.6f));
    }

    private static void Professor(ArtPen pen)
    {
        var p = pen.p;
        var skin = ArtPalette.Skin;
        pen.Part(ArtPen.Poly(12, 112, 18, 80, 40, 72, 72, 72, 94, 80, 100, 112), ArtPen.Shade(Color.white, 72, 112, 0.2f, 0.2f));
        pen.Part(ArtPen.Poly(46, 72, 56, 100, 66, 72), ArtColor.Hex("#3a5a8a"));
        pen.Part(ArtPen.Poly(52, 74, 56, 84, 60, 74), ArtPalette.Ruby);
        // Wild white hair.
        pen.Part(ArtPen.Star(56, 42, 38, 26, 9, 10), ArtPen.Shade(ArtColor.Hex("#f0f0f5"), 4, 80, 0.2f, 0.25f));
        pen.Part(ArtPen.Ellipse(56, 48, 20, 24, 36), ArtPen.ShadeAlong(skin, new Vector2(44, 28), new Vector2(68, 72), 0.25f, 0.3f));
        // Goggles pushed up, round spectacles, a grin.
        pen.Box(34, 24, 44, 10, 4, ArtPalette.Polymer);
        pen.Circle(46, 29, 6, ArtPalette.Cyan);
        pen.Circle(66, 29, 6, ArtPalette.Cyan);
        p.StrokeCircle(48, 50, 7, 2.5f, ArtPalette.Ink);
        p.StrokeCircle(64, 50, 7, 2.5f, ArtPalette.Ink);
        p.FillCircle(48, 50, 2.5f, ArtPalette.Ink);
        p.FillCircle(64, 50, 2.5f, ArtPalette.Ink);
        pen.Part(ArtPen.Poly(46, 60, 66, 60, 62, 67, 50, 67), ArtPalette.Ink);
        p.FillRect(49, 60, 14, 3, Color.white);
        // A flask in hand.
        pen.Part(ArtPen.Poly(84, 70, 90, 70, 90, 80, 98, 96, 76, 96, 84, 80), ArtPen.Shade(ArtColor.Hex("#7dff6a"), 70, 96, 0.4f, 0.2f));
    }
}
