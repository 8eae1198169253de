using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Neighbours found from where widgets sit on the canvas. A move goes to the nearest widget whose centre
/// lies beyond the current one in the move's direction, a sideways offset counting
/// <see cref="SidewaysWeight"/> times a step along; with none there, it wraps to the far end of the same
/// row or column (the widget least offset sideways, then farthest back).
/// </summary>
public static class UIFocusGeometry
{
    /// <summary>Canvas pixels a centre must lie beyond the current one to count as in the move's direction.</summary>
    public const float MinimumStep = 4f;

    public const float SidewaysWeight = 2f;

    /// <summary>Centres this close in height read as one row.</summary>
    public const float RowTolerance = 12f;

    /// <summary>The index of the widget a move from <paramref name="from"/> reaches, or −1 when there is no other.</summary>
    public static int Neighbour(IReadOnlyList<UISelectable> widgets, int from, Vector2 direction)
    {
        if (from < 0) return FirstInReadingOrder(widgets);
        var origin = widgets[from].rectTransform.rect.center;
        int best = -1, wrap = -1;
        float bestScore = float.MaxValue, wrapScore = float.MaxValue;
        for (int i = 0; i < widgets.Count; i++)
        {
            if (i == from) continue;
            var offset = widgets[i].rectTransform.rect.center - origin;
            float along = Vector2.Dot(offset, direction);
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (along > MinimumStep)
            {
                float score = along + sideways * SidewaysWeight;
                if (score < bestScore) (best, bestScore) = (i, score);
            }
            else if (along < -MinimumStep)
            {
                // More negative is farther back: the far end of the row wins among equals sideways.
                float score = sideways * SidewaysWeight + along;
                if (score < wrapScore) (wrap, wrapScore) = (i, score);
            }
        }
        return best >= 0 ? best : wrap;
    }

    /// <summary>The index of the top-left widget (rows top to bottom, each left to right), or −1 for none.</summary>
    public static int FirstInReadingOrder(IReadOnlyList<UISelectable> widgets)
    {
        int best = -1;
        Vector2 bestAt = default;
        for (int i = 0; i < widgets.Count; i++)
        {
            var at = widgets[i].rectTransform.rect.center;
            if (best < 0 || at.Y < bestAt.Y - RowTolerance || (MathF.Abs(at.Y - bestAt.Y) <= RowTolerance && at.X < bestAt.X))
            {
                best = i;
                bestAt = at;
            }
        }
        return best;
    }
}
