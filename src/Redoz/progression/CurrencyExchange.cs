/*
 * Trades gems or medals for coins in two steps. The public exchange methods look the amount up in
 * a rate table, refuse through UpgradeFeedback when the trade can't be made, and otherwise open a
 * yes/no popup. The popup's callback runs the matching confirm method, which moves the balances.
 * Only the amount is carried between the steps; wallet, rate and balance are read again.
 */
using System.Globalization;

namespace Redoz;

/// <summary>
/// The coin shop's exchanges of gems or medals into coins, at fixed offers only. Each asks for a
/// confirmation and checks again when it is given, so a balance spent meanwhile is never overdrawn.
/// </summary>
public static class CurrencyExchange
{
    public const string EVENT_EXCHANGE_GEM = "N_ExchangeGemToCoin";
    public const string EVENT_EXCHANGE_MEDAL = "N_ExchangeMedalToCoin";

    /// <summary>
    /// Amounts must match an offer exactly: 100 gems give 12000 coins, but 150 give 0. Larger
    /// offers pay more per gem, from 100 coins each at 50 gems to 150 each at 1000.
    /// </summary>
    public static readonly IReadOnlyList<ExchangeRate> gemRates = new ExchangeRate[]
    {
        new(50, 5000), new(100, 12000), new(250, 32500), new(500, 70000), new(1000, 150000),
    };

    public static readonly IReadOnlyList<ExchangeRate> medalRates = new ExchangeRate[] { new(25, 2500) };

    /// <summary>Coins for that many gems; 0 for an amount that is not an offer.</summary>
    public static int GetCoinsForGems(int gems) => CoinsFor(gemRates, gems);

    /// <summary>Coins for that many medals; 0 for an amount that is not an offer.</summary>
    public static int GetCoinsForMedals(int medals) => CoinsFor(medalRates, medals);

    public static void ExchangeGemToCoin(int amount)
    {
        var wallet = GameData.playerResources;
        int coins = GetCoinsForGems(amount);
        if (wallet == null || coins <= 0)
        {
            // No wallet or no such offer gets only the click, unlike a short balance, which gets a
            // toast.
            UpgradeFeedback.RefuseSilently();
            return;
        }
        if (wallet.gem < amount)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_GEMS);
            return;
        }
        string question = string.Format(CultureInfo.InvariantCulture, UpgradeTexts.FORMAT_EXCHANGE_GEM, amount, coins);
        // Nothing is spent here; the callback captures the amount and not the coins, so the rate
        // is looked up again on confirmation.
        Popup.Instance.Show(question, UpgradeTexts.TITLE_CONFIRMATION, PopupType.YesNo, () => ConfirmGemToCoin(amount));
    }

    /// <summary>
    /// Follows the gem path with the medal rates and the medal balance.
    /// </summary>
    public static void ExchangeMedalToCoin(int amount)
    {
        var wallet = GameData.playerResources;
        int coins = GetCoinsForMedals(amount);
        if (wallet == null || coins <= 0)
        {
            UpgradeFeedback.RefuseSilently();
            return;
        }
        if (wallet.medal < amount)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_MEDALS);
            return;
        }
        string question = string.Format(CultureInfo.InvariantCulture, UpgradeTexts.FORMAT_EXCHANGE_MEDAL, amount, coins);
        Popup.Instance.Show(question, UpgradeTexts.TITLE_CONFIRMATION, PopupType.YesNo, () => ConfirmMedalToCoin(amount));
    }

    private static void ConfirmGemToCoin(int amount)
    {
        var wallet = GameData.playerResources;
        int coins = GetCoinsForGems(amount);
        // A failed recheck ends quietly: no balance changes, no sound plays and no event is
        // logged.
        if (wallet == null || coins <= 0 || wallet.gem < amount) return;
        wallet.ConsumeGem(amount);
        wallet.ReceiveCoin(coins);
        UpgradeFeedback.Play(UpgradeFeedback.SFX_PURCHASE_SUCCESS);
        FirebaseAnalyticsHelper.LogEvent(EVENT_EXCHANGE_GEM, amount.ToString(CultureInfo.InvariantCulture));
    }

    private static void ConfirmMedalToCoin(int amount)
    {
        var wallet = GameData.playerResources;
        int coins = GetCoinsForMedals(amount);
        if (wallet == null || coins <= 0 || wallet.medal < amount) return;
        wallet.ConsumeMedal(amount);
        wallet.ReceiveCoin(coins);
        UpgradeFeedback.Play(UpgradeFeedback.SFX_PURCHASE_SUCCESS);
        // The event carries the medals spent, not the coins received, formatted independently of
        // the player's culture.
        FirebaseAnalyticsHelper.LogEvent(EVENT_EXCHANGE_MEDAL, amount.ToString(CultureInfo.InvariantCulture));
    }

    private static int CoinsFor(IReadOnlyList<ExchangeRate> rates, int amount)
    {
        foreach (var rate in rates)
            if (rate.amount == amount) return rate.coins;
        // Callers read 0 as "not an offer", so a rate needs a positive coin count to be usable.
        return 0;
    }
}
