using System.Numerics;

namespace Redoz;

/// <summary>The measures of one size of reward cell: the popup's large cells and the win screen's smaller ones.</summary>
public readonly record struct RewardCellMetrics(
    Vector2 cellSize, float gap,
    Vector2 badgeSize, float badgeCornerRadius, float markSizeOffset, float markInset,
    Vector2 iconSize, float amountTop, float amountInset, float amountHeight)
{
    public static readonly RewardCellMetrics popup = new(new Vector2(132, 150), 10f,
        new Vector2(96, 86), 22f, -2f, 6f, new Vector2(104, 90), 8f, 12f, 34f);

    public static readonly RewardCellMetrics winScreen = new(new Vector2(112, 128), 12f,
        new Vector2(80, 72), 18f, -4f, 5f, new Vector2(88, 76), 6f, 10f, 30f);

    /// <summary>The small cells of a quest row and a gift tile.</summary>
    public static readonly RewardCellMetrics questRow = new(new Vector2(76, 80), 8f,
        new Vector2(54, 48), 14f, -6f, 4f, new Vector2(58, 50), 4f, 8f, 24f);
}
