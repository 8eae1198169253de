/*
 * Creates one empty reward cell in a row and connects its badge, icon and amount label to a
 * RewardElement, whose Fill later supplies the contents. Sizes come from the metrics passed in, so
 * one layout serves cells of different sizes.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the reward cells of a row: lined up about its middle, so the rewards shown count from the left.</summary>
public static class RewardCellBuilder
{
    public static RewardElement Build(Transform row, int index, int count, in RewardCellMetrics m)
    {
        // Spreads the cells evenly about the row's middle. With five popup cells the step is 132 +
        // 10 = 142, giving -284, -142, 0, 142 and 284; an even count has no cell at 0.
        float x = (index - (count - 1) * 0.5f) * (m.cellSize.X + m.gap);
        var cell = UIFactory.CreateInset(row, "Reward " + index, m.cellSize);
        cell.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(x, 0), m.cellSize);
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
        // The icon lies over the badge, so it stays off until RewardElement.Fill finds a picture.
        icon.enabled = false;
        element.icon = icon;
        var amount = UIFactory.CreateText(cell.transform, "", UITheme.smallSize, name: "Amount");
        // Measured up from the cell's bottom edge, hence the minus sign.
        amount.rectTransform.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -m.amountTop), new Vector2(m.cellSize.X - m.amountInset, m.amountHeight));
        amount.shrinkToFit = true;
        amount.color = UITheme.gold;
        element.amount = amount;
        return element;
    }
}
