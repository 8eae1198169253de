/*
 * Lays out the header bar and fills in the fields of its UpgradeHeader. Build places the back
 * button, title, exchange button and three currency counters from left to right, with the caller
 * supplying both click actions. Counter returns only the number's text, which
 * UpgradeHeader.FillData rewrites from the wallet.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the top bar of an upgrade screen.</summary>
public static class UpgradeHeaderBuilder
{
    /// <summary>
    /// UpgradeLayout.CONTENT_TOP is derived from this: 72 + 24 = 96. The bar ends at 10 + 72 = 82,
    /// leaving a gap of 14 above the content.
    /// </summary>
    public const float HEIGHT = 72f;

    public static UpgradeHeader Build(Transform parent, string title, Action onBack, Action onExchange)
    {
        var bar = UIFactory.CreatePanel(parent, "Header", new Vector2(1252, HEIGHT));
        UpgradeLayout.At(bar, 14, 10, 1252, HEIGHT);
        var header = bar.gameObject.AddComponent<UpgradeHeader>();
        header.back = UpgradeLayout.Button(bar.transform, "Back", "BACK", 12, 10, 124, 52, UITheme.steel, onBack);
        header.title = UpgradeLayout.Label(bar.transform, title, UITheme.titleSize - 4, 156, 6, 420, 60, name: "Title");
        header.title.color = UITheme.gold;
        header.exchange = UpgradeLayout.Button(bar.transform, "Exchange", "+", 616, 14, 44, 44, UITheme.green, onExchange);
        // Counters are 184 wide and 192 apart, leaving gaps of 8; the last ends at 1236 of the
        // bar's 1252.
        header.coin = Counter(bar.transform, Currency.Coin, 668, RewardLook.coinColor);
        header.gem = Counter(bar.transform, Currency.Gem, 860, RewardLook.gemColor);
        header.medal = Counter(bar.transform, Currency.Medal, 1052, RewardLook.medalColor);
        return header;
    }

    private static UIText Counter(Transform bar, Currency currency, float x, Color color)
    {
        const float width = 184;
        var box = UIFactory.CreateInset(bar, currency + " Counter", new Vector2(width, 48));
        UpgradeLayout.At(box, x, 12, width, 48);
        var icon = CurrencyIcon.Create(box.transform, currency, 34);
        UpgradeLayout.At(icon, 8, 7, 34, 34);
        // Right-aligned and ending 12 short of the box's edge, so numbers of different lengths
        // line up on their last digit.
        var value = UpgradeLayout.Label(box.transform, "0", UITheme.bodySize, 48, 4, width - 60, 40, TextAlignment.MiddleRight, "Value");
        value.color = color;
        return value;
    }
}
