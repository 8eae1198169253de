/*
 * Turns the static item tables, the player's records and the wallet into the state of a weapon
 * screen, and carries out purchases and equipping on them. Tab switches and cell selections arrive
 * through two event listeners or direct calls, set the selected id and end in Refresh, which
 * rebuilds cells, prices and stat rows before raising changed. A purchase works out its price
 * afresh instead of using the public price fields, takes the currency, changes the record and then
 * refreshes. The private helpers pick a table by tab, so tab and id together identify an item.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The rules of the weapon screen: the tab and the item selected on it, the prices the selection
/// shows, and the purchases — unlock by coins, gems or medals, upgrade, equip, full ammunition for a
/// special gun, one more grenade. Every purchase checks the records and the wallet again at the moment
/// it acts and refuses with a toast, spending nothing, when the item, its level or the balance does not
/// allow it. The screen listens to <see cref="changed"/> and redraws from the public state.
/// </summary>
public sealed class UpgradeWeaponController : Component
{
    /// <summary>
    /// Prefix of the level parameter in analytics events, giving for example "ToLevel=3"; the
    /// soldier upgrade logs with it too.
    /// </summary>
    public const string TO_LEVEL = "ToLevel=";

    public WeaponTab currentTab = WeaponTab.None;
    /// <summary>
    /// Shared by the Rifle and Special tabs, so it has to be set again when switching between them;
    /// OnSwitchTab does this from the profile.
    /// </summary>
    public int SelectingGunId;
    public int SelectingGrenadeId = StaticValue.GRENADE_ID_F1;
    public int SelectingMeleeWeaponId = StaticValue.MELEE_WEAPON_ID_KNIFE;

    // Prices of the selection, as last computed.
    public int requireCoinBuyWeapon;
    /// <summary>
    /// The three unlock prices are 0 once the item is owned, and 0 for a currency that does not buy
    /// it.
    /// </summary>
    public int requireGemBuyWeapon;
    public int requireMedalBuyWeapon;
    /// <summary>
    /// 0 while the item is not owned and at its last level.
    /// </summary>
    public int requireCoinUpgrade;
    public int requireCoinBuyFullAmmo;
    public int requireCoinBuyPerGrenade;

    // What the information panel shows about the selection.
    public string selectedName = "";
    public bool isSelectedOwned;
    public bool isSelectedEquipped;
    /// <summary>The level shown: the owned level, or 1 for an item not owned.</summary>
    public int selectedLevel = 1;
    public int selectedMaxLevel = 1;
    /// <summary>
    /// Stays false for an item not owned, even when it has a single level.
    /// </summary>
    public bool isSelectedMaxLevel;
    /// <summary>The item can also come from the daily gift.</summary>
    public bool hasDailyQuestHint;
    /// <summary>
    /// Both ammunition counts are 0 unless an owned special gun is selected; the current count is
    /// clamped to the maximum.
    /// </summary>
    public int currentAmmo;
    public int maxAmmo;
    public int grenadeQuantity;

    /// <summary>
    /// The cell lists are cleared and refilled in place, so a reference to a list stays good, but
    /// its cell objects are replaced on each refresh and should not be kept.
    /// </summary>
    public readonly List<CellViewWeaponData> rifleCells = new();
    public readonly List<CellViewWeaponData> specialCells = new();
    public readonly List<CellViewWeaponData> grenadeCells = new();
    public readonly List<CellViewWeaponData> meleeWeaponCells = new();
    public readonly List<WeaponStatRow> statRows = new();

    /// <summary>Raised after the selection, the prices or the cells changed.</summary>
    public event Action? changed;

    /// <summary>The id selected on the current tab.</summary>
    public int SelectedId => currentTab switch
    {
        WeaponTab.Grenade => SelectingGrenadeId,
        WeaponTab.MeleeWeapon => SelectingMeleeWeaponId,
        _ => SelectingGunId,
    };

    /// <summary>
    /// FillCells also uses this to route each gun to its list. Any other tab, None included, gets
    /// the rifle cells.
    /// </summary>
    public List<CellViewWeaponData> GetCells(WeaponTab tab) => tab switch
    {
        WeaponTab.Special => specialCells,
        WeaponTab.Grenade => grenadeCells,
        WeaponTab.MeleeWeapon => meleeWeaponCells,
        _ => rifleCells,
    };

    protected override void Start()
    {
        // The payload arrives untyped, so the pattern test drops anything that is not a tab; the
        // listener below does the same for cells.
        this.RegisterListener(EventID.SwichTabUpgradeWeapon, (_, tab) => { if (tab is WeaponTab t) OnSwitchTab(t); });
        this.RegisterListener(EventID.SelectWeaponCellView, (_, cell) => { if (cell is CellViewWeaponData c) OnSelectWeaponCellView(c.id); });
        // A tab opened before Start is kept; only an untouched controller falls back to rifles.
        if (currentTab == WeaponTab.None) OnSwitchTab(WeaponTab.Rifle);
    }

    /// <summary>Opens a tab on its equipped item (the first special gun when none is equipped).</summary>
    public void OnSwitchTab(WeaponTab tab)
    {
        if (tab == WeaponTab.None) return;
        currentTab = tab;
        // Without a profile the tab still changes, but the selected ids keep their earlier values.
        if (ProfileManager.IsInitialised)
        {
            var profile = ProfileManager.UserProfile;
            switch (tab)
            {
                case WeaponTab.Rifle: SelectingGunId = profile.gunNormalId.Value; break;
                case WeaponTab.Special:
                    // GUN_ID_NONE marks an empty slot and not a gun, so selecting it would leave
                    // the panel without an item.
                    SelectingGunId = profile.gunSpecialId.Value == StaticValue.GUN_ID_NONE ? StaticValue.GUN_ID_SPREAD : profile.gunSpecialId.Value;
                    break;
                case WeaponTab.Grenade: SelectingGrenadeId = profile.grenadeId.Value; break;
                case WeaponTab.MeleeWeapon: SelectingMeleeWeaponId = profile.meleeWeaponId.Value; break;
            }
        }
        if (GameData.isShowingTutorial && tab == WeaponTab.Special) this.PostEvent(EventID.SubStepSwitchSpecialTab);
        Refresh();
    }

    /// <summary>Selects an item of the current tab and clears its new flag.</summary>
    public void OnSelectWeaponCellView(int id)
    {
        // Rejects ids missing from the static table and guns of the other kind. It also rejects
        // the None tab, so the default case below only ever handles guns.
        if (!IsInTab(currentTab, id)) return;
        switch (currentTab)
        {
            case WeaponTab.Grenade:
                SelectingGrenadeId = id;
                // Items not owned have no record, so they can be selected without touching the
                // records. The flag is cleared before Refresh so that the rebuilt cell no longer
                // shows as new.
                if (GameData.playerGrenades!.TryGetValue(id, out var grenade) && grenade.isNew) GameData.playerGrenades.SetNew(id, false);
                break;
            case WeaponTab.MeleeWeapon:
                SelectingMeleeWeaponId = id;
                if (GameData.playerMeleeWeapons!.TryGetValue(id, out var melee) && melee.isNew) GameData.playerMeleeWeapons.SetNew(id, false);
                break;
            default:
                SelectingGunId = id;
                if (GameData.playerGuns!.TryGetValue(id, out var gun) && gun.isNew) GameData.playerGuns.SetNew(id, false);
                if (GameData.isShowingTutorial && id == StaticValue.GUN_ID_UZI) this.PostEvent(EventID.SubStepSelectUzi);
                if (GameData.isShowingTutorial && id == StaticValue.GUN_ID_KAME_POWER) this.PostEvent(EventID.SubStepSelectKame);
                break;
        }
        Refresh();
    }

    public void UnlockWeaponByCoin() => Unlock(Currency.Coin);

    public void UnlockWeaponByGem() => Unlock(Currency.Gem);

    /// <summary>Guns only: for grenades and melee weapons it does nothing.</summary>
    public void UnlockWeaponByMedal() => Unlock(Currency.Medal);

    /// <summary>
    /// Works out the price from the owned level, takes the coins, then raises the level in the
    /// table that belongs to the tab.
    /// </summary>
    public void UpgradeWeapon()
    {
        // Tab and id are copied first because Refresh raises changed, and a listener that moves
        // the selection must not alter the event logged afterwards.
        var tab = currentTab;
        int id = SelectedId;
        int level = OwnedLevel(tab, id);
        int[] steps = UpgradeInfo(tab, id);
        // The entry at index L is the price of going from level L to L + 1. With steps {0, 100,
        // 250}, level 1 pays 100 and level 2 pays 250; level 3 equals the length, so the price is
        // 0 and the upgrade is refused.
        int price = level >= 1 && level < steps.Length ? steps[level] : 0;
        var wallet = GameData.playerResources;
        // A price of 0 stands for not owned, at the last level or without a price; these cases
        // share the refusal with a short balance.
        if (wallet == null || price <= 0 || wallet.coin < price)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_COINS_LOWER);
            return;
        }
        wallet.ConsumeCoin(price);
        string eventName;
        switch (tab)
        {
            // The null-forgiving access holds because a price above 0 needs a level of at least 1,
            // which OwnedLevel returns only for a loaded table that contains the id.
            case WeaponTab.Grenade: GameData.playerGrenades!.IncreaseGrenadeLevel(id); eventName = "N_UpgradeGrenade"; break;
            case WeaponTab.MeleeWeapon: GameData.playerMeleeWeapons!.IncreaseMeleeWeaponLevel(id); eventName = "N_UpgradeMeleeWeapon"; break;
            default: GameData.playerGuns!.IncreaseGunLevel(id); eventName = "N_UpgradeGun"; break;
        }
        int newLevel = level + 1;
        Refresh();
        UpgradeFeedback.Play(UpgradeFeedback.SFX_UPGRADE_SUCCESS);
        FirebaseAnalyticsHelper.LogEvent(eventName, ItemName(tab, id), TO_LEVEL + newLevel.ToString(CultureInfo.InvariantCulture));
        // The or joins two patterns under one is, so the tutorial condition applies to both gun
        // tabs.
        if (GameData.isShowingTutorial && tab is WeaponTab.Rifle or WeaponTab.Special)
        {
            // Only the tab and the level reached are tested here, not the gun id.
            if (newLevel == 2) this.PostEvent(EventID.SubStepUpgradeUziTolevel2);
            else if (newLevel == 3) this.PostEvent(EventID.SubStepUpgradeUziTolevel3);
        }
    }

    /// <summary>Makes the selected item the one taken into battle; an item not owned is not equipped.</summary>
    public void EquipWeapon()
    {
        var tab = currentTab;
        int id = SelectedId;
        // Leaves without a toast or sound. The profile is checked because Equip writes to it
        // directly.
        if (OwnedLevel(tab, id) < 1 || !ProfileManager.IsInitialised) return;
        Equip(tab, id);
        Refresh();
        UpgradeFeedback.Play(UpgradeFeedback.SFX_EQUIP_WEAPON);
    }

    /// <summary>Refills the selected special gun to its level's full ammunition at its price per missing round.</summary>
    public void BuyFullAmmo()
    {
        // Reads the gun id directly instead of SelectedId, which is why the tab is tested below:
        // the id keeps its value while another tab is open.
        int id = SelectingGunId;
        var wallet = GameData.playerResources;
        var info = GameData.staticGunData?.GetData(id);
        // The order matters: the player's guns are looked up only after the static record has
        // proved to be a special gun.
        bool ownedSpecial = currentTab == WeaponTab.Special && info is { isSpecialGun: true } && GameData.playerGuns!.ContainsKey(id);
        int full = 0, price = 0;
        if (ownedSpecial) price = FullAmmoPrice(id, info!, out _, out full);
        // The balance is tested before the zero price. A full gun costs 0, which an empty wallet
        // can also cover, so it passes here and gets the max ammo message below.
        if (wallet == null || !ownedSpecial || wallet.coin < price)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_COINS_LOWER);
            return;
        }
        if (price <= 0)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.GUN_HAS_MAX_AMMO);
            return;
        }
        wallet.ConsumeCoin(price);
        // Sets the count instead of adding to it, so a stored count outside the range also ends at
        // exactly full.
        GameData.playerGuns!.SetGunAmmo(id, full);
        Refresh();
        UpgradeFeedback.Play(UpgradeFeedback.SFX_PURCHASE_SUCCESS);
        this.PostEvent(EventID.BuyAmmo);
    }

    /// <summary>Buys one grenade of the selected kind, which must be owned.</summary>
    public void BuyGrenade()
    {
        int id = SelectingGrenadeId;
        var wallet = GameData.playerResources;
        var info = GameData.staticGrenadeData?.GetData(id);
        int price = info?.pricePerUnit ?? 0;
        // Owning means having a record, whatever quantity is left in it, so a player who has used
        // up a grenade can buy more.
        bool owned = currentTab == WeaponTab.Grenade && GameData.playerGrenades!.ContainsKey(id);
        if (wallet == null || !owned || price <= 0 || wallet.coin < price)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_COINS_LOWER);
            return;
        }
        wallet.ConsumeCoin(price);
        // The same call, with the same quantity, delivers a grenade when it is unlocked.
        GameData.playerGrenades!.Receive(id, 1);
        Refresh();
        UpgradeFeedback.Play(UpgradeFeedback.SFX_PURCHASE_SUCCESS);
        this.PostEvent(EventID.BuyGrenade);
    }

    /// <summary>Recomputes the cells of every tab, the selection's information and its prices, then raises <see cref="changed"/>.</summary>
    public void Refresh()
    {
        // With a table missing, the public state keeps its last values and changed is not raised.
        if (!HasData()) return;
        FillCells();
        // None is read as Rifle, in line with SelectedId, which returns the gun id for both.
        var tab = currentTab == WeaponTab.None ? WeaponTab.Rifle : currentTab;
        int id = SelectedId;
        int owned = OwnedLevel(tab, id);
        int[] steps = UpgradeInfo(tab, id);
        isSelectedOwned = owned >= 1;
        selectedLevel = Math.Max(1, owned);
        selectedMaxLevel = Math.Max(1, steps.Length);
        // With no upgrade steps at all, an owned item counts as being at its maximum, since 1 >=
        // 0.
        isSelectedMaxLevel = isSelectedOwned && owned >= steps.Length;
        isSelectedEquipped = isSelectedOwned && EquippedId(tab) == id;
        selectedName = ItemName(tab, id);
        hasDailyQuestHint = !isSelectedOwned && OtherWays(tab, id).Contains(WayToObtain.DailyQuest);
        // Everything is zeroed first because the branches below fill in only what applies;
        // otherwise a price from the previous selection would remain.
        requireCoinBuyWeapon = requireGemBuyWeapon = requireMedalBuyWeapon = 0;
        requireCoinUpgrade = requireCoinBuyFullAmmo = requireCoinBuyPerGrenade = 0;
        currentAmmo = maxAmmo = grenadeQuantity = 0;
        if (!isSelectedOwned)
        {
            requireCoinBuyWeapon = UnlockPrice(tab, id, Currency.Coin);
            requireGemBuyWeapon = UnlockPrice(tab, id, Currency.Gem);
            requireMedalBuyWeapon = UnlockPrice(tab, id, Currency.Medal);
        }
        else if (owned < steps.Length)
        {
            // Uses the same index as UpgradeWeapon, so the price shown is the one charged while
            // the records stay unchanged.
            requireCoinUpgrade = steps[owned];
        }
        if (isSelectedOwned && tab == WeaponTab.Special && GameData.staticGunData!.GetData(id) is { isSpecialGun: true } gun)
            requireCoinBuyFullAmmo = FullAmmoPrice(id, gun, out currentAmmo, out maxAmmo);
        if (isSelectedOwned && tab == WeaponTab.Grenade)
        {
            requireCoinBuyPerGrenade = GameData.staticGrenadeData!.GetData(id)?.pricePerUnit ?? 0;
            grenadeQuantity = GameData.playerGrenades!.GetQuantityHave(id);
        }
        switch (tab)
        {
            // An item not owned passes level 1 here, so its panel shows the stats of a first-level
            // item.
            case WeaponTab.Grenade: WeaponStatSheet.FillGrenade(statRows, id, selectedLevel, selectedMaxLevel); break;
            case WeaponTab.MeleeWeapon: WeaponStatSheet.FillMelee(statRows, id, selectedLevel, selectedMaxLevel); break;
            default: WeaponStatSheet.FillGun(statRows, id, selectedLevel, selectedMaxLevel); break;
        }
        // Raised last, so that listeners read a complete and consistent state.
        changed?.Invoke();
    }

    /// <summary>
    /// Buys the selected item in one currency, adds it to the player's records and equips it at
    /// once.
    /// </summary>
    private void Unlock(Currency currency)
    {
        var tab = currentTab;
        int id = SelectedId;
        // Medals do not buy these kinds, so the call ends before any refusal feedback. Later cases
        // rely on this when they treat medals as guns only.
        if (currency == Currency.Medal && tab is WeaponTab.Grenade or WeaponTab.MeleeWeapon) return;
        var wallet = GameData.playerResources;
        // The checks come before any spending. The profile is among them because Equip writes to
        // it after payment, and an item already owned must not be paid for twice.
        if (wallet == null || !HasData() || !IsInTab(tab, id) || OwnedLevel(tab, id) >= 1 || !ProfileManager.IsInitialised)
        {
            UpgradeFeedback.RefuseSilently();
            return;
        }
        int price = UnlockPrice(tab, id, currency);
        // A price of 0 or less means the item is not sold in this currency. Without this test it
        // would be given away, as any balance covers 0.
        if (price <= 0 || Balance(wallet, currency) < price)
        {
            UpgradeFeedback.Refuse(NotEnoughText(tab, currency));
            return;
        }
        switch (currency)
        {
            case Currency.Coin: wallet.ConsumeCoin(price); break;
            case Currency.Gem: wallet.ConsumeGem(price); break;
            default: wallet.ConsumeMedal(price); break;
        }
        switch (tab)
        {
            case WeaponTab.Grenade: GameData.playerGrenades!.Receive(id, 1); break;
            case WeaponTab.MeleeWeapon: GameData.playerMeleeWeapons!.ReceiveNewMeleeWeapon(id); break;
            default: GameData.playerGuns!.ReceiveNewGun(id); break;
        }
        // Comes after the record is added and before Refresh, so that the new cell is built as
        // owned and equipped.
        Equip(tab, id);
        Refresh();
        UpgradeFeedback.Play(UpgradeFeedback.SFX_PURCHASE_SUCCESS);
        // Unlocking a grenade logs nothing. The second melee arm can only mean gems, as medals
        // returned at the top.
        string? eventName = (tab, currency) switch
        {
            (WeaponTab.Grenade, _) => null,
            (WeaponTab.MeleeWeapon, Currency.Coin) => "N_UnlockMeleeWeaponByCoin",
            (WeaponTab.MeleeWeapon, _) => "N_UnlockMeleeWeaponByGem",
            (_, Currency.Coin) => "N_UnlockGunByCoin",
            (_, Currency.Gem) => "N_UnlockGunByGem",
            _ => "N_UnlockGunByMedal",
        };
        // Spaces are removed from the name, so "Big Gun" is logged as "BigGun".
        if (eventName != null) FirebaseAnalyticsHelper.LogEvent(eventName, ItemName(tab, id).Replace(" ", "", StringComparison.Ordinal));
    }

    /// <summary>
    /// Does not check ownership itself: EquipWeapon tests it beforehand and Unlock has just added
    /// the item. The rifle and special slots are separate, so setting one leaves the other as it
    /// was.
    /// </summary>
    private static void Equip(WeaponTab tab, int id)
    {
        var profile = ProfileManager.UserProfile;
        switch (tab)
        {
            case WeaponTab.Rifle: profile.gunNormalId.Set(id); break;
            case WeaponTab.Special: profile.gunSpecialId.Set(id); break;
            case WeaponTab.Grenade: profile.grenadeId.Set(id); break;
            case WeaponTab.MeleeWeapon: profile.meleeWeaponId.Set(id); break;
        }
        ProfileManager.SaveAll();
    }

    /// <summary>(full − clamped current) × price per round; the counts come out for the display.</summary>
    private static int FullAmmoPrice(int id, StaticGunData gun, out int current, out int full)
    {
        int level = GameData.playerGuns!.GetGunLevel(id);
        // A missing stats record counts as 0 rounds. Keeping the value at 0 or above also matters
        // to Math.Clamp below, which throws when its minimum exceeds its maximum.
        full = Math.Max(0, GameData.staticGunData!.GetBaseStats(id, level)?.Ammo ?? 0);
        current = Math.Clamp(GameData.playerGuns.GetGunAmmo(id), 0, full);
        // With 120 rounds at full, 90 left and a price of 5, this is 30 × 5 = 150. The
        // multiplication is done in long because the product can exceed an int; the result is then
        // capped at int.MaxValue instead of wrapping to a negative price.
        long price = (long)(full - current) * Math.Max(0, gun.ammoPrice);
        return (int)Math.Min(price, int.MaxValue);
    }

    /// <summary>
    /// Covers the item tables and the player's item records, but neither the wallet nor the
    /// profile, which callers test separately.
    /// </summary>
    private static bool HasData() =>
        GameData.staticGunData != null && GameData.staticGrenadeData != null && GameData.staticMeleeWeaponData != null
        && GameData.playerGuns != null && GameData.playerGrenades != null && GameData.playerMeleeWeapons != null;

    private static bool IsInTab(WeaponTab tab, int id) => tab switch
    {
        WeaponTab.Rifle => GameData.staticGunData?.GetData(id) is { isSpecialGun: false },
        WeaponTab.Special => GameData.staticGunData?.GetData(id) is { isSpecialGun: true },
        WeaponTab.Grenade => GameData.staticGrenadeData?.GetData(id) != null,
        WeaponTab.MeleeWeapon => GameData.staticMeleeWeaponData?.GetData(id) != null,
        _ => false,
    };

    /// <summary>The owned level, 0 when the item is not owned.</summary>
    private static int OwnedLevel(WeaponTab tab, int id)
    {
        // A record with a stored level below 1 still counts as level 1, which leaves 0 free to
        // mean not owned.
        switch (tab)
        {
            case WeaponTab.Grenade: return GameData.playerGrenades != null && GameData.playerGrenades.TryGetValue(id, out var g) ? Math.Max(1, g.level) : 0;
            case WeaponTab.MeleeWeapon: return GameData.playerMeleeWeapons != null && GameData.playerMeleeWeapons.TryGetValue(id, out var m) ? Math.Max(1, m.level) : 0;
            case WeaponTab.Rifle:
            case WeaponTab.Special:
                return GameData.playerGuns != null && GameData.playerGuns.TryGetValue(id, out var gun) ? Math.Max(1, gun.level) : 0;
            default: return 0;
        }
    }

    private static int EquippedId(WeaponTab tab)
    {
        // int.MinValue serves as an id that no item is expected to have, so nothing is shown as
        // equipped without a profile.
        if (!ProfileManager.IsInitialised) return int.MinValue;
        var profile = ProfileManager.UserProfile;
        return tab switch
        {
            WeaponTab.Rifle => profile.gunNormalId.Value,
            WeaponTab.Special => profile.gunSpecialId.Value,
            WeaponTab.Grenade => profile.grenadeId.Value,
            WeaponTab.MeleeWeapon => profile.meleeWeaponId.Value,
            _ => int.MinValue,
        };
    }

    /// <summary>
    /// The array length is the item's maximum level. An unknown item gives an empty array, and so
    /// no upgrade price.
    /// </summary>
    private static int[] UpgradeInfo(WeaponTab tab, int id) => tab switch
    {
        WeaponTab.Grenade => GameData.staticGrenadeData?.GetData(id)?.upgradeInfo,
        WeaponTab.MeleeWeapon => GameData.staticMeleeWeaponData?.GetData(id)?.upgradeInfo,
        _ => GameData.staticGunData?.GetData(id)?.upgradeInfo,
    } ?? Array.Empty<int>();

    private static List<WayToObtain> OtherWays(WeaponTab tab, int id) => tab switch
    {
        WeaponTab.Grenade => GameData.staticGrenadeData?.GetData(id)?.otherWayObtain,
        WeaponTab.MeleeWeapon => GameData.staticMeleeWeaponData?.GetData(id)?.otherWayObtain,
        _ => GameData.staticGunData?.GetData(id)?.otherWayObtain,
    } ?? new List<WayToObtain>();

    /// <summary>The record's unlock price in that currency; medals buy guns only.</summary>
    private static int UnlockPrice(WeaponTab tab, int id, Currency currency)
    {
        // An unknown item or an unsupported currency gives 0, which Unlock refuses.
        switch (tab)
        {
            case WeaponTab.Grenade:
                var grenade = GameData.staticGrenadeData?.GetData(id);
                if (grenade == null) return 0;
                return currency switch { Currency.Coin => grenade.coinUnlock, Currency.Gem => grenade.gemUnlock, _ => 0 };
            case WeaponTab.MeleeWeapon:
                var melee = GameData.staticMeleeWeaponData?.GetData(id);
                if (melee == null) return 0;
                return currency switch { Currency.Coin => melee.coinUnlock, Currency.Gem => melee.gemUnlock, _ => 0 };
            default:
                var gun = GameData.staticGunData?.GetData(id);
                if (gun == null) return 0;
                return currency switch { Currency.Coin => gun.coinUnlock, Currency.Gem => gun.gemUnlock, _ => gun.medalUnlock };
        }
    }

    private static int Balance(_PlayerResourcesData wallet, Currency currency) => currency switch
    {
        Currency.Coin => wallet.coin,
        Currency.Gem => wallet.gem,
        _ => wallet.medal,
    };

    /// <summary>
    /// Grenades use the lower-case coin text, while guns and melee weapons use the capitalised one.
    /// </summary>
    private static string NotEnoughText(WeaponTab tab, Currency currency) => currency switch
    {
        Currency.Coin => tab == WeaponTab.Grenade ? UpgradeTexts.NOT_ENOUGH_COINS_LOWER : UpgradeTexts.NOT_ENOUGH_COINS,
        Currency.Gem => UpgradeTexts.NOT_ENOUGH_GEMS,
        _ => UpgradeTexts.NOT_ENOUGH_MEDALS,
    };

    private static string ItemName(WeaponTab tab, int id) => tab switch
    {
        WeaponTab.Grenade => GameData.staticGrenadeData?.GetData(id)?.grenadeName,
        WeaponTab.MeleeWeapon => GameData.staticMeleeWeaponData?.GetData(id)?.weaponName,
        _ => GameData.staticGunData?.GetData(id)?.gunName,
    } ?? "";

    /// <summary>
    /// Needs the tables that HasData checks; Refresh calls it only after that test.
    /// </summary>
    private void FillCells()
    {
        // Both gun lists are emptied together because the single loop below fills them from one
        // table.
        rifleCells.Clear();
        specialCells.Clear();
        // Guns keep the order in which their table enumerates them, while grenades and melee
        // weapons are sorted by id.
        foreach (var (id, gun) in GameData.staticGunData!)
        {
            // A failed lookup leaves owned null, and the cell is then locked, at level 0, neither
            // new nor equipped.
            GameData.playerGuns!.TryGetValue(id, out var owned);
            var tab = gun.isSpecialGun ? WeaponTab.Special : WeaponTab.Rifle;
            GetCells(tab).Add(new CellViewWeaponData
            {
                id = id, name = gun.gunName, picture = GameResourcesUtils.GetGunImage(id),
                level = owned == null ? 0 : Math.Max(1, owned.level), isLocked = owned == null, isNew = owned?.isNew ?? false,
                isEquipped = owned != null && EquippedId(tab) == id, isSelected = id == SelectingGunId,
            });
        }
        grenadeCells.Clear();
        // Sorting by id keeps the cells in a fixed order whatever the table's own order.
        foreach (var (id, grenade) in GameData.staticGrenadeData!.OrderBy(e => e.Key))
        {
            GameData.playerGrenades!.TryGetValue(id, out var owned);
            grenadeCells.Add(new CellViewWeaponData
            {
                id = id, name = grenade.grenadeName, picture = GameResourcesUtils.GetGrenadeImage(id),
                level = owned == null ? 0 : Math.Max(1, owned.level), isLocked = owned == null, isNew = owned?.isNew ?? false,
                isEquipped = owned != null && EquippedId(WeaponTab.Grenade) == id, isSelected = id == SelectingGrenadeId,
            });
        }
        meleeWeaponCells.Clear();
        foreach (var (id, melee) in GameData.staticMeleeWeaponData!.OrderBy(e => e.Key))
        {
            // As with the other kinds, items not owned still get a cell, so the player can select
            // and unlock them.
            GameData.playerMeleeWeapons!.TryGetValue(id, out var owned);
            meleeWeaponCells.Add(new CellViewWeaponData
            {
                id = id, name = melee.weaponName, picture = GameResourcesUtils.GetMeleeWeaponImage(id),
                level = owned == null ? 0 : Math.Max(1, owned.level), isLocked = owned == null, isNew = owned?.isNew ?? false,
                isEquipped = owned != null && EquippedId(WeaponTab.MeleeWeapon) == id, isSelected = id == SelectingMeleeWeaponId,
            });
        }
    }
}
