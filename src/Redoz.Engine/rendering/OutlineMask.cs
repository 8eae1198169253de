namespace Redoz.Engine;

/// <summary>
/// The outline of a coverage mask as eight copies of it pushed out by the outline's width would cover it:
/// how an outlined glyph atlas paints once what outlined text used to draw as eight copies every frame.
/// </summary>
public static class OutlineMask
{
    /// <summary>
    /// Writes into <paramref name="outline"/> the cover of eight copies of <paramref name="mask"/> (coverage 0..1,
    /// <paramref name="width"/> × <paramref name="height"/>, row by row) moved <paramref name="outlineWidth"/> pixels
    /// in the eight directions of <paramref name="shape"/>, each offset rounded to whole pixels as text drawn at a
    /// whole-pixel place rounds it. Opaque copies laid over each other leave 1 − Π(1 − aᵢ) of the background covered.
    /// </summary>
    public static void Cover(ReadOnlySpan<float> mask, int width, int height, float outlineWidth, OutlineShape shape, Span<float> outline)
    {
        if (mask.Length < width * height || outline.Length < width * height) throw new ArgumentException("the masks must hold width × height values");
        var directions = TextStyle.OutlineDirections(shape);
        Span<(int dx, int dy)> shifts = stackalloc (int, int)[directions.Length];
        for (int i = 0; i < directions.Length; i++)
            shifts[i] = ((int)MathF.Round(directions[i].X * outlineWidth), (int)MathF.Round(directions[i].Y * outlineWidth));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float clear = 1f;
                foreach (var (dx, dy) in shifts)
                {
                    int sx = x - dx, sy = y - dy;
                    if ((uint)sx < (uint)width && (uint)sy < (uint)height) clear *= 1f - mask[sy * width + sx];
                }
                outline[y * width + x] = 1f - clear;
            }
    }
}
