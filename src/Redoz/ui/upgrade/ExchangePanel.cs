using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>The coin shop's exchange: one card per offer of gems or medals for coins; each asks for a confirmation first.</summary>
public sealed class ExchangePanel : Component
{
    public UIPopup popup = null!;
    public readonly List<(ExchangeRate rate, bool gems, UIText amount)> offers = new();

    protected override void Start()
    {
        Action<Component, object?> refresh = (_, _) => Refresh();
        this.RegisterListener(EventID.ReceiveGem, refresh);
        this.RegisterListener(EventID.ConsumeGem, refresh);
        this.RegisterListener(EventID.ReceiveMedal, refresh);
        this.RegisterListener(EventID.ConsumeMedal, refresh);
    }

    public bool IsShowing => popup.isOpen;

    public void Show()
    {
        popup.Open();
        Refresh();
    }

    public void Hide()
    {
        SoundManager.Instance?.PlaySfxClick();
        popup.Close();
    }

    public void Exchange(ExchangeRate rate, bool gems)
    {
        if (gems) CurrencyExchange.ExchangeGemToCoin(rate.amount);
        else CurrencyExchange.ExchangeMedalToCoin(rate.amount);
    }

    /// <summary>Offers the wallet cannot pay show their price in the not-enough colour.</summary>
    public void Refresh()
    {
        var wallet = GameData.playerResources;
        if (wallet == null) return;
        foreach (var (rate, gems, amount) in offers)
        {
            amount.text = rate.amount.ToString("N0", CultureInfo.InvariantCulture) + (gems ? " GEMS" : " MEDALS");
            amount.color = (gems ? wallet.gem : wallet.medal) >= rate.amount ? UITheme.text : UpgradePalette.notEnoughMoney;
        }
    }
}
