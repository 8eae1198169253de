/*
 * Turns short text into thick strokes on a painter's path. Build fills the glyph table once, from
 * point lists made by P and curves made by Arc, and AddText looks each character up and adds one
 * capsule per segment. AddText only extends the path, so the caller begins the path before it and
 * fills it after, as DrawCentered does for each of its passes. Measure repeats the advance that
 * AddText uses, so the two must change together.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Bold lettering for pictures (grade letters, "EXP", numbers): each glyph is a few strokes in an
/// 8×12 box with round ends, filled as one shape so crossings do not darken.
/// </summary>
public static class StrokeFont
{
    private static readonly Dictionary<char, Vector2[][]> glyphs = Build();

    /// <summary>Width of <paramref name="text"/> at <paramref name="height"/> (glyph advance 10 of 12, strokes included).</summary>
    public static float Measure(string text, float height, float weight) => text.Length * height * 10f / 12f - height * 2f / 12f + weight;

    /// <summary>Adds the strokes of <paramref name="text"/> to the painter's path with its top-left at (x, y).</summary>
    public static void AddText(ImagePainter p, string text, float x, float y, float height, float weight)
    {
        // One glyph unit in pixels. Vertically it is reduced further by (height - weight) /
        // height, so that a stroke at unit 12 fits with its thickness: at height 24 and weight 4
        // its centre is at y + 22 and its edge at y + 24.
        float s = height / 12f;
        float pen = x + weight / 2;
        foreach (char ch in text)
        {
            // A character without a glyph, such as a space or F, draws nothing but still takes its
            // 10 units. Lower case is raised first, so keys in Build must be upper case to be
            // found.
            if (glyphs.TryGetValue(char.ToUpperInvariant(ch), out var strokes))
                foreach (var stroke in strokes)
                    for (int i = 1; i < stroke.Length; i++)
                        p.AddCapsule(new Vector2(pen + stroke[i - 1].X * s, y + weight / 2 + stroke[i - 1].Y * s * (height - weight) / height),
                                     new Vector2(pen + stroke[i].X * s, y + weight / 2 + stroke[i].Y * s * (height - weight) / height), weight);
            pen += 10 * s;
        }
    }

    /// <summary>Lettering centred on (cx, cy): an ink rim, a bevel of <paramref name="fill"/> and a lit top.</summary>
    public static void DrawCentered(ImagePainter p, string text, float cx, float cy, float height, float weight, Color fill, Color ink, float rim)
    {
        // Measure drops the 2-unit gap after the last glyph and adds one stroke width. For "EXP"
        // at height 24 and weight 4 that is 60 - 4 + 4 = 60.
        float w = Measure(text, height, weight);
        float x = cx - w / 2, y = cy - (height + weight * 0.5f) / 2;
        // Each pass needs its own BeginPath, or the earlier strokes would be filled again with the
        // new paint. The first ink pass lies 0.6 of rim lower than the second.
        p.BeginPath();
        AddText(p, text, x, y + rim * 0.6f, height, weight + rim * 2);
        p.Fill(ink);
        p.BeginPath();
        AddText(p, text, x, y, height, weight + rim * 2);
        p.Fill(ink);
        p.BeginPath();
        AddText(p, text, x, y, height, weight);
        p.Fill(Paint.Bands(new Vector2(0, y), new Vector2(0, y + height), ArtColor.Lighten(fill, 0.55f), fill, ArtColor.Darken(fill, 0.25f), 0.35f, 0.75f));
    }

    private static Vector2[] P(params float[] xy)
    {
        // Numbers are taken in x, y pairs; an odd one at the end is dropped by the integer
        // division.
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return pts;
    }

    /// <summary>An arc of the ellipse round (cx, cy), angles in degrees clockwise from +x (y runs down).</summary>
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float a0, float a1, int n = 14)
    {
        // n segments need n + 1 points, as both ends are included. The sign of a1 - a0 sets the
        // direction: C goes from -45 to -315, so it starts at the upper right, passes the top and
        // the left and ends at the lower right.
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (a0 + (a1 - a0) * i / n) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>
    /// This indexer form of initialiser overwrites on a repeated key instead of throwing, so with a
    /// duplicate glyph the last one wins.
    /// </summary>
    private static Dictionary<char, Vector2[][]> Build() => new()
    {
        ['A'] = new[] { P(0, 12, 4, 0, 8, 12), P(1.6f, 7.5f, 6.4f, 7.5f) },
        ['B'] = new[] { P(0, 6, 0, 0, 5, 0, 7, 1.5f, 7, 4.5f, 5, 6, 0, 6, 0, 12, 5.5f, 12, 8, 10.3f, 8, 7.7f, 5.5f, 6) },
        ['C'] = new[] { Arc(4.5f, 6, 4.2f, 6, -45, -315) },
        ['D'] = new[] { P(0, 0, 0, 12, 4, 12, 7, 10, 8, 6, 7, 2, 4, 0, 0, 0) },
        ['E'] = new[] { P(8, 0, 0, 0, 0, 12, 8, 12), P(0, 6, 6, 6) },
        ['G'] = new[] { Arc(4.5f, 6, 4.2f, 6, -45, -330), P(8.5f, 7, 8.5f, 11), P(5, 7, 8.5f, 7) },
        ['I'] = new[] { P(4, 0, 4, 12), P(1.5f, 0, 6.5f, 0), P(1.5f, 12, 6.5f, 12) },
        ['L'] = new[] { P(0, 0, 0, 12, 8, 12) },
        ['N'] = new[] { P(0, 12, 0, 0, 8, 12, 8, 0) },
        ['O'] = new[] { Arc(4, 6, 4, 6, 0, 360, 24) },
        ['P'] = new[] { P(0, 12, 0, 0, 5, 0, 8, 2, 8, 4.8f, 5, 6.8f, 0, 6.8f) },
        ['R'] = new[] { P(0, 12, 0, 0, 5, 0, 8, 2, 8, 4.8f, 5, 6.8f, 0, 6.8f), P(4, 6.8f, 8, 12) },
        ['S'] = new[] { P(7.8f, 1.6f, 5.6f, 0, 2.4f, 0, 0.3f, 1.6f, 0.3f, 4.4f, 2.4f, 5.9f, 5.6f, 6.1f, 7.8f, 7.6f, 7.8f, 10.4f, 5.6f, 12, 2.4f, 12, 0.2f, 10.4f) },
        ['T'] = new[] { P(0, 0, 8, 0), P(4, 0, 4, 12) },
        ['V'] = new[] { P(0, 0, 4, 12, 8, 0) },
        ['X'] = new[] { P(0, 0, 8, 12), P(8, 0, 0, 12) },
        ['0'] = new[] { Arc(4, 6, 4, 6, 0, 360, 24) },
        ['1'] = new[] { P(1.5f, 2.5f, 4.5f, 0, 4.5f, 12), P(1.5f, 12, 7.5f, 12) },
        ['2'] = new[] { P(0.3f, 2.2f, 2.4f, 0, 5.6f, 0, 7.8f, 2.2f, 7.8f, 4.6f, 0, 12, 8, 12) },
        ['3'] = new[] { P(0.3f, 1.2f, 2.4f, 0, 5.6f, 0, 7.6f, 1.6f, 7.6f, 4.2f, 5.4f, 5.8f, 2.6f, 5.8f), P(5.4f, 5.8f, 7.9f, 7.6f, 7.9f, 10.4f, 5.6f, 12, 2.4f, 12, 0.2f, 10.6f) },
        ['4'] = new[] { P(6, 12, 6, 0, 0, 8.5f, 8, 8.5f) },
        ['5'] = new[] { P(7.6f, 0, 0.6f, 0, 0.2f, 5.4f, 4.8f, 4.6f, 7.8f, 6.4f, 7.8f, 10.2f, 5.6f, 12, 2.2f, 12, 0.1f, 10.6f) },
        ['6'] = new[] { P(7, 0.8f, 4.8f, 0, 2, 0.8f, 0.2f, 4.2f, 0.2f, 9.6f, 2.4f, 12, 5.6f, 12, 7.8f, 10, 7.8f, 7.4f, 5.6f, 5.4f, 2.4f, 5.4f, 0.2f, 7.4f) },
        ['7'] = new[] { P(0, 0, 8, 0, 3, 12) },
        ['8'] = new[] { Arc(4, 3, 3.5f, 3, 0, 360, 18), Arc(4, 9, 4, 3, 0, 360, 18) },
        ['9'] = new[] { P(1, 11.2f, 3.2f, 12, 6, 11.2f, 7.8f, 7.8f, 7.8f, 2.4f, 5.6f, 0, 2.4f, 0, 0.2f, 2, 0.2f, 4.6f, 2.4f, 6.6f, 5.6f, 6.6f, 7.8f, 4.6f) },
        ['+'] = new[] { P(4, 2.5f, 4, 9.5f), P(0.5f, 6, 7.5f, 6) },
        ['%'] = new[] { P(7.5f, 0.5f, 0.5f, 11.5f), Arc(1.8f, 2.2f, 1.6f, 2, 0, 360, 12), Arc(6.2f, 9.8f, 1.6f, 2, 0, 360, 12) },
        ['-'] = new[] { P(1, 6, 7, 6) },
    };
}
