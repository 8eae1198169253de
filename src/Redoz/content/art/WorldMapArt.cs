/*
 * Draws the world map's pictures in code and lists them as jobs for the art pipeline. Jobs yields
 * one ArtJob per picture, and Job and the drawing lambdas both build names through Path, so a
 * job's path and its sprite's name agree. Each painter works on its own ArtPen, layering shapes
 * from back to front through the pen's outlined parts and the raw painter p, where later shapes
 * cover earlier ones. Variants such as locked or open, won or not, and left or right share one
 * painter and differ by a parameter.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// World-map pictures: stage pins (locked, open, current), stars won and not, the three star boxes of
/// a map closed and open, page dots, paging arrows, difficulty badges and a small overview of each map.
/// </summary>
public static class WorldMapArt
{
    public static string Path(string name) => ArtPaths.WorldMap + name;

    /// <summary>
    /// Indexed by box number, so box 0 is bronze, 1 silver and 2 gold. It needs an entry for each
    /// of the three boxes listed in Jobs.
    /// </summary>
    private static readonly Color[] boxMetal = { ArtPalette.Bronze, ArtPalette.Silver, ArtPalette.Gold };

    public static IEnumerable<ArtJob> Jobs()
    {
        yield return Job("stage_lock", () => Pin(Path("stage_lock"), locked: true));
        yield return Job("stage_unlock", () => Pin(Path("stage_unlock"), locked: false));
        yield return Job("stage_focus", Focus);
        yield return Job("star_lock", () => StarIcon(Path("star_lock"), false));
        yield return Job("star_unlock", () => StarIcon(Path("star_unlock"), true));
        for (int i = 0; i < 3; i++)
        {
            // The lambdas run after the loop has moved on, and a for variable is shared by all of
            // them. Without this copy they could see i as 3 and read past the end of boxMetal.
            int k = i;
            yield return Job($"box_closed_{k}", () => Chest(Path($"box_closed_{k}"), boxMetal[k], open: false));
            yield return Job($"box_open_{k}", () => Chest(Path($"box_open_{k}"), boxMetal[k], open: true));
        }
        yield return Job("page_active", () => Dot(Path("page_active"), ArtPalette.Gold, 13));
        yield return Job("page_deactive", () => Dot(Path("page_deactive"), ArtColor.Hex("#5a6070"), 10));
        yield return Job("arrow_next", () => Arrow(Path("arrow_next"), false));
        yield return Job("arrow_previous", () => Arrow(Path("arrow_previous"), true));
        string[] difficulties = { "difficulty_normal", "difficulty_hard", "difficulty_crazy" };
        for (int d = 0; d < 3; d++)
        {
            // Copied for the same reason as the box index: k is both the place in difficulties and
            // the badge level, and must stay fixed per job.
            int k = d;
            yield return Job(difficulties[k], () => Difficulty(Path(difficulties[k]), k));
        }
        for (int map = 1; map <= ArtPaths.MapCount; map++)
        {
            // Each overview keeps its own map number, which runs from 1 rather than 0.
            int m = map;
            yield return Job($"map_{m}", () => Overview(Path($"map_{m}"), m));
        }
    }

    private static ArtJob Job(string name, Func<Sprite> draw) => new(Path(name), draw);

    /// <summary>A map pin: a round head on a point, with a flag or a padlock.</summary>
    private static Sprite Pin(string name, bool locked)
    {
        var pen = new ArtPen(96, 112);
        var p = pen.p;
        p.FillEllipse(48, 104, 20, 6, Color.black.WithAlpha(0.35f));
        var c = locked ? ArtColor.Hex("#7a808c") : ArtColor.Hex("#ff5a3a");
        var shape = new List<Vector2>();
        // Traces the round head as 31 points over 240 degrees, with y pointing down. It starts
        // lower left at 150 degrees, about (15, 63), passes the top (48, 6) at i = 15 and ends
        // lower right at 390 degrees, about (81, 63). The gap at the bottom is left for the tip.
        for (int i = 0; i <= 30; i++)
        {
            float a = (150 + 240f * i / 30) * MathF.PI / 180f;
            shape.Add(new Vector2(48 + MathF.Cos(a) * 38, 44 + MathF.Sin(a) * 38));
        }
        // The tip closes the outline: the polygon's sides run from both arc ends to this point.
        shape.Add(new Vector2(48, 102));
        pen.line = 3f;
        pen.Part(shape.ToArray(), ArtPen.ShadeAlong(c, new Vector2(28, 6), new Vector2(68, 100), 0.35f, 0.35f));
        p.FillCircle(48, 44, 26, ArtColor.Darken(c, 0.45f));
        if (locked)
        {
            // The shackle is a wide ink ring under a narrower silver one, leaving 2.25 pixels of
            // outline on each side. The padlock body comes afterwards and hides the ring's lower
            // part, which reaches down to y 48 while the body starts at 40.
            p.StrokeCircle(48, 38, 10, 9, ArtPalette.Ink);
            p.StrokeCircle(48, 38, 10, 4.5f, ArtPalette.Silver);
            pen.Box(34, 40, 28, 22, 5, ArtPen.Shade(ArtColor.Hex("#c0c6d0"), 40, 62, 0.4f, 0.3f));
            p.FillCircle(48, 49, 3.5f, ArtPalette.Ink);
        }
        else
        {
            pen.Rod(new Vector2(40, 62), new Vector2(40, 26), 4, ArtPalette.Silver);
            pen.Part(ArtPen.Poly(42, 26, 64, 32, 42, 40), ArtPen.Shade(Color.white, 26, 40, 0.2f, 0.2f));
            pen.Glint(30, 22, 7);
        }
        // The anchor is the centre of the ground shadow, 2 pixels below the tip at y 102, so the
        // pin stands on its map position instead of being centred on it.
        return pen.Finish(name, 100f, new Vector2(48, 104), 2f);
    }

    /// <summary>
    /// Marks the current stage with a ring and four pointers aimed at its centre.
    /// </summary>
    private static Sprite Focus()
    {
        var pen = new ArtPen(128, 128);
        var p = pen.p;
        p.StrokeCircle(64, 64, 52, 6, ArtPalette.Flame);
        for (int i = 0; i < 4; i++)
        {
            // Save and Restore undo the move and turn on each pass. Without them the angles and
            // offsets would add up, and the glow would be left with a changed transform.
            p.Save();
            p.Translate(64, 64);
            p.Rotate(i * 90);
            // Drawn around the origin, with the base at distance 62 and the point at 48. The ring
            // covers 49 to 55, so each pointer crosses it and just breaks its inner edge.
            p.FillPolygon(ArtPen.Poly(-10, -62, 10, -62, 0, -48), ArtPalette.Flame);
            p.Restore();
        }
        p.Glow(8, ArtPalette.Fire, 1f);
        // Builds the sprite straight from the painter's image instead of through pen.Finish, so
        // scale, name and mip chain are set here.
        return Sprite.Create(p.ToImage(), 100f, name: Path("stage_focus")).WithMipChain();
    }

    /// <summary>
    /// Both states use the same canvas and the same outer star, so swapping one sprite for the
    /// other leaves the outline in place.
    /// </summary>
    private static Sprite StarIcon(string name, bool won)
    {
        var pen = new ArtPen(64, 64);
        var p = pen.p;
        pen.line = 2.5f;
        var star = ArtPen.Star(32, 34, 28, 13, 5);
        if (won)
        {
            pen.Part(star, ArtPen.ShadeAlong(ArtPalette.Gold, new Vector2(20, 6), new Vector2(44, 60), 0.45f, 0.3f));
            p.FillPolygon(ArtPen.Star(32, 34, 16, 7.5f, 5), ArtColor.Lighten(ArtPalette.Gold, 0.45f));
            pen.Glint(22, 20, 6);
        }
        else
        {
            pen.Part(star, ArtColor.Hex("#4a4f5c"));
            p.FillPolygon(ArtPen.Star(32, 35, 18, 8.5f, 5), ArtColor.Hex("#2c303a"));
        }
        return pen.Finish(name, 100f, 2f);
    }

    /// <summary>A treasure chest banded in the box's metal, shut or flung open with light spilling out.</summary>
    private static Sprite Chest(string name, Color metal, bool open)
    {
        var pen = new ArtPen(128, 112);
        var p = pen.p;
        var wood = ArtColor.Hex("#8a4a2a");
        if (open)
        {
            // Light, raised lid and gold are painted before the chest body, whose top edge at y 54
            // then covers their lower parts. Drawn later, the coins would lie in front of the
            // chest.
            p.FillPolygon(ArtPen.Poly(34, 54, 94, 54, 124, 0, 4, 0), Paint.Vertical(54, ArtPalette.Flame.WithAlpha(0.7f), 0, ArtPalette.Flame.WithAlpha(0)));
            pen.Part(ArtPen.Poly(20, 50, 108, 50, 112, 24, 24, 12), ArtPen.Shade(ArtColor.Darken(wood, 0.2f), 12, 50));
            p.FillEllipse(64, 56, 40, 8, ArtPalette.Gold);
            // Five coins 14 pixels apart, from x 36 to 92. Odd ones sit 5 pixels higher (y 49
            // against 54), which makes an uneven heap.
            for (int i = 0; i < 5; i++) pen.Circle(36 + i * 14, 54 - (i % 2) * 5, 7, ArtPalette.Gold);
        }
        pen.Box(16, 54, 96, 50, 6, ArtPen.Shade(wood, 54, 104, 0.25f, 0.3f));
        // Seams at y 66.5, 79 and 91.5 split the 50-pixel body into four equal boards.
        for (int i = 1; i < 4; i++) pen.Seam(16, 54 + i * 12.5f, 112, 54 + i * 12.5f, 1.5f, 0.35f);
        if (!open)
        {
            var lid = new List<Vector2> { new(16, 58) };
            // The lid's upper edge is half an ellipse from (16, 56) over (64, 26) to (112, 56).
            // The corner points at y 58 before and after it lap the lid over the body's top at 54,
            // so no gap shows.
            for (int i = 0; i <= 16; i++)
            {
                float a = (180 + 180f * i / 16) * MathF.PI / 180f;
                lid.Add(new Vector2(64 + MathF.Cos(a) * 48, 56 + MathF.Sin(a) * 30));
            }
            lid.Add(new Vector2(112, 58));
            pen.Part(lid.ToArray(), ArtPen.Shade(wood, 26, 58, 0.3f, 0.3f));
            // The strips start at y 20, above the curved lid, and rely on this blend to stay
            // within what is already painted. The blend belongs to the painter and lasts until
            // changed, so it goes back to Normal before the bands are drawn.
            p.blend = PaintBlend.Inside;
            p.FillRect(24, 20, 12, 40, metal);
            p.FillRect(92, 20, 12, 40, metal);
            p.blend = PaintBlend.Normal;
        }
        // Metal bands and the lock plate.
        pen.Box(22, 54, 12, 50, 2, ArtPen.Shade(metal, 54, 104, 0.4f, 0.3f));
        pen.Box(94, 54, 12, 50, 2, ArtPen.Shade(metal, 54, 104, 0.4f, 0.3f));
        // When shut, the plate starts at y 48 and bridges lid and body. When open, it sits 8
        // pixels lower on the body alone, and the keyhole moves by the same 8.
        pen.Box(54, open ? 56 : 48, 20, 22, 4, ArtPen.Shade(metal, 48, 70, 0.45f, 0.3f));
        p.FillCircle(64, open ? 65 : 57, 3.5f, ArtPalette.Ink);
        pen.Glint(open ? 88 : 40, open ? 24 : 34, 8);
        return pen.Finish(name, 100f, 2f);
    }

    /// <summary>
    /// The canvas and centre do not depend on the radius, so the larger active dot and the smaller
    /// inactive one line up when swapped.
    /// </summary>
    private static Sprite Dot(string name, Color c, float r)
    {
        var pen = new ArtPen(32, 32);
        pen.Circle(16, 16, r, ArtPen.ShadeAlong(c, new Vector2(10, 4), new Vector2(20, 28), 0.4f, 0.3f));
        return pen.Finish(name, 100f, 1.5f);
    }

    private static Sprite Arrow(string name, bool left)
    {
        var pen = new ArtPen(80, 96);
        var p = pen.p;
        if (left)
        {
            // Move first, then flip: together they map x to 80 - x, so the arrow's point at 70
            // lands at 10. A flip alone would put the drawing at negative x, off the canvas.
            p.Translate(80, 0);
            p.Scale(-1, 1);
        }
        pen.line = 3f;
        pen.Part(ArtPen.Poly(14, 16, 70, 48, 14, 80, 26, 48), ArtPen.Shade(ArtPalette.Gold, 16, 80, 0.4f, 0.3f));
        pen.Shine(22, 24, 56, 44, 3, 0.6f);
        return pen.Finish(name, 100f, 2f);
    }

    /// <summary>Difficulty badges: one, two or three skulls on green, orange or red.</summary>
    private static Sprite Difficulty(string name, int level)
    {
        var pen = new ArtPen(160, 80);
        var p = pen.p;
        // Level 0 is normal and 1 is hard; any other value gets the red of the hardest badge.
        var c = level switch { 0 => ArtColor.Hex("#4cc04a"), 1 => ArtColor.Hex("#ff9a2e"), _ => ArtColor.Hex("#e8303a") };
        pen.line = 3f;
        pen.Box(6, 8, 148, 64, 22, ArtPen.Shade(c, 8, 72, 0.35f, 0.35f));
        p.FillRoundedRect(16, 12, 128, 16, 8, Color.white.WithAlpha(0.25f));
        int skulls = level + 1;
        for (int i = 0; i < skulls; i++)
        {
            // Centres the row on x 80 with 38 pixels between skulls: one stands at 80, two at 61
            // and 99, three at 42, 80 and 118. Dividing by 2f keeps the half step that two skulls
            // need.
            float x = 80 + (i - (skulls - 1) / 2f) * 38;
            Skull(pen, x, 42);
        }
        return pen.Finish(name, 100f, 2f);
    }

    /// <summary>
    /// Draws on the caller's pen around (x, y), and leaves its line width at 2. Difficulty
    /// therefore draws the badge, which needs width 3, before the first skull.
    /// </summary>
    private static void Skull(ArtPen pen, float x, float y)
    {
        var p = pen.p;
        pen.line = 2f;
        pen.Part(ArtPen.Poly(x - 14, y - 2, x - 12, y - 14, x, y - 20, x + 12, y - 14, x + 14, y - 2, x + 8, y + 6, x + 8, y + 14, x - 8, y + 14, x - 8, y + 6), ArtPen.Shade(Color.white, y - 20, y + 14, 0.2f, 0.25f));
        p.FillCircle(x - 6, y - 3, 4.5f, ArtPalette.Ink);
        p.FillCircle(x + 6, y - 3, 4.5f, ArtPalette.Ink);
        p.FillPolygon(ArtPen.Poly(x, y + 2, x + 3, y + 7, x - 3, y + 7), ArtPalette.Ink);
        for (int i = -1; i <= 1; i++) p.StrokeLine(x + i * 4, y + 10, x + i * 4, y + 14, 1.5f, ArtPalette.Ink);
    }

    /// <summary>A small island overview of a campaign map in its theme's colours.</summary>
    private static Sprite Overview(string name, int map)
    {
        var pen = new ArtPen(256, 160);
        var p = pen.p;
        // Maps 1 and 2 have their own colours; every other number shares the green set, just as it
        // shares the round treetops in the switch below.
        var (land, high, accent) = map switch
        {
            1 => (ArtColor.Hex("#e9a45c"), ArtColor.Hex("#c97a3e"), ArtColor.Hex("#8a5a48")),
            2 => (ArtColor.Hex("#5d7a86"), ArtColor.Hex("#3a5562"), ArtColor.Hex("#7dff6a")),
            _ => (ArtColor.Hex("#4fa84e"), ArtColor.Hex("#2f7a34"), ArtColor.Hex("#8a9a86")),
        };
        p.FillEllipse(128, 120, 120, 30, ArtColor.Hex("#2a6a9a").WithAlpha(0.6f));
        var island = ArtPen.Poly(16, 118, 30, 90, 70, 72, 110, 66, 160, 70, 210, 80, 240, 104, 232, 124, 180, 136, 90, 136, 36, 130);
        pen.line = 3f;
        pen.Part(island, ArtPen.Shade(land, 66, 136, 0.3f, 0.3f));
        // The seed comes from the map number alone, so each map gets its own scatter. Values are
        // taken in the order x, y, s; an extra draw in between would shift all later features.
        var rng = new RandomSource((ulong)map * 7);
        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(50f, 210f), y = rng.Range(82f, 118f), s = rng.Range(8f, 16f);
            switch (map)
            {
                // Flat-topped hills, wider at the foot: with s = 10 the base is 28 pixels, the top
                // 14 and the height 10.
                case 1: pen.Part(ArtPen.Poly(x - s * 1.4f, y + s * 0.4f, x - s * 0.7f, y - s * 0.6f, x + s * 0.7f, y - s * 0.6f, x + s * 1.4f, y + s * 0.4f), high); break;
                case 2: pen.Box(x - s * 0.6f, y - s * 1.4f, s * 1.2f, s * 1.6f, 2, high); p.FillRect(x - s * 0.3f, y - s, s * 0.6f, s * 0.4f, accent); break;
                default: pen.Circle(x, y - s * 0.5f, s * 0.8f, high); break;
            }
        }
        // Stage path: dashes from left to right.
        var path = ArtPen.Poly(40, 116, 80, 104, 120, 112, 160, 100, 206, 110);
        // Starts at 1 because each leg runs from the point before. Five points give four legs of
        // four dashes each.
        for (int i = 1; i < path.Length; i++)
            for (float t = 0; t < 1; t += 0.25f)
            {
                var a = Vector2.Lerp(path[i - 1], path[i], t);
                // A dash covers 0.12 of the leg and the next starts 0.25 on, so gaps are about as
                // long as dashes. The last one ends at 0.87, short of the leg's end.
                var b = Vector2.Lerp(path[i - 1], path[i], t + 0.12f);
                p.StrokeLine(a, b, 3, Color.white.WithAlpha(0.85f));
            }
        // The red marker sits on the path's last point; move both together.
        p.FillCircle(206, 110, 6, ArtPalette.Ruby);
        StrokeFont.DrawCentered(p, map.ToString(System.Globalization.CultureInfo.InvariantCulture), 128, 36, 40, 9, ArtPalette.Gold, ArtPalette.Ink, 3);
        return pen.Finish(name, 100f, 2f);
    }
}
