using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the reward cells of a row, lined up about its middle; the ones shown can be centred again for their number.</summary>
public static class RewardCellBuilder
{
    public static RewardElement Build(Transform row, int index, int count, in RewardCellMetrics m)
    {
        var cell = UIFactory.CreateInset(row, "Reward " + index, m.cellSize);
        Place(cell.rectTransform, index, count, m);
        var element = cell.gameObject.AddComponent<RewardElement>();
        var badge = UIFactory.CreateImage(cell.transform, "Badge", m.badgeSize, Color.white);
        badge.look = UITheme.RoundLook(m.badgeSize.Y) with { cornerRadius = m.badgeCornerRadius };
        badge.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 10), m.badgeSize);
        badge.raycastTarget = false;
        element.badge = badge;
        var mark = UIFactory.CreateText(badge.transform, "", UITheme.smallSize + m.markSizeOffset, name: "Mark");
        mark.rectTransform.Stretch(m.markInset, m.markInset, m.markInset, m.markInset);
        mark.shrinkToFit = true;
        mark.wrap = true;
        element.badgeLabel = mark;
        var icon = UIFactory.CreateImage(cell.transform, "Icon", m.iconSize, Color.white);
        icon.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 8), m.iconSize);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.enabled = false;
        element.icon = icon;
        var amount = UIFactory.CreateText(cell.transform, "", UITheme.smallSize, name: "Amount");
        amount.rectTransform.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -m.amountTop), new Vector2(m.cellSize.X - m.amountInset, m.amountHeight));
        amount.shrinkToFit = true;
        amount.color = UITheme.gold;
        element.amount = amount;
        return element;
    }

    /// <summary>Cell i shows reward i while there are rewards, the rest are hidden, and the shown ones are centred.</summary>
    public static void FillRow(IReadOnlyList<RewardElement> cells, IReadOnlyList<RewardData>? rewards, in RewardCellMetrics m)
    {
        int count = rewards?.Count ?? 0;
        for (int i = 0; i < cells.Count; i++)
        {
            bool shown = i < count;
            cells[i].gameObject.SetActive(shown);
            if (shown) cells[i].Fill(rewards![i]);
        }
        CentreShown(cells, count, m);
    }

    /// <summary>The first <paramref name="shown"/> cells lined up about the row's middle, so one reward sits in the centre.</summary>
    public static void CentreShown(IReadOnlyList<RewardElement> cells, int shown, in RewardCellMetrics m)
    {
        for (int i = 0; i < cells.Count && i < shown; i++) Place(cells[i].GetComponent<RectTransform>()!, i, shown, m);
    }

    private static void Place(RectTransform cell, int index, int count, in RewardCellMetrics m)
    {
        float x = (index - (count - 1) * 0.5f) * (m.cellSize.X + m.gap);
        cell.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(x, 0), m.cellSize);
    }
}
