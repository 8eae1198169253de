/*
 * Draws the small pictures used by effects and projectiles, and lists them as jobs that pair a
 * path with a drawing function. Jobs yields the pairs without drawing; a picture is painted when
 * its function is called, and each call starts from a fresh pen. Families such as flashes, debris
 * and orbs share one method that takes colours, sizes or seeds, while the rest have their own.
 * Soft, glowing pictures are turned into sprites directly from the painter's image, whereas solid
 * objects go through pen.Finish. EffectRecipes looks the sprites up by the same names through
 * Path, so a renamed picture has to be renamed there as well.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Pictures for effects and projectiles: muzzle flashes, sparks, smoke, fire, debris, coins, bullets and rockets.</summary>
public static class EffectArt
{
    public static string Path(string name) => ArtPaths.Effect + name;

    /// <summary>
    /// Kept by hand beside Jobs: each name here has one job there. A picture that is added or
    /// removed needs a change in both places.
    /// </summary>
    public static readonly string[] Names =
    {
        "muzzle_flash", "muzzle_flash_shotgun", "muzzle_flash_laser", "muzzle_flash_fire", "spark", "smoke", "fireball", "shockwave", "glow",
        "debris_wood_0", "debris_wood_1", "debris_wood_2", "debris_stone_0", "debris_stone_1", "debris_stone_2", "debris_metal_0", "debris_metal_1",
        "coin", "shell", "bullet", "bullet_enemy", "rocket", "energy_ball", "plasma", "blade_disc", "grenade_smoke",
    };

    /// <summary>Pictures drawn in white for particles to tint: their shape lives in their alpha, not their colour.</summary>
    public static readonly string[] Tintable = { "smoke", "shockwave", "glow" };

    /// <summary>
    /// A lazy sequence. The name is given twice for the shared methods, once for the job's path and
    /// once for the sprite, and the two must agree.
    /// </summary>
    public static IEnumerable<ArtJob> Jobs()
    {
        yield return Job("muzzle_flash", () => MuzzleFlash(Path("muzzle_flash"), ArtPalette.Flame, ArtPalette.Fire, 5, 1f));
        yield return Job("muzzle_flash_shotgun", () => MuzzleFlash(Path("muzzle_flash_shotgun"), ArtPalette.Flame, ArtPalette.Fire, 9, 1.35f));
        yield return Job("muzzle_flash_laser", () => MuzzleFlash(Path("muzzle_flash_laser"), ArtPalette.Cyan, ArtPalette.Sapphire, 6, 0.9f));
        yield return Job("muzzle_flash_fire", () => MuzzleFlash(Path("muzzle_flash_fire"), ArtPalette.Flame, ArtColor.Hex("#ff3a1a"), 7, 1.2f));
        yield return Job("spark", Spark);
        yield return Job("smoke", Smoke);
        yield return Job("fireball", Fireball);
        yield return Job("shockwave", Shockwave);
        yield return Job("glow", Glow);
        for (int i = 0; i < 3; i++)
        {
            // A copy for the lambdas, which run later. They would otherwise share the loop
            // variable and, once the loop has ended, all see 3.
            int k = i;
            // The seed decides the shape, so each picture has its own: 100 to 102 for wood, 200 to
            // 202 for stone, 300 and 301 for metal.
            yield return Job($"debris_wood_{k}", () => Debris(Path($"debris_wood_{k}"), ArtPalette.Wood, (ulong)(100 + k), true));
            yield return Job($"debris_stone_{k}", () => Debris(Path($"debris_stone_{k}"), ArtColor.Hex("#8e8a86"), (ulong)(200 + k), false));
        }
        yield return Job("debris_metal_0", () => Debris(Path("debris_metal_0"), ArtPalette.Steel, 300, true));
        yield return Job("debris_metal_1", () => Debris(Path("debris_metal_1"), ArtPalette.Gunmetal, 301, false));
        yield return Job("coin", Coin);
        yield return Job("shell", Shell);
        yield return Job("bullet", () => Tracer(Path("bullet"), ArtPalette.Flame, Color.white));
        yield return Job("bullet_enemy", () => Orb(Path("bullet_enemy"), ArtColor.Hex("#ff5a3a"), 24));
        yield return Job("rocket", Rocket);
        yield return Job("energy_ball", () => Orb(Path("energy_ball"), ArtPalette.Cyan, 48));
        yield return Job("plasma", () => Orb(Path("plasma"), ArtColor.Hex("#ff4fd8"), 40));
        yield return Job("blade_disc", BladeDisc);
        yield return Job("grenade_smoke", GrenadeSmoke);
    }

    private static ArtJob Job(string name, Func<Sprite> draw) => new(Path(name), draw);

    /// <summary>A star of flame petals around a white-hot core, pivoted on its left end to sit on a muzzle.</summary>
    private static Sprite MuzzleFlash(string name, Color hot, Color outer, int petals, float spread)
    {
        var pen = new ArtPen(128, 80);
        var p = pen.p;
        // The point from which the petals fan out. It sits near the left edge, which leaves room
        // for the longest petal: 34 + 88 = 122 of 128.
        var c = new Vector2(34, 40);
        p.FillEllipse(66, 40, 60, 34 * MathF.Min(1.1f, spread), Paint.Radial(new Vector2(52, 40), 60, outer.WithAlpha(0.5f), outer.WithAlpha(0)));
        for (int i = 0; i < petals; i++)
        {
            // Spreads the petals evenly from -38 to 38 degrees times spread; five petals at spread
            // 1 point to -38, -19, 0, 19 and 38. Max avoids a division by zero when there is a
            // single petal.
            float a = (-38f * spread + 76f * spread * i / Math.Max(1, petals - 1)) * MathF.PI / 180f;
            // Long and short petals alternate, and those further from the axis are shortened. At
            // 38 degrees (0.66 radians) a petal of 88 comes down to about 68.
            float len = (i % 2 == 0 ? 88 : 58) * (1f - MathF.Abs(a) * 0.35f);
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * len;
            // At right angles to the petal and 9 long, so a petal is 18 wide at its root and
            // widest, about 23, at 40% of its length.
            var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 9;
            p.FillPolygon(new[] { c - side, c + (tip - c) * 0.4f - side * 1.3f, tip, c + (tip - c) * 0.4f + side * 1.3f, c + side }, Paint.Linear(c, outer, tip, outer.WithAlpha(0.2f)));
            // The hot inner petal is narrower and stops at 80% of the length, so the outer colour
            // shows round it and at the tip.
            p.FillPolygon(new[] { c - side * 0.5f, c + (tip - c) * 0.35f - side * 0.6f, c + (tip - c) * 0.8f, c + (tip - c) * 0.35f + side * 0.6f, c + side * 0.5f }, hot);
        }
        // Painted after the petals to cover the place where their roots meet.
        p.FillCircle(c.X, c.Y, 16, Paint.Radial(c, 16, Color.white, hot));
        p.FillCircle(c.X, c.Y, 9, Color.white);
        // The pivot is a fraction of the picture: x = 20 of 128, just inside the left rim of the
        // core, which spans 18 to 50. The flash therefore grows forwards from the point where it
        // is placed.
        return Sprite.Create(p.ToImage(), 160f, new Vector2(20f / 128f, 0.5f), name: name).WithMipChain();
    }

    private static Sprite Spark()
    {
        var pen = new ArtPen(32, 12);
        var p = pen.p;
        // The paint reaches zero alpha at radius 16, the half-length of the ellipse, so both ends
        // of the streak fade out.
        p.FillEllipse(16, 6, 16, 5, Paint.Radial(new Vector2(16, 6), 16, ArtPalette.Flame, ArtPalette.Fire.WithAlpha(0)));
        p.FillEllipse(18, 6, 9, 2.2f, Color.white);
        return Sprite.Create(p.ToImage(), 100f, name: Path("spark")).WithMipChain();
    }

    /// <summary>A soft white puff of overlapping lobes (tinted by the particle colour).</summary>
    private static Sprite Smoke()
    {
        var pen = new ArtPen(96, 96);
        var p = pen.p;
        var rng = new RandomSource(77);
        // Overlapping soft lobes: each fades out at its rim, so the puff has no hard edge.
        for (int i = 0; i < 7; i++)
        {
            // Spaces the lobes evenly round a ring, with random radii. The furthest reach is 48 +
            // 16 + 24 = 88, inside the 96 canvas, so no lobe is cut off.
            float a = i * MathF.Tau / 7, r = rng.Range(18f, 24f);
            var at = new Vector2(48 + MathF.Cos(a) * 16, 50 + MathF.Sin(a) * 14);
            p.FillCircle(at.X, at.Y, r, Paint.Radial(at - new Vector2(3, 5), r, Color.white.WithAlpha(0.9f), ArtColor.Hex("#d4d8de").WithAlpha(0.75f), ArtColor.Hex("#c4c8d0").WithAlpha(0)));
        }
        p.FillCircle(46, 44, 26, Paint.Radial(new Vector2(44, 40), 26, Color.white, Color.white.WithAlpha(0.8f), Color.white.WithAlpha(0)));
        return Sprite.Create(p.ToImage(), 96f, name: Path("smoke")).WithMipChain();
    }

    /// <summary>A ball of fire: ragged tongues round a bright core.</summary>
    private static Sprite Fireball()
    {
        var pen = new ArtPen(128, 128);
        var p = pen.p;
        var rng = new RandomSource(31);
        var c = new Vector2(64, 64);
        var outline = new Vector2[32];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.Tau * i / outline.Length;
            // Even points reach further out than odd ones, which gives 16 tongues. Only the chosen
            // branch draws a number, so each point uses up one value.
            float r = i % 2 == 0 ? rng.Range(50f, 57f) : rng.Range(44f, 50f);
            outline[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // Painted from the outside in: the ragged body, the hot core, then a white spot a little
        // up and to the left.
        p.FillPolygon(outline, Paint.Radial(c, 60, ArtPalette.Flame, ArtPalette.Fire, ArtColor.Hex("#c4281a")));
        p.FillCircle(64, 64, 34, Paint.Radial(new Vector2(58, 58), 36, Color.white, ArtPalette.Flame, ArtPalette.Fire));
        p.FillCircle(60, 58, 14, Color.white);
        p.Glow(14, ArtPalette.Fire, 0.8f);
        return Sprite.Create(p.ToImage(), 128f, name: Path("fireball")).WithMipChain();
    }

    private static Sprite Shockwave()
    {
        var pen = new ArtPen(128, 128);
        var p = pen.p;
        p.StrokeCircle(64, 64, 54, 10, Color.white.WithAlpha(0.9f));
        // A thinner, brighter line near the inner side of the wide ring. They cover radii 48 to 52
        // and 49 to 59, all within the half-width of 64.
        p.StrokeCircle(64, 64, 50, 4, Color.white);
        p.Glow(10, Color.white, 0.6f);
        return Sprite.Create(p.ToImage(), 128f, name: Path("shockwave")).WithMipChain();
    }

    private static Sprite Glow()
    {
        var pen = new ArtPen(64, 64);
        // The disc touches the canvas edge, so its paint has to reach zero alpha there or the glow
        // would end in a visible rim.
        pen.p.FillCircle(32, 32, 32, Paint.Radial(new Vector2(32, 32), 32, Color.white, Color.white.WithAlpha(0.35f), Color.white.WithAlpha(0)));
        return Sprite.Create(pen.p.ToImage(), 64f, name: Path("glow")).WithMipChain();
    }

    /// <summary>A splinter or chunk: a jagged shaded polygon from a seed.</summary>
    private static Sprite Debris(string name, Color c, ulong seed, bool splinter)
    {
        var pen = new ArtPen(40, 40);
        var rng = new RandomSource(seed);
        // A splinter has fewer points on a long, flat ellipse (17 by 6), and a chunk has more on a
        // roughly round one.
        int n = splinter ? 5 : 7;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // The jitter is smaller than half the spacing, so neighbouring angles keep their
            // order. With seven points the spacing is about 0.9 and the largest approach 0.6.
            float a = MathF.Tau * i / n + rng.Range(-0.3f, 0.3f);
            // Only chunks draw random radii here, so the same seed gives a different run of
            // numbers with the other flag.
            float rx = splinter ? 17 : rng.Range(11f, 16f), ry = splinter ? 6 : rng.Range(10f, 15f);
            pts[i] = new Vector2(20 + MathF.Cos(a) * rx * rng.Range(0.75f, 1f), 20 + MathF.Sin(a) * ry * rng.Range(0.75f, 1f));
        }
        pen.line = 1.5f;
        pen.Part(pts, ArtPen.ShadeAlong(c, new Vector2(8, 6), new Vector2(30, 34), 0.3f, 0.35f));
        if (splinter) pen.Seam(8, 19, 32, 21, 1.2f, 0.4f);
        return pen.Finish(name, 100f, 1f);
    }

    /// <summary>A gold coin with a star stamped on it.</summary>
    private static Sprite Coin()
    {
        var pen = new ArtPen(56, 56);
        var p = pen.p;
        pen.Circle(28, 28, 24, ArtPen.ShadeAlong(ArtPalette.Gold, new Vector2(14, 6), new Vector2(40, 52), 0.35f, 0.25f));
        p.StrokeCircle(28, 28, 18, 2.5f, ArtPalette.GoldDeep);
        // The dark star lies one pixel lower and to the right of the light one painted over it,
        // and is slightly larger. The edge left showing makes the star look stamped.
        p.FillPolygon(ArtPen.Star(28, 29, 11, 4.5f, 5), ArtPalette.GoldDeep);
        p.FillPolygon(ArtPen.Star(27, 28, 10, 4, 5), ArtColor.Lighten(ArtPalette.Gold, 0.45f));
        pen.Glint(18, 15, 7);
        return pen.Finish(Path("coin"), 100f, 2f);
    }

    private static Sprite Shell()
    {
        var pen = new ArtPen(22, 12);
        pen.line = 1f;
        pen.Box(2, 2, 16, 8, 2, ArtPalette.Brass);
        pen.p.FillRect(16, 2, 3, 8, ArtColor.Darken(ArtPalette.Brass, 0.3f));
        return pen.Finish(Path("shell"), 100f, 1f);
    }

    /// <summary>A tracer: a hot head and a tail that fades back, pointing right.</summary>
    private static Sprite Tracer(string name, Color c, Color head)
    {
        var pen = new ArtPen(64, 16);
        var p = pen.p;
        p.FillPolygon(ArtPen.Poly(2, 8, 48, 3, 58, 8, 48, 13), Paint.Linear(new Vector2(2, 8), c.WithAlpha(0), new Vector2(52, 8), c));
        // The head is centred on x = 52, where the tail's paint reaches full strength, and the
        // pivot below uses the same x. The sprite's position is thus the head, with the tail
        // trailing behind it.
        p.FillEllipse(52, 8, 9, 4, head);
        p.Glow(4, c, 0.8f);
        return Sprite.Create(p.ToImage(), 128f, new Vector2(52f / 64f, 0.5f), name: name).WithMipChain();
    }

    /// <summary>A glowing ball of energy.</summary>
    private static Sprite Orb(string name, Color c, int size)
    {
        var pen = new ArtPen(size, size);
        var p = pen.p;
        // The ball's radius and the glow's size add up to half the canvas: for 48 that is 14.4 +
        // 9.6 = 24.
        float r = size * 0.3f, m = size / 2f;
        p.FillCircle(m, m, r, Paint.Radial(new Vector2(m - r * 0.3f, m - r * 0.3f), r * 1.3f, Color.white, ArtColor.Lighten(c, 0.3f), c));
        p.Glow(size * 0.2f, c, 1f);
        return Sprite.Create(p.ToImage(), 100f, name: name).WithMipChain();
    }

    private static Sprite Rocket()
    {
        var pen = new ArtPen(80, 28);
        var p = pen.p;
        pen.line = 1.5f;
        // The exhaust goes first, fading out to the left, so the tail fins are painted over its
        // bright end.
        p.FillPolygon(ArtPen.Poly(0, 14, 14, 7, 14, 21), Paint.Linear(new Vector2(0, 14), ArtPalette.Flame.WithAlpha(0), new Vector2(14, 14), ArtPalette.Flame));
        pen.Part(ArtPen.Poly(14, 4, 22, 8, 22, 20, 14, 24), ArtPalette.Gunmetal);
        pen.Box(20, 8, 40, 12, 4, ArtPalette.Olive);
        pen.Part(ArtPen.Poly(58, 8, 68, 9, 76, 14, 68, 19, 58, 20), ArtPalette.Ruby);
        pen.Shine(24, 10.5f, 58, 10.5f, 1.5f, 0.5f);
        // The point (40, 14) is the middle of the 80 by 28 canvas in pixels, unlike the fractions
        // given to Sprite.Create.
        return pen.Finish(Path("rocket"), 128f, new Vector2(40, 14), 1f);
    }

    private static Sprite BladeDisc()
    {
        var pen = new ArtPen(48, 48);
        pen.line = 1.5f;
        pen.Part(ArtPen.Star(24, 24, 22, 14, 10), ArtPen.ShadeAlong(ArtPalette.Steel, new Vector2(6, 6), new Vector2(40, 40), 0.5f, 0.3f));
        pen.Circle(24, 24, 6, ArtPalette.Brass);
        return pen.Finish(Path("blade_disc"), 100f, 1f);
    }

    private static Sprite GrenadeSmoke()
    {
        var pen = new ArtPen(64, 64);
        var p = pen.p;
        // Carries its own dark colour, and so is not listed in Tintable.
        p.FillCircle(32, 32, 30, Paint.Radial(new Vector2(28, 26), 32, ArtColor.Hex("#6b6660"), ArtColor.Hex("#3a3633").WithAlpha(0.9f), ArtColor.Hex("#3a3633").WithAlpha(0)));
        return Sprite.Create(p.ToImage(), 64f, name: Path("grenade_smoke")).WithMipChain();
    }
}
