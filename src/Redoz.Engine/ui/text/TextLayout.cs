using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Breaks a text into lines and places them in a box: line breaks at '\n', and with wrapping at spaces
/// (a word wider than the box is broken between characters); each line is cut where the colour runs
/// change, so every piece is one draw call. Done when the text or the box changes, not every frame:
/// the pieces' strings are made here once.
/// </summary>
public sealed class TextLayout
{
    private readonly record struct Line(int start, int end, float width);

    private readonly List<Line> lines = new();
    private readonly List<TextPiece> pieceList = new();

    public IReadOnlyList<TextPiece> pieces => pieceList;
    public int lineCount => lines.Count;

    /// <summary>Width of the widest line and height of all lines, in layout pixels.</summary>
    public Vector2 contentSize { get; private set; }

    /// <summary>The characters of line <paramref name="index"/> (without trailing spaces).</summary>
    public string LineText(string plain, int index) => plain.Substring(lines[index].start, lines[index].end - lines[index].start);

    public void Build(IRenderer measure, string plain, IReadOnlyList<TextRun> runs, float fontSize, float lineSpacing, bool wrap, TextAlignment alignment, Vector2 box)
    {
        lines.Clear();
        pieceList.Clear();
        contentSize = Vector2.Zero;
        if (plain.Length == 0 || fontSize <= 0f) return;

        // A hair of slack, so a line that fits exactly is not pushed over by rounding in the measurement.
        float maxWidth = wrap && box.X > 0f ? box.X + 0.01f : float.PositiveInfinity;
        int p = 0;
        while (true)
        {
            int nl = plain.IndexOf('\n', p);
            int end = nl < 0 ? plain.Length : nl;
            BreakParagraph(measure, plain, p, end, fontSize, maxWidth);
            if (nl < 0) break;
            p = nl + 1;
        }

        float lineHeight = fontSize * lineSpacing;
        float height = (lines.Count - 1) * lineHeight + fontSize;
        float widest = 0f;
        for (int i = 0; i < lines.Count; i++) widest = MathF.Max(widest, lines[i].width);
        contentSize = new Vector2(widest, height);

        int row = (int)alignment / 3, column = (int)alignment % 3;
        float y = row switch { 0 => 0f, 1 => (box.Y - height) * 0.5f, _ => box.Y - height };
        int runIndex = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = column switch { 0 => 0f, 1 => (box.X - line.width) * 0.5f, _ => box.X - line.width };
            while (runIndex < runs.Count - 1 && runs[runIndex].end <= line.start) runIndex++;
            for (int ri = runIndex; ri < runs.Count; ri++)
            {
                var run = runs[ri];
                if (run.start >= line.end) break;
                int a = Math.Max(line.start, run.start), b = Math.Min(line.end, run.end);
                if (b <= a) continue;
                float dx = a > line.start ? Measure(measure, plain, line.start, a, fontSize) : 0f;
                pieceList.Add(new TextPiece(plain.Substring(a, b - a), new Vector2(x + dx, y), ri));
            }
            y += lineHeight;
        }
    }

    private void BreakParagraph(IRenderer measure, string s, int start, int end, float size, float maxWidth)
    {
        if (end > start && s[end - 1] == '\r') end--;
        if (float.IsPositiveInfinity(maxWidth) || end - start <= 1)
        {
            AddLine(measure, s, start, end, size);
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int fit = -1;
            int i = lineStart;
            while (i < end)
            {
                int j = i;
                while (j < end && s[j] == ' ') j++;
                while (j < end && s[j] != ' ') j++;
                if (Measure(measure, s, lineStart, TrimEnd(s, lineStart, j), size) > maxWidth) break;
                fit = j;
                i = j;
            }
            if (fit < 0)
            {
                // The first word alone is too wide: break it between characters, at least one a line.
                fit = lineStart + 1;
                while (fit < end && s[fit] != ' ' && Measure(measure, s, lineStart, fit + 1, size) <= maxWidth) fit++;
            }
            AddLine(measure, s, lineStart, fit, size);
            lineStart = fit;
            while (lineStart < end && s[lineStart] == ' ') lineStart++;
        }
    }

    private void AddLine(IRenderer measure, string s, int start, int end, float size)
    {
        end = TrimEnd(s, start, end);
        lines.Add(new Line(start, end, end > start ? Measure(measure, s, start, end, size) : 0f));
    }

    private static int TrimEnd(string s, int start, int end)
    {
        while (end > start && s[end - 1] == ' ') end--;
        return end;
    }

    private static float Measure(IRenderer measure, string s, int start, int end, float size) =>
        end <= start ? 0f : measure.MeasureText(s.Substring(start, end - start), size).X;
}
