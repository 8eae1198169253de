/*
 * Builds badge icons for player levels and tournament leagues. Jobs lists the work as path and
 * callback pairs without painting anything, and a picture is made only when its callback runs Rank
 * or League. Both of these work from back to front on a fresh pen: wings or glow, then the badge,
 * then its symbols, crown and glint. They choose colours and ornaments by tier or league index, so
 * the colour tables must keep their order and length.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Rank insignia for levels 1–30 and the seven tournament league emblems. Ranks climb in six metals
/// of five steps each: chevrons, then stars, with laurels, wings and a crown for the top tiers.
/// </summary>
public static class RankArt
{
    /// <summary>
    /// Indexed by tier together with tierFace: entry n of both tables describes the same five
    /// levels, so they need six entries each in matching order.
    /// </summary>
    private static readonly Color[] tierMetal =
    {
        ArtPalette.Bronze, ArtPalette.Silver, ArtPalette.Gold, ArtColor.Hex("#7fe3e8"), ArtPalette.Ruby, ArtColor.Hex("#c07bff"),
    };

    private static readonly Color[] tierFace =
    {
        ArtColor.Hex("#5a3a2a"), ArtColor.Hex("#2e4a6a"), ArtColor.Hex("#6a2a2a"), ArtColor.Hex("#1f4a5a"), ArtColor.Hex("#3a1a4a"), ArtColor.Hex("#2a1a5a"),
    };

    public static IEnumerable<ArtJob> Jobs()
    {
        for (int level = 1; level <= ArtPaths.RankLevels; level++)
        {
            // The copy is needed because a C# for loop has one variable for all its passes.
            // Callbacks that captured level itself and ran after the loop would all see its final
            // value. The league loop copies its index for the same reason.
            int l = level;
            yield return new ArtJob(ArtPaths.RankIconPath(l), () => Rank(l));
        }
        for (int index = 0; index < ArtPaths.TournamentRanks; index++)
        {
            int i = index;
            yield return new ArtJob(ArtPaths.TournamentRankIconPath(i), () => League(i));
        }
    }

    private static Sprite Rank(int level)
    {
        // Integer division puts levels 1 to 5 in tier 0 and 26 to 30 in tier 5, and Min keeps
        // higher levels there. Level 17 gives 16 / 5 = tier 3 and 16 % 5 + 1 = step 2. Levels are
        // expected to start at 1.
        int tier = Math.Min(5, (level - 1) / 5);
        int step = (level - 1) % 5 + 1;
        var metal = tierMetal[tier];
        var pen = new ArtPen(112, 112);
        var p = pen.p;
        if (tier >= 4) BadgeKit.Wings(pen, 56, 50, 112, metal);
        if (tier >= 1) BadgeKit.Laurels(pen, 56, 56, 44, tier >= 2 ? ArtPalette.Gold : ArtPalette.Leaf);
        BadgeKit.Medallion(pen, 56, 56, 38, metal, tierFace[tier]);
        // Chevrons stack up from the bottom; steps 4 and 5 add stars above.
        int chevrons = Math.Min(step, 3);
        for (int i = 0; i < chevrons; i++)
        {
            // Chevrons rise 13 pixels at a time: step 3 has them at 64, 51 and 38. From step 4 all
            // three move down 7, to 71, 58 and 45, to make room for the stars at y 34.
            float y = 64 - i * 13 + (step >= 4 ? 7 : 0);
            var chevron = BadgeKit.Chevron(56, y - 6, 50, 10, 14);
            pen.line = 1.5f;
            pen.Part(chevron, ArtPen.Shade(metal, y - 4, y + 16, 0.4f, 0.3f, 0.4f, 0.7f));
        }
        // Zero or negative for steps 1 to 3, in which case the loop below does not run.
        int stars = step - 3;
        for (int i = 0; i < stars; i++)
        {
            // One star sits on the centre line at 56; two go to 46 and 66, 10 to each side of it.
            float x = stars == 1 ? 56 : 46 + i * 20;
            pen.Part(ArtPen.Star(x, 34, 9, 4, 5), ArtPen.Shade(ArtPalette.Gold, 25, 43, 0.5f, 0.25f));
        }
        if (tier == 5) pen.Part(BadgeKit.Crown(56, 18, 30, 16), ArtPen.Shade(ArtPalette.Gold, 2, 18, 0.45f, 0.3f));
        // The chevrons left the line setting at 1.5, which the stars and crown also use. It is put
        // back to 2 before the glint.
        pen.line = 2f;
        pen.Glint(36, 30, 6);
        return pen.Finish(ArtPaths.RankIconPath(level), 100f, 2f);
    }

    private static readonly (Color metal, Color face)[] leagues =
    {
        (ArtColor.Hex("#9ad0f0"), ArtColor.Hex("#3a78b0")),
        (ArtPalette.Bronze, ArtColor.Hex("#6a3a22")),
        (ArtPalette.Silver, ArtColor.Hex("#3c5670")),
        (ArtPalette.Gold, ArtColor.Hex("#8a2a1a")),
        (ArtColor.Hex("#8ff0e8"), ArtColor.Hex("#1a5a66")),
        (ArtColor.Hex("#9fd8ff"), ArtColor.Hex("#2a3a9a")),
        (ArtColor.Hex("#d090ff"), ArtColor.Hex("#3a1a6a")),
    };

    private static Sprite League(int index)
    {
        var (metal, face) = leagues[index];
        var pen = new ArtPen(128, 128);
        var p = pen.p;
        if (index >= 5) p.FillCircle(64, 62, 62, Paint.Radial(new Vector2(64, 62), 62, metal.WithAlpha(0.6f), metal.WithAlpha(0)));
        // The top league is tested first because it would also pass the index >= 4 check and get
        // the smaller wings in its own metal.
        if (index == 6) BadgeKit.Wings(pen, 64, 52, 128, ArtPalette.Gold);
        else if (index >= 4) BadgeKit.Wings(pen, 64, 56, 110, metal);
        var outer = BadgeKit.Shield(64, 64, 84, 100);
        pen.line = 2.5f;
        pen.Part(outer, ArtPen.ShadeAlong(metal, new Vector2(40, 14), new Vector2(88, 114), 0.4f, 0.35f, 0.3f, 0.65f));
        p.FillPolygon(BadgeKit.Shield(64, 64, 66, 80), Paint.Radial(new Vector2(56, 50), 60, ArtColor.Lighten(face, 0.2f), ArtColor.Darken(face, 0.4f)));
        if (index == 0) Duck(pen, 64, 66);
        else Gem(pen, 64, 64, index, metal);
        if (index == 6) pen.Part(BadgeKit.Crown(64, 24, 40, 22), ArtPen.Shade(ArtPalette.Gold, 2, 24, 0.45f, 0.3f));
        pen.Glint(44, 30, 7);
        return pen.Finish(ArtPaths.TournamentRankIconPath(index), 100f, 2f);
    }

    /// <summary>A rubber duck: the first league.</summary>
    private static void Duck(ArtPen pen, float cx, float cy)
    {
        var yellow = ArtColor.Hex("#ffd43a");
        pen.line = 2f;
        // The shading range cy - 5 to cy + 29 is the ellipse's centre, cy + 12, minus and plus its
        // radius of 17.
        pen.Part(ArtPen.Ellipse(cx + 2, cy + 12, 26, 17), ArtPen.Shade(yellow, cy - 5, cy + 29, 0.4f, 0.25f));
        pen.Part(ArtPen.Poly(cx + 22, cy + 4, cx + 34, cy - 4, cx + 30, cy + 12), yellow);
        pen.Circle(cx - 8, cy - 10, 14, yellow);
        pen.Part(ArtPen.Poly(cx - 20, cy - 10, cx - 34, cy - 6, cx - 32, cy - 1, cx - 20, cy - 3), ArtPalette.Fire);
        pen.p.FillCircle(cx - 11, cy - 14, 3, ArtPalette.Ink);
        pen.p.FillCircle(cx - 12, cy - 15, 1, Color.white);
        pen.Part(ArtPen.Poly(cx - 4, cy + 8, cx + 14, cy + 6, cx + 8, cy + 18), ArtColor.Darken(yellow, 0.1f));
    }

    /// <summary>A cut gem whose shape gains facets with the league.</summary>
    private static void Gem(ArtPen pen, float cx, float cy, int index, Color metal)
    {
        // League 1 gives a four-sided gem of radius 18 and league 6 a nine-sided one of radius 28.
        // Index 0 never gets here, as League draws the duck for it.
        int sides = 3 + index;
        float r = 16 + index * 2;
        var gemColor = index switch { 1 => ArtPalette.Bronze, 2 => ArtPalette.Silver, 3 => ArtPalette.Gold, 4 => ArtColor.Hex("#5ff0e0"), 5 => ArtColor.Hex("#7fd0ff"), _ => ArtColor.Hex("#e08aff") };
        // Shapes with an even number of sides are turned by half a corner step, 45 degrees for
        // four sides, and odd ones are not turned. The inner polygon must use the same sides and
        // turn, since the facet lines join corners with equal index.
        var outer = ArtPen.RegularPolygon(cx, cy, r, sides, 180f / sides * (sides % 2 == 0 ? 1 : 0));
        pen.line = 2f;
        pen.Part(outer, ArtPen.ShadeAlong(gemColor, new Vector2(cx - r, cy - r), new Vector2(cx + r, cy + r), 0.45f, 0.35f));
        // Facets: lines from an inner table to the corners.
        var inner = ArtPen.RegularPolygon(cx, cy, r * 0.5f, sides, 180f / sides * (sides % 2 == 0 ? 1 : 0));
        pen.p.FillPolygon(inner, ArtColor.Lighten(gemColor, 0.35f));
        for (int i = 0; i < sides; i++) pen.p.StrokeLine(inner[i], outer[i], 1.5f, ArtColor.Darken(gemColor, 0.35f).WithAlpha(0.7f));
        // Lightens the facet between the last corner and the first. The points go round its edge,
        // inner, outer, outer, inner, because any other order would make the outline cross itself.
        pen.p.FillPolygon(ArtPen.Poly(inner[0].X, inner[0].Y, outer[0].X, outer[0].Y, outer[sides - 1].X, outer[sides - 1].Y, inner[sides - 1].X, inner[sides - 1].Y), Color.white.WithAlpha(0.35f));
    }
}
