/*
 * Turns labels into boxes in world space and fails a test when two of them overlap, naming both
 * texts and their places.
 */
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>Checks on where the battle's floating texts stand.</summary>
internal static class TextLayoutAssert
{
    /// <summary>
    /// The text's box need not be centred on its transform, so the offset is added to the position.
    /// </summary>
    public static (System.Numerics.Vector2 centre, System.Numerics.Vector2 half) Box(WorldText label)
    {
        var (half, offset) = FloatingTextLayout.BoxOf(label);
        var p = label.transform.position;
        return (new System.Numerics.Vector2(p.X, p.Y) + offset, half);
    }

    /// <summary>No two of the texts' boxes overlap.</summary>
    public static void NoneOverlap(IReadOnlyList<TextDamage> texts) => NoneOverlap(texts.Select(t => t.textDamage).ToList());

    public static void NoneOverlap(IReadOnlyList<WorldText> labels)
    {
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
            {
                var (a, ah) = Box(labels[i]);
                var (b, bh) = Box(labels[j]);
                // Boxes overlap only if they do so on both axes. The small slack lets stacked
                // texts touch edge to edge.
                bool overlap = MathF.Abs(a.X - b.X) < ah.X + bh.X - 1e-4f && MathF.Abs(a.Y - b.Y) < ah.Y + bh.Y - 1e-4f;
                Assert.False(overlap, $"\"{labels[i].text}\" at {a} and \"{labels[j].text}\" at {b} overlap");
            }
    }
}
