/*
 * Drives the booster selection inside a headless HudWorld battle and checks it against the
 * GameData records. The world's constructor has already run the HUD's first frames, so the screen
 * is open when a test begins. A test sets coins, ammunition or booster counts, acts through the
 * screen, a card or the start button, then reads back the wallet, the stock, the selection and the
 * logged events. GameData is static, so tests write the values they depend on before acting, and a
 * listener has to be attached before the action it is meant to record.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Hud;

/// <summary>The booster selection that opens a campaign stage: its layout, the full-ammo purchase, the booster cards and the start button.</summary>
[Collection("GameData")]
public sealed class HudSelectBoosterTests : IDisposable
{
    private const int GUN = StaticValue.GUN_ID_LASER;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case gets its own battle
    /// and player data, torn down by Dispose.
    /// </summary>
    private HudWorld world = new();

    public void Dispose() => world.Dispose();

    private HudSelectBooster Screen => world.ui.hudSelectBooster!;
    private _PlayerGunData Guns => GameData.playerGuns!;

    /// <summary>
    /// Taken from the level 1 stats because EquipGun hands out the gun at level 1; a different
    /// level there would make the expected magazine wrong.
    /// </summary>
    private static int FullAmmo => GameData.staticGunData!.GetBaseStats(GUN, 1)!.Ammo;
    private static int PricePerRound => GameData.staticGunData!.GetData(GUN)!.ammoPrice;

    /// <summary>Equips the special gun with some ammunition and opens the screen again to read it.</summary>
    private void EquipGun(int ammo)
    {
        // The gun record is in place before the profile names it as the special gun. The screen is
        // already open from the world's start, so it is closed and opened to make it read the gun,
        // the ammunition and the wallet afresh.
        Guns[GUN] = new PlayerGunData { id = GUN, level = 1, ammo = ammo };
        ProfileManager.UserProfile.gunSpecialId.Set(GUN);
        Screen.Close();
        Screen.Open();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutASpecialGun_TheAmmoPanelIsHidden_AndTheBoostersSitInTheMiddle_WithTheirDescriptionUnderThem(bool hasGun)
    {
        // Without the call the new player has no special gun, and the screen is examined as the
        // world opened it.
        if (hasGun) EquipGun(1);
        var ammoPanel = Screen.labelNoSpecialGun.transform.parent!.gameObject;
        Assert.True(Screen.IsOpen, "the campaign opens on the booster selection");
        Assert.Equal(hasGun, ammoPanel.activeSelf);
        Assert.Equal(hasGun ? Screen.boosterRowX : 0f, Screen.rectTransBoosters.anchoredPosition.X);
        // Keeps the position check meaningful: if the side position were 0, both cases would
        // expect the same place and a row that never moved would pass.
        Assert.NotEqual(0f, Screen.boosterRowX);
        // The description box stays centred under the row, whichever way the row sits.
        Assert.Equal(Screen.rectTransBoosters.rect.center.X, Screen.rectTransDescription.rect.center.X, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FullAmmo_IsBoughtAtItsPricePerMissingRound_OnlyWithEnoughCoins(bool enoughCoins)
    {
        // Integer halving, so an odd magazine misses the larger half: with 41 rounds, ammo is 20
        // and the cost covers 21 rounds.
        int ammo = FullAmmo / 2;
        int cost = PricePerRound * (FullAmmo - ammo);
        Assert.True(cost > 0, "the gun table prices its rounds");
        // Set before EquipGun, because opening the screen decides whether the button is
        // interactable. The two amounts sit around the price: 7 coins too many must leave 7, and
        // one coin too few must leave the wallet as it was.
        world.Wallet.coin = enoughCoins ? cost + 7 : cost - 1;
        EquipGun(ammo);
        Assert.Equal(enoughCoins, Screen.btnBuyFullAmmo.interactable);
        var log = world.Listen(EventID.BuyAmmo);

        // Called directly, not through the button, so the refusal is tested in the purchase itself
        // even when the button cannot be pressed.
        Screen.BuyFullAmmo();

        Assert.Equal(enoughCoins ? 7 : cost - 1, world.Wallet.coin);
        Assert.Equal(enoughCoins ? FullAmmo : ammo, Guns.GetGunAmmo(GUN));
        Assert.Equal(enoughCoins ? 1 : 0, log.Count(EventID.BuyAmmo));
        // The price shown is for the missing rounds, so it drops to 0 once the gun is full and
        // stays at the cost after a refusal.
        Assert.Equal(enoughCoins ? "0" : cost.ToString("N0"), Screen.textPriceAmmo.text);
    }

    [Fact]
    public void FullAmmo_ReadsTheWalletAgainWhenBought_NotAsItStoodWhenTheScreenOpened()
    {
        int ammo = FullAmmo / 2;
        int cost = PricePerRound * (FullAmmo - ammo);
        // Exactly the cost, so that spending a single coin afterwards is enough to make the
        // purchase fail.
        world.Wallet.coin = cost;
        EquipGun(ammo);
        Assert.True(Screen.btnBuyFullAmmo.interactable, "affordable when the screen opened");
        // Spent elsewhere on the same screen (a booster), leaving too little.
        world.Wallet.ConsumeCoin(1);
        var log = world.Listen(EventID.BuyAmmo);

        Screen.BuyFullAmmo();

        Assert.Equal(cost - 1, world.Wallet.coin);
        Assert.Equal(ammo, Guns.GetGunAmmo(GUN));
        Assert.Equal(0, log.Count(EventID.BuyAmmo));
        // The refused purchase also refreshes the button, which still showed the state from the
        // opening until then.
        Assert.False(Screen.btnBuyFullAmmo.interactable, "the button follows the wallet read at purchase");
    }

    [Fact]
    public void FullAmmo_OnAFullGun_ChargesNothingAndSaysSo()
    {
        world.Wallet.coin = 5000;
        EquipGun(FullAmmo);
        var log = world.Listen(EventID.BuyAmmo);
        Screen.BuyFullAmmo();
        Assert.Equal(5000, world.Wallet.coin);
        // With no round missing the cost is 0, so an unchanged wallet alone would not tell a
        // refusal from a free purchase; the missing event and the toast do.
        Assert.Equal(0, log.Count(EventID.BuyAmmo));
        Assert.Equal(UpgradeTexts.GUN_HAS_MAX_AMMO.ToUpperInvariant(), Popup.Instance.textToastContent!.text);
    }

    private BoosterButton Card(BoosterType type) => Screen.boosterButtons.First(b => b.type == type);

    /// <summary>
    /// The cases in turn: an owned booster is picked, a picked one is dropped, one with no stock
    /// stays unpicked, and the grenade stays unpicked although three are owned.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Damage, 2, false, true)]
    [InlineData(BoosterType.Damage, 2, true, false)]
    [InlineData(BoosterType.Damage, 0, false, false)]
    [InlineData(BoosterType.Grenade, 3, false, false)]
    public void Select_TogglesAnOwnedBooster_NeverTheGrenade_AndAlwaysTellsWhatItDoes(BoosterType type, int owned, bool selectedBefore, bool selectedAfter)
    {
        GameData.playerBoosters![type] = owned;
        var selection = GameData.selectingBoosters!;
        // Emptied first so that selectedBefore alone decides whether the booster is picked when
        // the card is pressed.
        selection.Clear();
        if (selectedBefore) selection.Add(type);
        var card = Card(type);
        var log = world.Listen(EventID.SelectBooster);

        card.Select();

        Assert.Equal(selectedAfter, selection.Contains(type));
        Assert.Equal(selectedAfter, card.highlight.activeSelf);
        // Single throws unless exactly one event was posted, so a refused pick must announce its
        // booster just as an accepted one does.
        Assert.Same(card.data, log.Payloads<StaticBoosterData>(EventID.SelectBooster).Single());
        Assert.Equal(card.data!.boosterName, Screen.textBoosterName.text);
        Assert.True(Screen.textBoosterName.gameObject.activeSelf);
        Assert.False(Screen.textIntroduce.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(BoosterType.Damage, true)]
    [InlineData(BoosterType.Critical, true)]
    [InlineData(BoosterType.Grenade, false)]
    public void Buy_AddsOneAndPicksIt_ExceptTheGrenade_WhichGoesToTheGrenades(BoosterType type, bool picked)
    {
        var card = Card(type);
        int price = card.data!.price;
        // Ten coins above the price, so the wallet must end at exactly 10 whatever the booster
        // costs.
        world.Wallet.coin = price + 10;
        GameData.selectingBoosters!.Clear();
        int boosters = GameData.playerBoosters!.GetQuantityHave(type);
        // Both stocks are noted beforehand because the grenade card adds to the F1 grenades and
        // leaves the booster count alone; the checks below show which of the two moved.
        int grenades = GameData.playerGrenades!.GetQuantityHave(StaticValue.GRENADE_ID_F1);
        var log = world.Listen(EventID.BuyBooster, EventID.BuyGrenade);

        card.Buy();

        Assert.Equal(10, world.Wallet.coin);
        Assert.Equal(picked, GameData.selectingBoosters.Contains(type));
        Assert.Equal(picked ? boosters + 1 : boosters, GameData.playerBoosters.GetQuantityHave(type));
        Assert.Equal(picked ? grenades : grenades + 1, GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        // The grenade posts BuyBooster like the others, and BuyGrenade in addition.
        Assert.Equal(new[] { type }, log.Payloads<BoosterType>(EventID.BuyBooster));
        Assert.Equal(picked ? 0 : 1, log.Count(EventID.BuyGrenade));
        if (!picked) Assert.Equal("x" + (grenades + 1), Screen.textGrenadeQuantity.text);
    }

    [Fact]
    public void Buy_WithTooFewCoins_ChangesNothing()
    {
        var card = Card(BoosterType.Speed);
        world.Wallet.coin = card.data!.price - 1;
        int owned = GameData.playerBoosters!.GetQuantityHave(BoosterType.Speed);
        var log = world.Listen(EventID.BuyBooster);
        card.Buy();
        Assert.Equal(card.data.price - 1, world.Wallet.coin);
        Assert.Equal(owned, GameData.playerBoosters.GetQuantityHave(BoosterType.Speed));
        Assert.Equal(0, log.Count(EventID.BuyBooster));
    }

    [Fact]
    public void Load_DropsABoosterNoLongerOwnedFromTheSelection()
    {
        // Makes the selection disagree with the stock; Load has to settle it by dropping the pick,
        // not by keeping a booster that cannot be spent.
        GameData.playerBoosters![BoosterType.Speed] = 0;
        GameData.selectingBoosters!.Add(BoosterType.Speed);
        var card = Card(BoosterType.Speed);
        card.Load();
        Assert.DoesNotContain(BoosterType.Speed, GameData.selectingBoosters);
        Assert.False(card.highlight.activeSelf);
        Assert.Equal(StaticValue.colorNotEnoughMoney, card.textRemaining.color);
    }

    [Fact]
    public void Start_SpendsOneOfEachPickedBooster_AndTheBattleShowsThem()
    {
        // Two and one in stock become one and none: a single unit of a picked booster is spent,
        // even when it is the last.
        GameData.playerBoosters![BoosterType.Hp] = 2;
        GameData.playerBoosters[BoosterType.Damage] = 1;
        var selection = GameData.selectingBoosters!;
        selection.Clear();
        selection.Add(BoosterType.Hp);
        selection.Add(BoosterType.Damage);
        var log = world.Listen(EventID.SelectBoosterDone);

        world.Press(HudWorld.Named<UIButton>(Screen.popup, "Start"));

        Assert.False(Screen.IsOpen);
        Assert.Equal(1, log.Count(EventID.SelectBoosterDone));
        Assert.Equal(1, GameData.playerBoosters.GetQuantityHave(BoosterType.Hp));
        Assert.Equal(0, GameData.playerBoosters.GetQuantityHave(BoosterType.Damage));
        Assert.False(world.ui.buttonUseBoosterHP!.isDisabled, "a health booster was taken along");
        // The whole list of active icons is compared, in the order of activeBoosters, so an extra
        // icon would fail as surely as a missing one.
        Assert.Equal(new[] { "0", "2" }, world.ui.activeBoosters.Where(b => b.activeSelf).Select(b => b.name).ToArray());
    }
}
