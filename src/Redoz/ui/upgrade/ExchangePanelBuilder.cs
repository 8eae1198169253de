/*
 * Assembles the coin exchange popup once and hands back its ExchangePanel, which then runs it.
 * Build lays out the title, close button and a grid of cards, and Card returns each card's amount
 * label. Those labels go into the panel's offers list, through which Refresh later writes the
 * price text and colour.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the exchange panel: six offer cards in two rows under a title, with a close button.</summary>
public static class ExchangePanelBuilder
{
    private static readonly Vector2 panelSize = new(900, 520);
    private const float CARD_WIDTH = 270f, CARD_HEIGHT = 196f;

    public static ExchangePanel Build(Transform parent)
    {
        var popup = UIFactory.CreatePopup(parent, "Exchange", panelSize, out var panel);
        popup.closeOnBackdropClick = true;
        var self = popup.gameObject.AddComponent<ExchangePanel>();
        self.popup = popup;
        var p = panel.transform;
        var title = UpgradeLayout.Label(p, "COIN SHOP", UITheme.titleSize, 0, 18, panelSize.X, 54, TextAlignment.MiddleCenter, "Title");
        title.color = UITheme.gold;
        var sub = UpgradeLayout.Label(p, "TRADE GEMS OR MEDALS FOR COINS", UITheme.smallSize, 0, 70, panelSize.X, 30, TextAlignment.MiddleCenter, "Subtitle");
        sub.color = UITheme.textMuted;
        UpgradeLayout.Button(p, "Close", "X", panelSize.X - 74, 16, 56, 56, UITheme.red, self.Hide);

        // Gem offers come first, then medals; the flag stays with each rate because Exchange and
        // Refresh pick the currency by it.
        var cards = new List<(ExchangeRate rate, bool gems)>();
        foreach (var rate in CurrencyExchange.gemRates) cards.Add((rate, true));
        foreach (var rate in CurrencyExchange.medalRates) cards.Add((rate, false));
        for (int i = 0; i < cards.Count; i++)
        {
            // Three cards a row, with i / 3 as integer division: i = 4 gives column 1, row 1, so x
            // = 315 and y = 318. That row ends at 514 of the panel's 520, so a seventh card would
            // start below the panel.
            float x = 36 + (i % 3) * (CARD_WIDTH + 9), y = 110 + (i / 3) * (CARD_HEIGHT + 12);
            var (rate, gems) = cards[i];
            self.offers.Add((rate, gems, Card(p, self, rate, gems, x, y)));
        }
        return self;
    }

    private static UIText Card(Transform panel, ExchangePanel self, ExchangeRate rate, bool gems, float x, float y)
    {
        var card = UIFactory.CreateInset(panel, (gems ? "Gems " : "Medals ") + rate.amount, new Vector2(CARD_WIDTH, CARD_HEIGHT));
        UpgradeLayout.At(card, x, y, CARD_WIDTH, CARD_HEIGHT);
        var t = card.transform;
        var icon = CurrencyIcon.Create(t, gems ? Currency.Gem : Currency.Medal, 44);
        UpgradeLayout.At(icon, 16, 14, 44, 44);
        // Left empty here; Refresh fills it when the panel is shown, whereas the coin text below
        // is set only once.
        var amount = UpgradeLayout.Label(t, "", UITheme.bodySize, 68, 14, CARD_WIDTH - 80, 44, name: "Amount");
        var arrow = UpgradeLayout.Label(t, "FOR", UITheme.smallSize - 2, 0, 62, CARD_WIDTH, 24, TextAlignment.MiddleCenter, "For");
        arrow.color = UITheme.textMuted;
        var coinIcon = CurrencyIcon.Create(t, Currency.Coin, 38);
        UpgradeLayout.At(coinIcon, 22, 90, 38, 38);
        var coins = UpgradeLayout.Label(t, rate.coins.ToString("N0", CultureInfo.InvariantCulture) + " COINS", UITheme.bodySize, 68, 88, CARD_WIDTH - 80, 42, name: "Coins");
        coins.color = UITheme.gold;
        // The lambda captures this card's own rate and flag, and Arm delays presses for 0.6
        // seconds after the button shows.
        PriceButton.Arm(UpgradeLayout.Button(t, "Exchange", "EXCHANGE", 30, 138, CARD_WIDTH - 60, 48, UITheme.green, () => self.Exchange(rate, gems)));
        return amount;
    }
}
