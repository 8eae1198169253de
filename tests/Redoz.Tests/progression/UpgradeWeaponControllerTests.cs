/*
 * Checks the weapon screen, where guns, grenades and melee weapons are selected, unlocked,
 * upgraded, equipped and supplied with ammunition. Selecting an item fills the screen's public
 * fields with its prices, level and stats, and the purchase methods then act on that selection.
 * Tests therefore arrange records and design data first, select next, and only then read a price
 * or buy. A refused purchase is checked by its toast and by player records that stay the same as
 * text.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz.Tests.Progression;

[Collection("GameData")]
public sealed class UpgradeWeaponControllerTests : IDisposable
{
    private readonly MetaWorld world = new();
    private readonly UpgradeWeaponController screen;

    public UpgradeWeaponControllerTests() => screen = world.Add<UpgradeWeaponController>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The tab has to be switched first, because the screen ignores an id that does not belong to
    /// the open tab.
    /// </summary>
    private void Select(WeaponTab tab, int id)
    {
        screen.OnSwitchTab(tab);
        screen.OnSelectWeaponCellView(id);
    }

    private static StaticGunData Gun(int id) => GameData.staticGunData!.GetData(id)!;

    [Fact]
    public void A_gun_one_level_below_its_maximum_costs_the_last_step_and_at_the_maximum_offers_no_upgrade()
    {
        // The length of upgradeInfo is the maximum level, and the element at the current level is
        // the price of the next step. At max - 1 that is the last element.
        int max = Gun(0).upgradeInfo.Length;
        world.Own(0, max - 1);
        world.SetWallet(coin: 100000, gem: 0, medal: 0);
        Select(WeaponTab.Rifle, 0);
        Assert.Equal(Gun(0).upgradeInfo[max - 1], screen.requireCoinUpgrade);
        Assert.False(screen.isSelectedMaxLevel);

        screen.UpgradeWeapon();

        Assert.Equal(max, world.Guns[0].level);
        Assert.Equal(100000 - Gun(0).upgradeInfo[max - 1], world.Wallet.coin);
        Assert.True(screen.isSelectedMaxLevel);
        Assert.Equal(0, screen.requireCoinUpgrade);
        string before = world.Records();
        // The wallet still has its remaining coins and the price shown is 0, so this refusal comes
        // from the level, although the toast speaks of coins.
        screen.UpgradeWeapon();
        Assert.Equal("not enough coins", world.TakeToast());
        Assert.Equal(before, world.Records());
    }

    [Fact]
    public void A_special_gun_with_7_of_10_rounds_at_15_a_round_refills_for_45_coins_and_a_full_one_has_max_ammo()
    {
        var spread = Gun(StaticValue.GUN_ID_SPREAD);
        spread.ammoPrice = 15;
        // Registering stats under the gun's level 1 path replaces the shipped ones, which fixes
        // the magazine at 10 rounds. It has to happen before Select, which reads the stats.
        Resources.Register(string.Format(CultureInfo.InvariantCulture, spread.statsPath, 1), new SO_GunStats { _ammo = 10 });
        world.Own(StaticValue.GUN_ID_SPREAD, 1, ammo: 7);
        world.SetWallet(coin: 100, gem: 0, medal: 0);
        var bought = world.Listen(EventID.BuyAmmo);
        Select(WeaponTab.Special, StaticValue.GUN_ID_SPREAD);
        // Three rounds are missing at 15 coins each, which makes 45 and leaves 55 of the 100 coins
        // after the purchase.
        Assert.Equal((45, 7, 10), (screen.requireCoinBuyFullAmmo, screen.currentAmmo, screen.maxAmmo));

        screen.BuyFullAmmo();

        Assert.Equal(55, world.Wallet.coin);
        Assert.Equal(10, world.Guns[StaticValue.GUN_ID_SPREAD].ammo);
        Assert.Single(bought);
        Assert.Equal(0, screen.requireCoinBuyFullAmmo);
        screen.BuyFullAmmo();
        Assert.Equal("gun has max ammo", world.TakeToast());
        Assert.Equal(55, world.Wallet.coin);
    }

    /// <summary>
    /// With 12 rounds in a magazine of 10 the shown ammunition is capped at 10, and the refill
    /// price is 0 instead of negative.
    /// </summary>
    [Fact]
    public void More_rounds_than_the_magazine_count_as_full()
    {
        var spread = Gun(StaticValue.GUN_ID_SPREAD);
        Resources.Register(string.Format(CultureInfo.InvariantCulture, spread.statsPath, 1), new SO_GunStats { _ammo = 10 });
        world.Own(StaticValue.GUN_ID_SPREAD, 1, ammo: 12);
        Select(WeaponTab.Special, StaticValue.GUN_ID_SPREAD);
        Assert.Equal((0, 10, 10), (screen.requireCoinBuyFullAmmo, screen.currentAmmo, screen.maxAmmo));
    }

    [Theory]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_M4, Currency.Coin)]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_AWP, Currency.Medal)]
    [InlineData(WeaponTab.Special, StaticValue.GUN_ID_FAMAS, Currency.Gem)]
    [InlineData(WeaponTab.Special, StaticValue.GUN_ID_SPREAD, Currency.Coin)]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_TET_HOLIDAY, Currency.Gem)]
    [InlineData(WeaponTab.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_GUITAR, Currency.Gem)]
    public void Unlocking_charges_the_price_once_owns_the_item_and_equips_it_on_its_own_slot(WeaponTab tab, int id, Currency currency)
    {
        world.SetWallet(coin: 90000, gem: 900, medal: 900);
        Select(tab, id);
        int price = currency switch { Currency.Coin => screen.requireCoinBuyWeapon, Currency.Gem => screen.requireGemBuyWeapon, _ => screen.requireMedalBuyWeapon };
        // A price of 0 marks an item not sold for that currency, so a row with the wrong currency
        // stops here.
        Assert.True(price > 0);
        var before = world.Balances;

        switch (currency)
        {
            case Currency.Coin: screen.UnlockWeaponByCoin(); break;
            case Currency.Gem: screen.UnlockWeaponByGem(); break;
            default: screen.UnlockWeaponByMedal(); break;
        }

        var expected = currency switch
        {
            Currency.Coin => (before.coin - price, before.gem, before.medal),
            Currency.Gem => (before.coin, before.gem - price, before.medal),
            _ => (before.coin, before.gem, before.medal - price),
        };
        Assert.Equal(expected, world.Balances);
        Assert.True(screen.isSelectedOwned && screen.isSelectedEquipped);
        // Each tab has its own equipped id in the profile, so rifles and special guns are kept in
        // separate slots although both are guns.
        var slot = tab switch
        {
            WeaponTab.Rifle => world.Profile.gunNormalId.Value,
            WeaponTab.Special => world.Profile.gunSpecialId.Value,
            WeaponTab.Grenade => world.Profile.grenadeId.Value,
            _ => world.Profile.meleeWeaponId.Value,
        };
        Assert.Equal(id, slot);
        Assert.Equal(1, screen.selectedLevel);

        // Asked again, an owned item is not sold a second time.
        string owned = world.Records();
        screen.UnlockWeaponByCoin();
        screen.UnlockWeaponByGem();
        screen.UnlockWeaponByMedal();
        Assert.Equal(owned, world.Records());
    }

    /// <summary>
    /// The price is written into the design data before selecting, and the wallet could pay it, so
    /// only the kind of item stands in the way. The call is ignored without a toast, unlike the
    /// refused gun purchases.
    /// </summary>
    [Theory]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_TET_HOLIDAY)]
    [InlineData(WeaponTab.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_PAN)]
    public void Grenades_and_melee_weapons_offer_no_medal_unlock_even_when_their_record_has_a_medal_price(WeaponTab tab, int id)
    {
        if (tab == WeaponTab.Grenade) GameData.staticGrenadeData!.GetData(id)!.medalUnlock = 40;
        else GameData.staticMeleeWeaponData!.GetData(id)!.medalUnlock = 40;
        world.SetWallet(coin: 0, gem: 0, medal: 500);
        Select(tab, id);
        Assert.Equal(0, screen.requireMedalBuyWeapon);
        string before = world.Records();
        screen.UnlockWeaponByMedal();
        Assert.Equal(before, world.Records());
        Assert.Null(world.TakeToast());
    }

    /// <summary>
    /// Selects both the price field that is read and the purchase method that is called, so the two
    /// switches in the test below must stay in step.
    /// </summary>
    public enum Act { UnlockCoin, UnlockGem, UnlockMedal, Upgrade, FullAmmo, Grenade }

    /// <summary>
    /// Each purchase refused: either the wallet is one short of the price the screen shows, or it is
    /// full and the item is not for sale that way (not sold for that currency, not owned, at its maximum).
    /// </summary>
    [Theory]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_M4, Act.UnlockCoin, true, "Not enough coins")]
    [InlineData(WeaponTab.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_PAN, Act.UnlockCoin, true, "Not enough coins")]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_TET_HOLIDAY, Act.UnlockCoin, true, "not enough coins")]
    [InlineData(WeaponTab.Special, StaticValue.GUN_ID_FAMAS, Act.UnlockGem, true, "not enough gems")]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_AWP, Act.UnlockMedal, true, "not enough medals")]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_UZI, Act.Upgrade, true, "not enough coins")]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_F1, Act.Upgrade, true, "not enough coins")]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_F1, Act.Grenade, true, "not enough coins")]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_AWP, Act.UnlockCoin, false, "Not enough coins")]
    [InlineData(WeaponTab.Special, StaticValue.GUN_ID_SPREAD, Act.UnlockGem, false, "not enough gems")]
    [InlineData(WeaponTab.Rifle, StaticValue.GUN_ID_M4, Act.Upgrade, false, "not enough coins")]
    [InlineData(WeaponTab.Special, StaticValue.GUN_ID_SPREAD, Act.FullAmmo, false, "not enough coins")]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_TET_HOLIDAY, Act.Grenade, false, "not enough coins")]
    [InlineData(WeaponTab.Grenade, StaticValue.GRENADE_ID_TET_HOLIDAY, Act.Upgrade, false, "not enough coins")]
    public void A_purchase_the_balance_the_price_or_the_item_does_not_allow_toasts_and_changes_nothing(WeaponTab tab, int id, Act act, bool oneShort, string toast)
    {
        Select(tab, id);
        int shown = act switch
        {
            Act.UnlockCoin => screen.requireCoinBuyWeapon,
            Act.UnlockGem => screen.requireGemBuyWeapon,
            Act.UnlockMedal => screen.requireMedalBuyWeapon,
            Act.Upgrade => screen.requireCoinUpgrade,
            Act.FullAmmo => screen.requireCoinBuyFullAmmo,
            _ => screen.requireCoinBuyPerGrenade,
        };
        // Keeps the rows honest: a case meant to fail by one coin needs a real price, and a case
        // meant to fail because of the item must show 0.
        Assert.Equal(oneShort, shown > 0);
        // An F1 grenade costs 200, so its row gets 199. When the price is 0 the wallet gets
        // 1000000, which rules out the balance as the cause.
        int balance = oneShort ? shown - 1 : 1000000;
        world.SetWallet(coin: balance, gem: balance, medal: balance);
        string before = world.Records();

        switch (act)
        {
            case Act.UnlockCoin: screen.UnlockWeaponByCoin(); break;
            case Act.UnlockGem: screen.UnlockWeaponByGem(); break;
            case Act.UnlockMedal: screen.UnlockWeaponByMedal(); break;
            case Act.Upgrade: screen.UpgradeWeapon(); break;
            case Act.FullAmmo: screen.BuyFullAmmo(); break;
            default: screen.BuyGrenade(); break;
        }

        Assert.Equal(toast, world.TakeToast());
        Assert.Equal(before, world.Records());
    }

    [Fact]
    public void Equipping_an_item_not_owned_does_nothing_and_an_owned_one_takes_its_slot_for_free()
    {
        world.SetWallet(coin: 500, gem: 0, medal: 0);
        Select(WeaponTab.Rifle, StaticValue.GUN_ID_M4);
        string before = world.Records();
        screen.EquipWeapon();
        Assert.Equal(before, world.Records());

        // The gun becomes owned without being selected again, so EquipWeapon must look up
        // ownership when called rather than rely on what was known at selection.
        world.Own(StaticValue.GUN_ID_M4, 1);
        screen.EquipWeapon();
        Assert.Equal(StaticValue.GUN_ID_M4, world.Profile.gunNormalId.Value);
        Assert.Equal(500, world.Wallet.coin);
        Assert.True(screen.rifleCells.Single(c => c.id == StaticValue.GUN_ID_M4).isEquipped);
        // The slot holds one gun, so equipping the M4 has to clear the mark on the Uzi's cell as
        // well.
        Assert.False(screen.rifleCells.Single(c => c.id == StaticValue.GUN_ID_UZI).isEquipped);
    }

    [Fact]
    public void Buying_a_grenade_adds_one_of_the_selected_kind_for_its_unit_price()
    {
        world.SetWallet(coin: 1000, gem: 0, medal: 0);
        var posted = world.Listen(EventID.BuyGrenade);
        int had = world.Grenades.GetQuantityHave(StaticValue.GRENADE_ID_F1);
        Select(WeaponTab.Grenade, StaticValue.GRENADE_ID_F1);
        // The unit price comes from the shipped data; 1000 coins less 200 gives the 800 expected
        // below.
        Assert.Equal(200, screen.requireCoinBuyPerGrenade);
        screen.BuyGrenade();
        Assert.Equal((800, had + 1), (world.Wallet.coin, world.Grenades.GetQuantityHave(StaticValue.GRENADE_ID_F1)));
        Assert.Equal(had + 1, screen.grenadeQuantity);
        Assert.Single(posted);
    }

    /// <summary>
    /// A new player has a knife but no special gun, which covers both ways a tab picks its first
    /// selection. The fallback only selects the gun: it stays locked, not owned and not equipped.
    /// </summary>
    [Fact]
    public void Switching_tabs_selects_the_equipped_item_and_the_first_special_gun_when_none_is_equipped()
    {
        screen.OnSwitchTab(WeaponTab.Special);
        Assert.Equal(StaticValue.GUN_ID_SPREAD, screen.SelectingGunId);
        Assert.False(screen.isSelectedOwned);
        Assert.DoesNotContain(screen.specialCells, c => c.isEquipped);
        screen.OnSwitchTab(WeaponTab.MeleeWeapon);
        Assert.Equal(StaticValue.MELEE_WEAPON_ID_KNIFE, screen.SelectingMeleeWeaponId);
        Assert.True(screen.isSelectedEquipped);
        // Comparing sequences also fixes the order of the cells, which must follow the order of
        // the design data.
        Assert.Equal(GameData.staticGunData!.Values.Where(g => g.isSpecialGun).Select(g => g.id), screen.specialCells.Select(c => c.id));
        Assert.All(screen.specialCells, c => Assert.True(c.isLocked && c.level == 0));
    }

    [Fact]
    public void Selecting_a_new_item_clears_its_badge_for_good_and_an_item_of_another_tab_is_not_selected()
    {
        world.Guns.ReceiveNewGun(StaticValue.GUN_ID_M4);
        screen.OnSwitchTab(WeaponTab.Rifle);
        // Opening the tab selects the equipped rifle, so the badge on the M4 survives until its
        // own cell is selected.
        Assert.True(screen.rifleCells.Single(c => c.id == StaticValue.GUN_ID_M4).isNew);
        screen.OnSelectWeaponCellView(StaticValue.GUN_ID_M4);
        Assert.False(world.Guns[StaticValue.GUN_ID_M4].isNew);
        // Decrypting the text held by the profile shows that the cleared badge was saved and not
        // just changed in memory.
        Assert.Equal(DataJson.Serialize(world.Guns), world.Profile.playerGunData.dataEncryption.Decrypt(world.Profile.playerGunData.GetStoredText()));
        // The spread gun belongs to the special tab, so the selection must stay on the M4.
        screen.OnSelectWeaponCellView(StaticValue.GUN_ID_SPREAD);
        Assert.Equal(StaticValue.GUN_ID_M4, screen.SelectingGunId);
    }

    /// <summary>
    /// Values ending in exactly one half tell rounding to even apart from rounding up. Level 1
    /// supplies the current figures and the last level the maximum ones, so stats are registered
    /// for both.
    /// </summary>
    [Fact]
    public void Stat_figures_are_scaled_then_rounded_half_to_even_and_graded_on_the_raw_stats()
    {
        var uzi = Gun(0);
        int max = uzi.upgradeInfo.Length;
        Resources.Register(string.Format(CultureInfo.InvariantCulture, uzi.statsPath, 1),
            new SO_GunStats { _damage = 0.25f, _attackTimePerSecond = 1.125f, _criticalRate = 8.5f, _criticalDamageBonus = 50.5f });
        Resources.Register(string.Format(CultureInfo.InvariantCulture, uzi.statsPath, max),
            new SO_GunStats { _damage = 4.05f, _attackTimePerSecond = 7f, _criticalRate = 21.5f, _criticalDamageBonus = 101f });
        Select(WeaponTab.Rifle, 0);

        var rows = screen.statRows.ToDictionary(r => r.label);
        // Damage is multiplied by 10: 0.25 gives 2.5 and rounds to 2, and 4.05 gives 40.5 and
        // rounds to 40.
        Assert.Equal((2, 40, WeaponStatsGrade.Grade_C, WeaponStatsGrade.Grade_B), Row(rows["DAMAGE"]));
        // Fire rate is multiplied by 100, so 1.125 becomes 112.5 and rounds down to the even 112.
        Assert.Equal((112, 700, WeaponStatsGrade.Grade_B, WeaponStatsGrade.Grade_SS), Row(rows["FIRE RATE"]));
        // The rate is not scaled; 8.5 goes down to 8 while 21.5 goes up to 22, each to its even
        // neighbour.
        Assert.Equal((8, 22, WeaponStatsGrade.Grade_B, WeaponStatsGrade.Grade_SS), Row(rows["CRIT RATE"]));
        // The bonus is shown on top of a base of 100, so 50.5 becomes 150.5 and rounds to 150.
        Assert.Equal((150, 201, WeaponStatsGrade.Grade_B, WeaponStatsGrade.Grade_SS), Row(rows["CRIT DAMAGE"]));
        Assert.True(rows["CRIT RATE"].isPercent && rows["CRIT DAMAGE"].isPercent);
        Assert.False(rows["BATTLE POWER"].hasGrade);
        // Battle power is computed from several stats, so the expected figure is taken from the
        // design data at level 1 and scaled by 100 like the row.
        float power = GameData.staticGunData!.GetBattlePower(0, 1) * 100f;
        Assert.Equal((int)MathF.Round(power, MidpointRounding.ToEven), rows["BATTLE POWER"].current);
    }

    /// <summary>
    /// Flattens a row into a tuple so that one assertion compares both figures and both grades.
    /// </summary>
    private static (int, int, WeaponStatsGrade, WeaponStatsGrade) Row(WeaponStatRow r) => (r.current, r.max, r.currentGrade, r.maxGrade);

    [Fact]
    public void During_the_tutorial_a_gun_reaching_levels_2_and_3_reports_each_step()
    {
        // Without this flag the steps are not expected, so it is set before anything is selected.
        // The listeners also have to be in place by then, because selecting the Uzi posts the
        // first step.
        GameData.isShowingTutorial = true;
        world.SetWallet(coin: 100000, gem: 0, medal: 0);
        var two = world.Listen(EventID.SubStepUpgradeUziTolevel2);
        var three = world.Listen(EventID.SubStepUpgradeUziTolevel3);
        var uzi = world.Listen(EventID.SubStepSelectUzi);
        Select(WeaponTab.Rifle, StaticValue.GUN_ID_UZI);
        screen.UpgradeWeapon();
        Assert.Equal((1, 0), (two.Count, three.Count));
        screen.UpgradeWeapon();
        // Reaching level 3 must not report level 2 a second time.
        Assert.Equal((1, 1), (two.Count, three.Count));
        // Switching the tab, picking the gun and upgrading it twice may each refresh the
        // selection, yet the step is reported once.
        Assert.Single(uzi);
    }
}
