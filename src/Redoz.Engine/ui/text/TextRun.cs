namespace Redoz.Engine;

/// <summary>A stretch of a text's plain characters drawn in one colour; without <see cref="hasColor"/> it takes the text's own colour.</summary>
public readonly record struct TextRun(int start, int length, bool hasColor, Color color)
{
    public int end => start + length;
}
