/*
 * Makes one lazy drawing job per entry of ArtPaths.GradeNames. The position in that list is the
 * only link between a grade's file path, its letters and colour, and the extra shine given to the
 * top grades.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The weapon stat grade pictures C, B, A, S and SS: a letter on a gem-cut badge whose colour climbs with the grade.</summary>
public static class GradeArt
{
    /// <summary>
    /// Must keep the order of GradeNames and be at least as long, because Grade uses one index for
    /// both.
    /// </summary>
    private static readonly (string letters, Color color)[] grades =
    {
        ("C", ArtColor.Hex("#8fa3b8")),
        ("B", ArtColor.Hex("#46b84a")),
        ("A", ArtColor.Hex("#3a8dff")),
        ("S", ArtColor.Hex("#b05cff")),
        ("SS", ArtColor.Hex("#ffb02e")),
    };

    public static IEnumerable<ArtJob> Jobs()
    {
        for (int i = 0; i < ArtPaths.GradeNames.Length; i++)
        {
            // Copied because the delegate runs later, when i may have moved on.
            int g = i;
            yield return new ArtJob(ArtPaths.GradePath(ArtPaths.GradeNames[g]), () => Grade(g));
        }
    }

    private static Sprite Grade(int index)
    {
        var (letters, c) = grades[index];
        var pen = new ArtPen(96, 96);
        var p = pen.p;
        // S and SS only: the glow goes in first and fades out at radius 46, so it shows as a thin
        // halo around the badge of radius 40.
        if (index >= 3) p.FillCircle(48, 48, 46, Paint.Radial(new Vector2(48, 48), 46, c.WithAlpha(0.7f), c.WithAlpha(0)));
        var octagon = ArtPen.RegularPolygon(48, 48, 40, 8, 22.5f);
        pen.line = 2.5f;
        pen.Part(octagon, ArtPen.ShadeAlong(c, new Vector2(30, 10), new Vector2(66, 86), 0.4f, 0.35f, 0.3f, 0.62f));
        p.FillPolygon(ArtPen.RegularPolygon(48, 48, 32, 8, 22.5f), Paint.Radial(new Vector2(42, 40), 40, ArtColor.Darken(c, 0.1f), ArtColor.Darken(c, 0.55f)));
        p.FillPolygon(ArtPen.Poly(24, 24, 72, 24, 62, 36, 34, 36), Color.white.WithAlpha(0.18f));
        // Two letters are drawn smaller and thinner so that SS fits the badge.
        float h = letters.Length == 1 ? 40 : 34;
        StrokeFont.DrawCentered(p, letters, 48, 50, h, letters.Length == 1 ? 9 : 7.5f, ArtPalette.Cream, ArtPalette.Ink, 3f);
        if (index >= 3) pen.Glint(70, 22, 9);
        return pen.Finish(ArtPaths.GradePath(ArtPaths.GradeNames[index]), 100f, 2f);
    }
}
