/*
 * Ties one booster tile to the shared records in GameData: selectingBoosters holds the picks,
 * playerBoosters the counts and playerResources the coins. Start looks up the booster's data and
 * draws the tile through Load, which Buy calls again after adding stock. Select and Buy change
 * those records first and post their events afterwards, so HudSelectBooster reads the new picks
 * when it redraws. The tile keeps no picked flag of its own; the highlight is worked out from the
 * shared selection.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One booster of the booster selection: its owned count, its price, and whether it is picked for the
/// coming battle. Selecting toggles a booster the player owns (the grenade is bought, never picked);
/// buying with coins adds one and picks it. The price colour follows every coin spent.
/// </summary>
public sealed class BoosterButton : Component
{
    public const string SFX_PURCHASE_SUCCESS = "sfx_purchase_success";
    public const string EVENT_BUY_BOOSTER = "N_BuyBooster";

    public BoosterType type;
    public UIButton selectButton = null!;
    public UIButton? buyButton;
    public UIText textPrice = null!;
    public UIText textRemaining = null!;
    public GameObject highlight = null!;
    public UIImage labelEquip = null!;
    public UIText? labelEquipText;
    public Sprite? sprEquip;
    public Sprite? sprUnequip;
    /// <summary>
    /// Looked up by type in Start; while it is null, Select posts no SelectBooster event.
    /// </summary>
    public StaticBoosterData? data;

    private bool listening;

    protected override void Start()
    {
        data = GameData.staticBoosterData?.GetData(type);
        if (!listening)
        {
            listening = true;
            this.RegisterListener(EventID.ConsumeCoin, (_, _) => RefreshPrice());
        }
        Load();
    }

    private int Remaining => GameData.playerBoosters?.GetQuantityHave(type) ?? 0;

    private static int Coins => GameData.playerResources?.coin ?? 0;

    /// <summary>
    /// Redraws the tile from the records, and also corrects the selection, so it is more than a
    /// display refresh.
    /// </summary>
    public void Load()
    {
        int remaining = Remaining;
        var selection = GameData.selectingBoosters;
        if (type == BoosterType.Grenade) textRemaining.text = "";
        else
        {
            textRemaining.text = HudNumberText.Times(remaining);
            textRemaining.color = remaining > 0 ? UITheme.text : StaticValue.colorNotEnoughMoney;
        }
        labelEquip.transform.parent!.gameObject.SetActive(type != BoosterType.Grenade && remaining > 0);
        // A booster that has run out cannot stay picked. This has to come before Highlight, which
        // reads the selection.
        if (remaining <= 0) selection?.Remove(type);
        RefreshPrice();
        Highlight();
    }

    private void RefreshPrice()
    {
        int price = data?.price ?? 0;
        textPrice.text = HudNumberText.N0(price);
        // Having exactly the price is enough: 500 coins against a price of 500 keeps the normal
        // colour, 499 does not.
        textPrice.color = Coins >= price ? UITheme.text : StaticValue.colorNotEnoughMoney;
    }

    public bool IsSelected => GameData.selectingBoosters?.Contains(type) ?? false;

    public void Highlight()
    {
        bool selected = IsSelected;
        highlight.SetActive(selected);
        // Without a sprite for the current state, the label is tinted instead.
        var sprite = selected ? sprEquip : sprUnequip;
        if (sprite != null) UpgradeArt.Show(labelEquip, sprite);
        else labelEquip.color = selected ? UpgradePalette.equipped : UITheme.steel;
        if (labelEquipText != null) labelEquipText.text = selected ? "ON" : "OFF";
    }

    public void Select()
    {
        SoundManager.Instance?.PlaySfxClick();
        var selection = GameData.selectingBoosters;
        if (type != BoosterType.Grenade && Remaining > 0 && selection != null)
        {
            // Remove returns false when the type was not picked, and only then is it added, so one
            // call toggles either way.
            if (!selection.Remove(type)) selection.Add(type);
            Highlight();
        }
        // Posted even when nothing was toggled, so the description also appears for the grenade or
        // a booster the player has none of.
        if (data != null) this.PostEvent(EventID.SelectBooster, data);
        if (GameData.isShowingTutorial && type == BoosterType.CoinMagnet) this.PostEvent(EventID.SubStepSelectBooster);
    }

    public void Buy()
    {
        int price = data?.price ?? 0;
        var wallet = GameData.playerResources;
        if (wallet == null || wallet.coin < price)
        {
            SoundManager.Instance?.PlaySfxClick();
            return;
        }
        if (type == BoosterType.Grenade)
        {
            GameData.playerGrenades?.Receive(StaticValue.GRENADE_ID_F1, 1);
            this.PostEvent(EventID.BuyGrenade);
        }
        else
        {
            GameData.playerBoosters?.Receive(type, 1);
            var selection = GameData.selectingBoosters;
            // The Contains check keeps a type from being listed twice; the start of the battle
            // consumes one booster per entry.
            if (selection != null && !selection.Contains(type)) selection.Add(type);
            FirebaseAnalyticsHelper.LogEvent(EVENT_BUY_BOOSTER, type.ToString());
        }
        // Runs before the coins are taken, so the price colour drawn here uses the old balance;
        // the ConsumeCoin listener repaints it.
        Load();
        wallet.ConsumeCoin(price);
        UpgradeFeedback.Play(SFX_PURCHASE_SUCCESS);
        this.PostEvent(EventID.BuyBooster, type);
        if (GameData.isShowingTutorial && type == BoosterType.CoinMagnet) this.PostEvent(EventID.SubStepBuyBooster);
    }
}
