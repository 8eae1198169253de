using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A survival HUD button that spends gems (or coins) on help in battle. <see cref="Init"/> runs at the start
/// of each survival battle: it wires the button once and resets the count. Each <see cref="Consume"/> checks
/// the price against the wallet and does nothing when the player is short; otherwise it takes the price,
/// counts the use, shows the next price, switches the button off when the kind's limit is reached, applies
/// the kind's effect and reports the use. <see cref="groupFree"/> is shown while the next use costs nothing,
/// <see cref="groupPrice"/> while it costs.
/// </summary>
public abstract class BaseSupportItem : Component
{
    public const string EVENT_USE = "N_UseSurvivalSupportItem";
    public static readonly Color colorCanPay = new(1f, 0.92156863f, 0.015686275f, 1f);

    public UIButton icon = null!;
    public GameObject? groupFree;
    public GameObject? groupPrice;
    public UIText? textPrice;
    public int countUsed;
    public int priceUse;

    private bool isWired;

    /// <summary>What the first use costs (0: free).</summary>
    public abstract int FirstPrice { get; }

    /// <summary>What every later use costs.</summary>
    public abstract int LaterPrice { get; }

    /// <summary>Uses per battle; the button is switched off after the last.</summary>
    public abstract int UseLimit { get; }

    public virtual Currency PriceCurrency => Currency.Gem;

    /// <summary>The analytics parameter naming this item.</summary>
    public abstract string AnalyticsName { get; }

    /// <summary>A new battle: listens (once) to wave ends and to the button, counts from zero, shows the first price and switches the button on.</summary>
    public virtual void Init()
    {
        if (!isWired)
        {
            isWired = true;
            this.RegisterListener(EventID.CompleteWave, (_, _) =>
            {
                OnCompleteWave();
                // Gems come in during a wave, so the price colour is brought up to date between waves too.
                RefreshPrice();
            });
            icon.onClick.AddListener(Consume);
        }
        countUsed = 0;
        priceUse = FirstPrice;
        RefreshPrice();
        Active(true);
    }

    public virtual void OnCompleteWave() { }

    /// <summary>The button's click; see the class summary.</summary>
    public virtual void Consume()
    {
        if (countUsed >= UseLimit || !CanUseNow() || !TryPay(priceUse)) return;
        countUsed++;
        priceUse = LaterPrice;
        RefreshPrice();
        if (countUsed >= UseLimit) Active(false);
        ApplyEffect();
        FirebaseAnalyticsHelper.LogEvent(EVENT_USE, AnalyticsName);
    }

    /// <summary>The button takes clicks or not; switched off it also drops its "free" mark.</summary>
    public virtual void Active(bool isActive)
    {
        if (icon != null) icon.interactable = isActive;
        if (!isActive && groupFree != null) groupFree.SetActive(false);
    }

    /// <summary>Kinds that allow only one use at a time say no here.</summary>
    protected virtual bool CanUseNow() => true;

    /// <summary>The item's effect, after it has been paid for and counted.</summary>
    protected abstract void ApplyEffect();

    /// <summary>The player's balance in this item's currency (0 without a wallet).</summary>
    public int Balance
    {
        get
        {
            var wallet = GameData.playerResources;
            if (wallet == null) return 0;
            return PriceCurrency == Currency.Coin ? wallet.coin : wallet.gem;
        }
    }

    private bool TryPay(int price)
    {
        if (price <= 0) return true;
        var wallet = GameData.playerResources;
        if (wallet == null || Balance < price) return false;
        if (PriceCurrency == Currency.Coin) wallet.ConsumeCoin(price);
        else wallet.ConsumeGem(price);
        return true;
    }

    /// <summary>
    /// Free mark or price tag for the next use, the price yellow when the player can pay it. A button whose
    /// uses are spent shows neither: a price on a button that can no longer be bought reads as an offer.
    /// </summary>
    public void RefreshPrice()
    {
        bool free = priceUse <= 0;
        bool spent = countUsed >= UseLimit;
        if (groupFree != null) groupFree.SetActive(free && !spent);
        if (groupPrice != null) groupPrice.SetActive(!free && !spent);
        if (textPrice == null || free) return;
        textPrice.text = priceUse.ToString("N0", CultureInfo.InvariantCulture);
        textPrice.color = Balance >= priceUse ? colorCanPay : UpgradePalette.notEnoughMoney;
    }
}
