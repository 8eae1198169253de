/*
 * Lays out the menu's top bar in code and wires each label, the rank bar's fill and the floating
 * change texts into a Header component. Build places everything by fixed offsets from the bar's
 * top left, with Counter making each wallet box and ChangeText each pooled label. The values
 * written here are only placeholders, which Header replaces from the player's data.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the menu's top bar: the rank badge, name, level and bar at the left, the wallet at the right, with room for a page's button at the right end.</summary>
public static class HeaderBuilder
{
    public const float HEIGHT = 76f;
    private const float COUNTER_WIDTH = 170f;
    private const int POOL_SIZE = 8;

    public static Header Build(Transform parent)
    {
        var bar = UIFactory.CreatePanel(parent, "Header", new Vector2(1252, HEIGHT));
        UpgradeLayout.At(bar, 14, 10, 1252, HEIGHT);
        var header = bar.gameObject.AddComponent<Header>();
        var t = bar.transform;
        var badge = HudLayout.Shape(t, "Rank Badge", 12, 8, 60, 60, UITheme.gold, 30f, 3f);
        header.rankBadge = UpgradeLayout.Label(badge.transform, "1", UITheme.bodySize, 0, 0, 60, 60, TextAlignment.MiddleCenter, "Level");
        header.rankBadge.color = UITheme.rim;
        // Dark figures on gold: the labels' dark outline would fill in their holes (a 2 read as a blot).
        header.rankBadge.outlineWidth = 0f;
        header.rankBadge.shadowOffset = Vector2.Zero;
        header.rankName = UpgradeLayout.Label(t, "", UITheme.bodySize, 84, 4, 300, 34, name: "Rank Name");
        header.rankName.color = UITheme.gold;
        header.level = UpgradeLayout.Label(t, "", UITheme.smallSize - 2, 84, 40, 150, 26, name: "Rank Level");
        header.level.color = UITheme.textMuted;
        var fill = UIFactory.CreateBar(t, "Rank Bar", new Vector2(Header.BAR_WIDTH, Header.BAR_HEIGHT), MenuPalette.barFill);
        // CreateBar hands back the fill, so the bar is placed through the fill's parent; Header
        // later changes only the fill's fillAmount.
        UpgradeLayout.At(fill.transform.parent!.gameObject.GetComponent<RectTransform>()!, 240, 46, Header.BAR_WIDTH, Header.BAR_HEIGHT);
        header.levelBar = fill;
        // Counters step by 182, a width of 170 and a gap of 12: 560, 742, 924. The last ends at
        // 1094, leaving 158 of the 1252 for a page's button.
        header.coin = Counter(t, Currency.Coin, 560, RewardLook.coinColor);
        header.gem = Counter(t, Currency.Gem, 742, RewardLook.gemColor);
        header.medal = Counter(t, Currency.Medal, 924, RewardLook.medalColor);
        // Header.ChangeValue shows nothing when this pool is empty. With 8 texts, a ninth change
        // while all are busy takes over the oldest.
        for (int i = 0; i < POOL_SIZE; i++) header.poolTextChange.Add(ChangeText(t));
        return header;
    }

    private static ResourcesChangeText ChangeText(Transform bar)
    {
        var label = UpgradeLayout.Label(bar, "", UITheme.bodySize, 0, 0, COUNTER_WIDTH, 36, TextAlignment.MiddleRight, "Change");
        // The text floats over the bar, so it must not catch clicks meant for what lies beneath.
        label.raycastTarget = false;
        var change = label.gameObject.AddComponent<ResourcesChangeText>();
        change.text = label;
        label.gameObject.SetActive(false);
        return change;
    }

    private static UIText Counter(Transform bar, Currency currency, float x, Color color)
    {
        // The value label has to stay a direct child of this box: Header.ChangeValue reads the
        // position and height of the label's parent to place the floating text.
        var box = UIFactory.CreateInset(bar, currency + " Counter", new Vector2(COUNTER_WIDTH, 48));
        UpgradeLayout.At(box, x, 14, COUNTER_WIDTH, 48);
        var icon = CurrencyIcon.Create(box.transform, currency, 34);
        UpgradeLayout.At(icon, 8, 7, 34, 34);
        // Starts at 48, clear of the icon that ends at 42, and is 110 wide, which leaves a margin
        // of 12 at the right.
        var value = UpgradeLayout.Label(box.transform, "0", UITheme.bodySize, 48, 4, COUNTER_WIDTH - 60, 40, TextAlignment.MiddleRight, "Value");
        value.color = color;
        return value;
    }
}
