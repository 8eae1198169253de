/*
 * Builds square icons for rewards and boosters as ArtJob entries, each pairing an output path with
 * a delegate that paints on demand. Currency icons paint straight onto a fresh pen and finish
 * themselves; gun, grenade and melee icons shrink an existing picture into the square; booster
 * icons wrap a symbol in a round badge. The booster table drives both the badge jobs and
 * DrawBoosterSymbol, and each symbol painter returns the colour its badge should have. Aliases
 * then points reward names at badges that are already painted instead of painting them twice.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Reward and booster icons: currencies (coins, gems, medals, experience, tournament tickets), the
/// booster badges, and the guns, grenades and melee weapons a reward can grant, fitted into squares.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// Side of the square canvas in pixels. The currency and booster painters use literal
    /// coordinates centred on 64, so changing this alone would push them off centre.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Each painter draws its symbol and returns the badge colour, which may differ from the
    /// symbol's own: the red magnet asks for a blue badge. The names form the output paths and the
    /// lookup keys, and Aliases spells five of them out again, so a rename has to be made there
    /// too.
    /// </summary>
    private static readonly (string name, Func<ArtPen, Color> paint)[] boosters =
    {
        ("Hp", Health),
        ("Grenade", GrenadeBadge),
        ("Damage", Damage),
        ("CoinMagnet", Magnet),
        ("Speed", Speed),
        ("Critical", Critical),
    };

    /// <summary>
    /// Being an iterator, this does its work as the caller enumerates, and the painting itself
    /// waits until a job's delegate runs.
    /// </summary>
    public static IEnumerable<ArtJob> Jobs()
    {
        // The string here and the one inside the painter's Finish call must stay equal, since the
        // job's path and the sprite's path are built separately from them.
        yield return Job("reward_coin", Coins);
        yield return Job("reward_gem", Gems);
        yield return Job("reward_exp", Experience);
        yield return Job("reward_medal", Medal);
        yield return Job("reward_tournament_ticket", Ticket);
        foreach (var (name, paint) in boosters)
        {
            var draw = paint;
            string booster = name;
            yield return new ArtJob(ArtPaths.BoosterPath(booster), () => Badge(ArtPaths.BoosterPath(booster), draw));
        }
        // Gun ids from 100 up get a warm orange glow and lower ones a blue glow, the same split
        // GunArt uses between special and normal guns.
        foreach (var (reward, gun) in new[] { ("m4", 1), ("spread", 100), ("scar_H", 2), ("bullpup", 6), ("kame_power", 107), ("sniper_rifle", 7), ("tesla_mini", 8), ("laser", 103), ("flame", 108) })
        {
            string name = ArtPaths.RewardIconPath("reward_gun_" + reward);
            int id = gun;
            yield return new ArtJob(name, () => GunArt.Icon(id, name, Size, id >= 100 ? ArtColor.Hex("#ffb02e") : ArtColor.Hex("#6ac0ff")));
        }
        foreach (var (reward, grenade) in new[] { ("f1", 500), ("tet", 501) })
        {
            string name = ArtPaths.RewardIconPath("reward_grenade_" + reward);
            int id = grenade;
            yield return new ArtJob(name, () => Fitted(name, GrenadeArt.Size, GrenadeArt.Size, 0, pen => GrenadeArt.Draw(id, pen), ArtColor.Hex("#ffd25a")));
        }
        foreach (var (reward, melee) in new[] { ("pan", 601), ("guitar", 602) })
        {
            string name = ArtPaths.RewardIconPath("reward_melee_weapon_" + reward);
            int id = melee;
            // The layout is read while the jobs are enumerated, not when the icon is painted; its
            // third value is not needed because Fitted centres on the canvas middle rather than on
            // a pivot.
            var (w, h, _) = MeleeWeaponArt.Layout(id);
            yield return new ArtJob(name, () => Fitted(name, w, h, -35, pen => MeleeWeaponArt.Draw(id, pen), ArtColor.Hex("#ff8a5a")));
        }
    }

    /// <summary>Paints a booster's symbol centred on (64, 64) of the pen's transform (for reuse in other icons).</summary>
    public static void DrawBoosterSymbol(string booster, ArtPen pen)
    {
        // The match is exact and case-sensitive, and a name outside the table, null included, ends
        // in the exception. The returned badge colour is dropped. Some painters change pen.line
        // and do not put it back, so a caller that draws on afterwards should set its own.
        foreach (var (name, paint) in boosters)
            if (name == booster)
            {
                paint(pen);
                return;
            }
        throw new ArgumentException($"'{booster}' is not a booster", nameof(booster));
    }

    /// <summary>(reward icon, booster icon) pairs that show the same badge.</summary>
    public static IEnumerable<(string alias, string source)> Aliases()
    {
        yield return (ArtPaths.RewardIconPath("reward_booster_hp"), ArtPaths.BoosterPath("Hp"));
        yield return (ArtPaths.RewardIconPath("reward_booster_damage"), ArtPaths.BoosterPath("Damage"));
        yield return (ArtPaths.RewardIconPath("reward_booster_coin_magnet"), ArtPaths.BoosterPath("CoinMagnet"));
        yield return (ArtPaths.RewardIconPath("reward_booster_speed"), ArtPaths.BoosterPath("Speed"));
        yield return (ArtPaths.RewardIconPath("reward_booster_critical"), ArtPaths.BoosterPath("Critical"));
    }

    private static ArtJob Job(string reward, Func<ArtPen, Sprite> draw)
    {
        string path = ArtPaths.RewardIconPath(reward);
        // The pen is created inside the delegate, so no canvas is allocated until the job runs,
        // and each run starts on an empty one.
        return new ArtJob(path, () => draw(new ArtPen(Size, Size)));
    }

    /// <summary>A picture drawn in its own w×h layout, turned and fitted into the icon square over a soft glow.</summary>
    private static Sprite Fitted(string name, int w, int h, float turn, Action<ArtPen> paint, Color glow)
    {
        var pen = new ArtPen(Size, Size);
        var p = pen.p;
        p.Save();
        // The last transform set acts first on the drawing: the picture is moved so its middle is
        // at the origin, then scaled, then turned, then placed in the middle of the icon. In
        // another order it would swing or scale about its corner.
        p.Translate(Size / 2f, Size / 2f);
        p.Rotate(turn);
        // An upright picture is fitted by its longer side: a 96-pixel grenade gets s = 128 * 0.8 /
        // 96, about 1.07, and fills about 102 pixels.
        float s = Size * 0.8f / MathF.Max(w, h);
        // A turned picture is fitted by its diagonal, which its bounding box cannot exceed at any
        // angle. The two factors make that diagonal about 123.6 pixels, so a 60 by 80 layout
        // (diagonal 100) gets s of about 1.24.
        if (turn != 0) s = Size * 0.92f / MathF.Sqrt(w * w + h * h) * 1.05f;
        p.Scale(s);
        p.Translate(-w / 2f, -h / 2f);
        // Divided by the scale so that the contour comes out near 1.6 icon pixels whatever the
        // size of the source layout.
        pen.line = 1.6f / s;
        paint(pen);
        p.Restore();
        // The outline goes on before the glow so that the glow spreads from the outlined shape.
        p.Outline(2f, pen.ink);
        p.Glow(Size * 0.12f, glow, 0.8f);
        return Sprite.Create(p.ToImage(), 100f, name: name).WithMipChain();
    }

    // ---- currencies ----

    private static Sprite Coins(ArtPen pen)
    {
        var p = pen.p;
        // A stack and a standing coin in front.
        for (int i = 0; i < 4; i++)
        {
            // The stack is painted from the bottom up, with centres at y = 96, 85, 74 and 63, so
            // each coin overlaps the one below. The pale top face drawn after the loop sits at the
            // last of these, 63, and has to move if the count or spacing changes.
            float y = 96 - i * 11;
            pen.Part(ArtPen.Ellipse(44, y, 30, 11), ArtPen.Shade(ArtPalette.Gold, y - 11, y + 11, 0.35f, 0.35f, 0.4f, 0.6f));
        }
        pen.p.FillEllipse(44, 63, 24, 7, ArtColor.Lighten(ArtPalette.Gold, 0.35f));
        pen.Circle(82, 74, 32, ArtPen.ShadeAlong(ArtPalette.Gold, new Vector2(64, 44), new Vector2(100, 106), 0.35f, 0.3f));
        p.StrokeCircle(82, 74, 24, 3, ArtPalette.GoldDeep);
        p.FillPolygon(ArtPen.Star(82, 75, 15, 6, 5), ArtPalette.GoldDeep);
        // The light star is one pixel up and left of the dark one and a little smaller, which
        // leaves a dark edge at the lower right and makes it look raised.
        p.FillPolygon(ArtPen.Star(81, 74, 13.5f, 5.4f, 5), ArtColor.Lighten(ArtPalette.Gold, 0.5f));
        pen.Glint(66, 52, 9);
        return pen.Finish(ArtPaths.RewardIconPath("reward_coin"), 100f, 2.5f);
    }

    private static Sprite Gems(ArtPen pen)
    {
        var p = pen.p;
        var pink = ArtColor.Hex("#ff4f9a");
        p.FillCircle(64, 66, 56, Paint.Radial(new Vector2(64, 66), 56, pink.WithAlpha(0.35f), pink.WithAlpha(0)));
        var outline = ArtPen.Poly(24, 48, 42, 24, 86, 24, 104, 48, 64, 108);
        pen.line = 2.5f;
        pen.Part(outline, pink);
        // Facets.
        p.FillPolygon(ArtPen.Poly(24, 48, 104, 48, 86, 24, 42, 24), ArtColor.Lighten(pink, 0.35f));
        p.FillPolygon(ArtPen.Poly(44, 48, 64, 24, 84, 48), ArtColor.Lighten(pink, 0.6f));
        p.FillPolygon(ArtPen.Poly(24, 48, 44, 48, 64, 108), ArtColor.Darken(pink, 0.15f));
        p.FillPolygon(ArtPen.Poly(84, 48, 104, 48, 64, 108), ArtColor.Darken(pink, 0.4f));
        // These seams retrace the facet edges, so moving a facet corner means moving its end point
        // here as well.
        foreach (var (a, b) in new[] { ((24f, 48f), (104f, 48f)), ((44f, 48f), (64f, 108f)), ((84f, 48f), (64f, 108f)), ((44f, 48f), (64f, 24f)), ((84f, 48f), (64f, 24f)) })
            pen.Seam(a.Item1, a.Item2, b.Item1, b.Item2, 1.5f, 0.45f);
        pen.Glint(46, 36, 10);
        pen.Glint(90, 78, 5);
        return pen.Finish(ArtPaths.RewardIconPath("reward_gem"), 100f, 2.5f);
    }

    private static Sprite Experience(ArtPen pen)
    {
        var p = pen.p;
        var green = ArtColor.Hex("#46d36a");
        p.FillCircle(64, 64, 58, Paint.Radial(new Vector2(64, 64), 58, green.WithAlpha(0.4f), green.WithAlpha(0)));
        pen.line = 2.5f;
        pen.Part(ArtPen.Star(64, 62, 54, 26, 5), ArtPen.ShadeAlong(ArtPalette.Gold, new Vector2(40, 10), new Vector2(86, 110), 0.4f, 0.3f));
        pen.p.FillPolygon(ArtPen.Star(64, 62, 40, 19, 5), ArtColor.Lighten(ArtPalette.Gold, 0.3f));
        BadgeKit.Ribbon(pen, 64, 80, 76, 22, green);
        StrokeFont.DrawCentered(p, "EXP", 64, 81, 15, 4.5f, Color.white, ArtPalette.Ink, 1.8f);
        pen.Glint(50, 34, 8);
        return pen.Finish(ArtPaths.RewardIconPath("reward_exp"), 100f, 2.5f);
    }

    private static Sprite Medal(ArtPen pen)
    {
        var p = pen.p;
        // Ribbon tails first, then the medal.
        pen.Part(ArtPen.Poly(40, 8, 60, 8, 70, 58, 50, 58), ArtColor.Hex("#3a8dff"));
        pen.Part(ArtPen.Poly(88, 8, 68, 8, 58, 58, 78, 58), ArtColor.Hex("#e0283c"));
        p.FillPolygon(ArtPen.Poly(44, 8, 50, 8, 60, 58, 55, 58), Color.white.WithAlpha(0.8f));
        // The medallion's top edge is near y = 44 (80 - 36) while the tails run down to 58, so it
        // covers their lower ends.
        BadgeKit.Medallion(pen, 64, 80, 36, ArtPalette.Gold, ArtPalette.GoldDeep);
        pen.Part(ArtPen.Star(64, 81, 22, 10, 5), ArtPen.Shade(ArtPalette.Gold, 59, 103, 0.5f, 0.25f));
        pen.Glint(48, 64, 9);
        return pen.Finish(ArtPaths.RewardIconPath("reward_medal"), 100f, 2.5f);
    }

    private static Sprite Ticket(ArtPen pen)
    {
        var p = pen.p;
        var orange = ArtColor.Hex("#ff8a2e");
        // From here the ticket is drawn around the origin, spanning -50 to 50 by -28 to 28, so it
        // can turn about its own middle. The glint comes after Restore and is therefore placed in
        // plain canvas coordinates.
        p.Save();
        p.Translate(64, 64);
        p.Rotate(-16);
        // A ticket with notched ends and a tear line.
        p.FillRoundedRect(-50, -28, 100, 56, 7, ArtPen.Shade(orange, -28, 28, 0.35f, 0.3f));
        for (int i = -3; i <= 3; i++) p.FillCircle(22, i * 7, 1.8f, ArtPalette.Ink.WithAlpha(0.7f));
        p.FillPolygon(ArtPen.Star(-12, 0, 18, 8, 5), ArtPalette.Ink);
        p.FillPolygon(ArtPen.Star(-12, -1, 15.5f, 6.8f, 5), ArtColor.Lighten(ArtPalette.Gold, 0.3f));
        p.FillRoundedRect(-40, -22, 56, 5, 2.5f, Color.white.WithAlpha(0.45f));
        // Notches cut from both ends; the finishing rim outlines them.
        p.blend = PaintBlend.Erase;
        // Erasing has to follow the ticket's other paint, or later fills could close the notches,
        // and has to precede Finish so the rim follows the cut edge. Each circle is centred on an
        // end, so half of it bites 11 pixels in.
        p.FillCircle(-50, 0, 11, Color.white);
        p.FillCircle(50, 0, 11, Color.white);
        p.blend = PaintBlend.Normal;
        p.Restore();
        pen.Glint(32, 38, 8);
        return pen.Finish(ArtPaths.RewardIconPath("reward_tournament_ticket"), 100f, 2.5f);
    }

    // ---- booster badges ----

    /// <summary>A round badge of the booster's colour with its symbol.</summary>
    private static Sprite Badge(string name, Func<ArtPen, Color> symbol)
    {
        var pen = new ArtPen(Size, Size);
        var p = pen.p;
        // The symbol paints on a scratch pen first to learn its colour; the badge goes under it.
        var probe = new ArtPen(8, 8);
        var c = symbol(probe);
        // This width also reaches symbols that do not set their own, such as the grenade, because
        // the same pen is passed on to them.
        pen.line = 3f;
        pen.Circle(64, 64, 54, ArtPen.ShadeAlong(ArtColor.Lighten(c, 0.15f), new Vector2(40, 10), new Vector2(88, 118), 0.35f, 0.35f));
        p.FillCircle(64, 64, 44, Paint.Radial(new Vector2(56, 52), 54, ArtColor.Darken(c, 0.15f), ArtColor.Darken(c, 0.6f)));
        p.FillEllipse(56, 36, 30, 12, Color.white.WithAlpha(0.18f));
        symbol(pen);
        return pen.Finish(name, 100f, 2.5f);
    }

    private static Color Health(ArtPen pen)
    {
        var red = ArtColor.Hex("#ff4a5a");
        var heart = new List<Vector2>();
        for (int i = 0; i < 48; i++)
        {
            float t = MathF.Tau * i / 48;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            // The curve has y pointing up, so it is subtracted when placed on the canvas. At t =
            // 0, y is 5, which puts the notch at (64, 51.5); at half a turn y is -17, which puts
            // the tip at (64, 97.7). The sides reach 33.6 pixels from the centre.
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            heart.Add(new Vector2(64 + x * 2.1f, 62 - y * 2.1f));
        }
        pen.line = 2.5f;
        pen.Part(heart.ToArray(), ArtPen.ShadeAlong(red, new Vector2(40, 30), new Vector2(84, 100), 0.35f, 0.3f));
        pen.Part(ArtPen.Poly(58, 44, 70, 44, 70, 56, 82, 56, 82, 68, 70, 68, 70, 80, 58, 80, 58, 68, 46, 68, 46, 56, 58, 56), Color.white);
        pen.Glint(48, 42, 7);
        return ArtColor.Hex("#e8394a");
    }

    private static Color GrenadeBadge(ArtPen pen)
    {
        var p = pen.p;
        p.Save();
        // The 96-pixel picture lands at 16 to 112 across, and the frag's body centre moves from
        // (47, 56) to (63, 70). Save and Restore keep this shift from reaching whatever the caller
        // draws next.
        p.Translate(16, 14);
        p.Scale(1f);
        GrenadeArt.Draw(500, pen);
        p.Restore();
        return ArtColor.Hex("#6a9a3a");
    }

    private static Color Damage(ArtPen pen)
    {
        // A bullet with a rising arrow.
        var brass = ArtPalette.Brass;
        pen.line = 2.5f;
        pen.Part(ArtPen.Poly(46, 98, 46, 58, 50, 40, 58, 30, 66, 40, 70, 58, 70, 98), ArtPen.ShadeAlong(ArtColor.Hex("#c0c8d4"), new Vector2(46, 0), new Vector2(70, 0), 0.4f, 0.35f));
        // The case is painted over the bullet's lower part and is 2 pixels wider on each side, so
        // the bullet seems to sit in it.
        pen.Box(44, 64, 28, 36, 3, ArtPen.ShadeAlong(brass, new Vector2(44, 0), new Vector2(72, 0), 0.4f, 0.35f));
        pen.Part(ArtPen.Poly(80, 74, 80, 54, 72, 54, 88, 34, 104, 54, 96, 54, 96, 74), ArtPen.Shade(ArtColor.Hex("#ffe14a"), 34, 74, 0.4f, 0.25f));
        pen.Glint(52, 48, 6);
        return ArtColor.Hex("#ff6a2e");
    }

    private static Color Magnet(ArtPen pen)
    {
        var p = pen.p;
        var red = ArtColor.Hex("#ff3a46");
        // A horseshoe magnet pulling a coin.
        var shoe = new List<Vector2>();
        // The outline is one continuous walk: the outer arc from (26, 58) over the top at (56, 28)
        // to (86, 58), down and across the right leg, back along the inner arc, then the left leg.
        // The inner arc must run the opposite way, or the polygon would cross itself.
        for (int i = 0; i <= 20; i++)
        {
            float t = (180 + 180f * i / 20) * MathF.PI / 180f;
            shoe.Add(new Vector2(56 + MathF.Cos(t) * 30, 58 + MathF.Sin(t) * 30));
        }
        shoe.Add(new Vector2(86, 96));
        shoe.Add(new Vector2(70, 96));
        for (int i = 0; i <= 20; i++)
        {
            float t = (360 - 180f * i / 20) * MathF.PI / 180f;
            shoe.Add(new Vector2(56 + MathF.Cos(t) * 14, 58 + MathF.Sin(t) * 14));
        }
        shoe.Add(new Vector2(42, 96));
        shoe.Add(new Vector2(26, 96));
        pen.line = 2.5f;
        pen.Part(shoe.ToArray(), ArtPen.ShadeAlong(red, new Vector2(30, 30), new Vector2(80, 90), 0.35f, 0.3f));
        // The silver tips match the legs exactly, 26 to 42 and 70 to 86 across and ending at y =
        // 96, so they move with the shoe's corner points.
        pen.Box(26, 82, 16, 14, 1, ArtPalette.Silver);
        pen.Box(70, 82, 16, 14, 1, ArtPalette.Silver);
        pen.Circle(92, 92, 14, ArtPen.ShadeAlong(ArtPalette.Gold, new Vector2(84, 80), new Vector2(100, 106), 0.4f, 0.3f));
        p.FillPolygon(ArtPen.Star(92, 92, 7, 3, 5), ArtPalette.GoldDeep);
        foreach (float a in new[] { -20f, 0f, 20f })
        {
            // The three pull marks lie 20 degrees apart around a direction of -2.4 radians, up and
            // to the left of the coin, since y grows downward.
            float r = a * MathF.PI / 180f;
            p.StrokeLine(96 + MathF.Cos(r - 2.4f) * 22, 92 + MathF.Sin(r - 2.4f) * 22, 96 + MathF.Cos(r - 2.4f) * 30, 92 + MathF.Sin(r - 2.4f) * 30, 3, Color.white.WithAlpha(0.8f));
        }
        return ArtColor.Hex("#3a6adf");
    }

    private static Color Speed(ArtPen pen)
    {
        var p = pen.p;
        var blue = ArtColor.Hex("#3ad0ff");
        // A boot with a wing and speed lines.
        foreach (var (y, w) in new[] { (50f, 26f), (64f, 34f), (78f, 22f) }) p.StrokeLine(22, y, 22 + w, y, 4, Color.white.WithAlpha(0.75f));
        pen.line = 2.5f;
        pen.Part(ArtPen.Poly(52, 30, 78, 30, 80, 70, 104, 80, 106, 96, 50, 96, 48, 80), ArtPen.Shade(ArtColor.Hex("#ff5a3a"), 30, 96, 0.35f, 0.3f));
        pen.Box(46, 92, 62, 10, 4, ArtColor.Hex("#f0f0f0"));
        pen.Part(ArtPen.Poly(76, 36, 104, 22, 100, 32, 110, 32, 98, 42, 104, 44, 80, 54), ArtPen.Shade(Color.white, 22, 54, 0.2f, 0.2f));
        pen.Seam(54, 56, 76, 56, 2, 0.5f);
        return ArtColor.Hex("#2a9ae8");
    }

    private static Color Critical(ArtPen pen)
    {
        var p = pen.p;
        var yellow = ArtColor.Hex("#ffd23a");
        // Eight points are 45 degrees apart, so the 22.5 degree turn sets them midway between the
        // cross-hair's arms instead of behind them.
        p.FillPolygon(ArtPen.Star(64, 64, 46, 18, 8, 22.5f), ArtColor.Hex("#ff7a2e").WithAlpha(0.9f));
        p.StrokeCircle(64, 64, 26, 9, ArtPalette.Ink);
        p.StrokeCircle(64, 64, 26, 5, yellow);
        foreach (var (a, b) in new[] { ((64f, 26f), (64f, 46f)), ((64f, 82f), (64f, 102f)), ((26f, 64f), (46f, 64f)), ((82f, 64f), (102f, 64f)) })
        {
            // Each arm runs from 18 to 38 pixels out from the centre and so crosses the ring at
            // 26. Ink 9 wide under yellow 5 wide leaves a 2-pixel dark border on both sides.
            p.StrokeLine(a.Item1, a.Item2, b.Item1, b.Item2, 9, ArtPalette.Ink);
            p.StrokeLine(a.Item1, a.Item2, b.Item1, b.Item2, 5, yellow);
        }
        p.FillCircle(64, 64, 6, ArtPalette.Ink);
        p.FillCircle(64, 64, 3.5f, ArtColor.Hex("#ff3a3a"));
        return ArtColor.Hex("#e8542e");
    }
}
