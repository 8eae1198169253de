/*
 * Replays purchases, upgrades, training, exchanges and reward grants on plain numbers, without
 * calling the game's own code for those actions. Read takes a snapshot of the player's records;
 * each action method then changes only that snapshot, and a refused action returns before changing
 * anything. Prices, limits and rank rewards are still read from GameData at the time of the call,
 * so the data must be loaded and a table edited by a test affects the model too. ToString and its
 * parts turn the state into text that can be compared with another snapshot.
 */
using System.Text;

namespace Redoz.Tests.Progression;

/// <summary>
/// What the player should own, kept by hand from the design tables: each rule of the upgrade screens,
/// the exchange and the reward grants, written out plainly, applied to a copy of the player's state.
/// </summary>
internal sealed class WalletModel
{
    /// <summary>
    /// The balances have no upper limit here; each spending method checks the balance first, so a
    /// purchase cannot take one below zero.
    /// </summary>
    public int coin, gem, medal, stamina, ticket, exp, rank, soldierLevel;
    public int normalSlot, specialSlot, grenadeSlot, meleeSlot;
    /// <summary>
    /// Sorted by id, so two models with the same contents give the same text whatever order the
    /// items were added in.
    /// </summary>
    public readonly SortedDictionary<int, (int level, int ammo)> guns = new();
    public readonly SortedDictionary<int, (int level, int quantity)> grenades = new();
    public readonly SortedDictionary<int, int> melee = new();
    public readonly SortedDictionary<int, int> skills = new();
    public readonly SortedDictionary<BoosterType, int> boosters = new();

    /// <summary>The player's state as the records hold it now.</summary>
    public static WalletModel Read()
    {
        // Numbers are copied out one by one, so later changes to the records do not reach this
        // model, nor the other way round.
        var m = new WalletModel();
        var w = GameData.playerResources!;
        (m.coin, m.gem, m.medal, m.stamina, m.ticket) = (w.coin, w.gem, w.medal, w.stamina, w.tournamentTicket);
        (m.exp, m.rank) = (GameData.playerProfile!.exp, GameData.playerProfile.level);
        m.soldierLevel = GameData.playerRedozs!.GetRedozLevel(0);
        var p = ProfileManager.UserProfile;
        (m.normalSlot, m.specialSlot, m.grenadeSlot, m.meleeSlot) = (p.gunNormalId.Value, p.gunSpecialId.Value, p.grenadeId.Value, p.meleeWeaponId.Value);
        foreach (var g in GameData.playerGuns!.Values) m.guns[g.id] = (g.level, g.ammo);
        foreach (var g in GameData.playerGrenades!.Values) m.grenades[g.id] = (g.level, g.quantity);
        foreach (var g in GameData.playerMeleeWeapons!.Values) m.melee[g.id] = g.level;
        // Holds skills at level 0 too, if the progress lists them. Train needs that entry: an id
        // missing here cannot be trained.
        foreach (var (id, level) in GameData.playerRedozSkills!.GetRedozSkillProgress(0)!) m.skills[id] = level;
        foreach (var (type, count) in GameData.playerBoosters!) m.boosters[type] = count;
        return m;
    }

    /// <summary>
    /// Kept apart from Goods and Slots so that a mismatch in money, equipment or belongings can be
    /// told apart.
    /// </summary>
    public string Wallet => $"coin {coin} gem {gem} medal {medal}";

    /// <summary>What is owned, without the wallet and the equipped slots.</summary>
    public string Goods
    {
        get
        {
            var s = new StringBuilder();
            s.Append($"stamina {stamina} ticket {ticket} exp {exp} rank {rank} soldier {soldierLevel}\n");
            foreach (var (id, g) in guns) s.Append($"gun {id} L{g.level} ammo {g.ammo}; ");
            foreach (var (id, g) in grenades) s.Append($"grenade {id} L{g.level} x{g.quantity}; ");
            foreach (var (id, l) in melee) s.Append($"melee {id} L{l}; ");
            foreach (var (id, l) in skills) s.Append($"skill {id} L{l}; ");
            foreach (var (t, c) in boosters) s.Append($"booster {t} x{c}; ");
            return s.ToString();
        }
    }

    public string Slots => $"slots {normalSlot} {specialSlot} {grenadeSlot} {meleeSlot}";

    public override string ToString() => Wallet + "\n" + Slots + "\n" + Goods;

    // ---- weapon screen ----

    public void Unlock(WeaponTab tab, int id, Currency currency)
    {
        // The pattern covers both tabs, so this refuses medals for grenades and melee weapons;
        // only guns have a medal price.
        if (currency == Currency.Medal && tab is WeaponTab.Grenade or WeaponTab.MeleeWeapon) return;
        if (Owns(tab, id)) return;
        int price = 0;
        switch (tab)
        {
            case WeaponTab.Grenade:
                var gr = GameData.staticGrenadeData!.GetData(id)!;
                price = currency == Currency.Coin ? gr.coinUnlock : gr.gemUnlock;
                break;
            case WeaponTab.MeleeWeapon:
                var me = GameData.staticMeleeWeaponData!.GetData(id)!;
                price = currency == Currency.Coin ? me.coinUnlock : me.gemUnlock;
                break;
            default:
                var gu = GameData.staticGunData!.GetData(id)!;
                price = currency switch { Currency.Coin => gu.coinUnlock, Currency.Gem => gu.gemUnlock, _ => gu.medalUnlock };
                break;
        }
        // A reference to the chosen balance, so the check and the subtraction below act on the
        // field itself and not on a copy.
        ref int balance = ref currency == Currency.Coin ? ref coin : ref currency == Currency.Gem ? ref gem : ref medal;
        // A price of zero or less means the item is not sold in that currency, not that it is
        // free. A balance equal to the price is enough.
        if (price <= 0 || balance < price) return;
        balance -= price;
        // A bought item starts at level 1 and is equipped at once, unlike one received through
        // Grant, which leaves the slots alone. A grenade comes with one unit and a special gun
        // with its starting ammunition.
        switch (tab)
        {
            case WeaponTab.Grenade: grenades[id] = (1, 1); grenadeSlot = id; break;
            case WeaponTab.MeleeWeapon: melee[id] = 1; meleeSlot = id; break;
            case WeaponTab.Special: guns[id] = (1, StartingAmmo(id)); specialSlot = id; break;
            default: guns[id] = (1, 0); normalSlot = id; break;
        }
    }

    public void Upgrade(WeaponTab tab, int id)
    {
        if (!Owns(tab, id)) return;
        int level = tab switch { WeaponTab.Grenade => grenades[id].level, WeaponTab.MeleeWeapon => melee[id], _ => guns[id].level };
        int[] steps = tab switch
        {
            WeaponTab.Grenade => GameData.staticGrenadeData!.GetData(id)!.upgradeInfo,
            WeaponTab.MeleeWeapon => GameData.staticMeleeWeaponData!.GetData(id)!.upgradeInfo,
            _ => GameData.staticGunData!.GetData(id)!.upgradeInfo,
        };
        // steps[level] is the price of going from level to level + 1, so entry 0 is not used and
        // the array length is the highest level. With 10 entries, a level 9 item pays steps[9] to
        // reach 10, and at 10 it is refused.
        if (level < 1 || level >= steps.Length || steps[level] <= 0 || coin < steps[level]) return;
        coin -= steps[level];
        switch (tab)
        {
            // Quantity, or ammunition for a gun, is carried over: an upgrade changes the level
            // alone.
            case WeaponTab.Grenade: grenades[id] = (level + 1, grenades[id].quantity); break;
            case WeaponTab.MeleeWeapon: melee[id] = level + 1; break;
            default: guns[id] = (level + 1, guns[id].ammo); break;
        }
    }

    public void Equip(WeaponTab tab, int id)
    {
        // Only owned items can be equipped, and equipping costs nothing.
        if (!Owns(tab, id)) return;
        switch (tab)
        {
            case WeaponTab.Rifle: normalSlot = id; break;
            case WeaponTab.Special: specialSlot = id; break;
            case WeaponTab.Grenade: grenadeSlot = id; break;
            default: meleeSlot = id; break;
        }
    }

    public void FullAmmo(WeaponTab tab, int id)
    {
        if (tab != WeaponTab.Special || !guns.TryGetValue(id, out var gun)) return;
        // Capacity depends on the gun's current level. Missing stats count as 0, which makes the
        // price 0 and ends in a refusal.
        int full = GameData.staticGunData!.GetBaseStats(id, gun.level)?.Ammo ?? 0;
        // Pays only for missing rounds: with room for 100, 40 left and a price of 2, it costs 60 ×
        // 2 = 120 coins. The clamp makes a gun holding more than its capacity cost 0, so it is
        // refused and keeps its surplus. There is no partial refill when coins fall short.
        int price = (full - Math.Clamp(gun.ammo, 0, full)) * GameData.staticGunData.GetData(id)!.ammoPrice;
        if (price <= 0 || coin < price) return;
        coin -= price;
        guns[id] = (gun.level, full);
    }

    public void BuyGrenade(WeaponTab tab, int id)
    {
        // Adds one unit per call, and only to a grenade already owned; the first comes from Unlock
        // or a gift.
        if (tab != WeaponTab.Grenade || !grenades.TryGetValue(id, out var g)) return;
        int price = GameData.staticGrenadeData!.GetData(id)!.pricePerUnit;
        if (price <= 0 || coin < price) return;
        coin -= price;
        grenades[id] = (g.level, g.quantity + 1);
    }

    // ---- soldier and skills ----

    public void UpgradeSoldier()
    {
        int[] steps = GameData.staticRedozData!.GetData(0)!.upgradeInfo;
        // Same indexing as Upgrade: the price at the current level buys the next one, and the
        // array length is the limit.
        if (soldierLevel < 1 || soldierLevel >= steps.Length || steps[soldierLevel] <= 0 || coin < steps[soldierLevel]) return;
        coin -= steps[soldierLevel];
        soldierLevel++;
    }

    /// <summary>
    /// Counts trained skills, not their levels, so raising a skill with gems uses no further
    /// training point.
    /// </summary>
    private int Used => skills.Values.Count(l => l > 0);

    public void Train(int id)
    {
        var info = GameData.staticRedozSkillData!.GetData(id);
        // Only skills of soldier 0 that are listed and still at level 0 can be trained; higher
        // levels go through UpgradeSkill.
        if (info == null || info.redozId != 0 || !skills.TryGetValue(id, out int level) || level != 0) return;
        if (info.isRequirePreviousSkill && skills.GetValueOrDefault(info.requireSkillId) < 1) return;
        // Each soldier level above the first gives one point, and each trained skill takes one. At
        // level 3 with one skill trained, 3 - 1 - 1 = 1 point is left and training goes ahead;
        // with two trained, none is left. Math.Max keeps the upper bound from dropping below 0,
        // where Math.Clamp would throw.
        if (Math.Clamp(soldierLevel - 1 - Used, 0, Math.Max(0, soldierLevel - 1)) < 1) return;
        skills[id] = 1;
    }

    public void UpgradeSkill(int id)
    {
        var info = GameData.staticRedozSkillData!.GetData(id);
        if (info == null || !skills.TryGetValue(id, out int level)) return;
        // Two limits apply: the skill's own maxLevel and the length of its price list, whichever
        // is reached first.
        if (level < 1 || level >= info.maxLevel || level >= info.upgradePrice.Length) return;
        int price = info.upgradePrice[level];
        if (price <= 0 || gem < price) return;
        gem -= price;
        skills[id] = level + 1;
    }

    public void ConfirmReset()
    {
        // Costs 30 gems per trained skill whatever its level, so three trained skills cost 90.
        // With none trained the cost is 0 and nothing happens.
        int cost = Used * 30;
        if (cost <= 0 || gem < cost) return;
        gem -= cost;
        // The keys are copied first because writing to a SortedDictionary while enumerating it
        // makes the enumeration throw. Going to level 0 gives back the training points through
        // Used, but not the gems spent on upgrades.
        foreach (int id in skills.Keys.ToList()) skills[id] = 0;
    }

    // ---- exchange ----

    public void Exchange(bool gems, int amount, int coins)
    {
        // An offer that yields no coins is refused before any gems or medals are taken.
        if (coins <= 0) return;
        ref int balance = ref gems ? ref gem : ref medal;
        if (balance < amount) return;
        balance -= amount;
        coin += coins;
    }

    // ---- grants ----

    public void Grant(RewardData r)
    {
        int v = r.value;
        switch (r.type)
        {
            case RewardType.Coin: if (v > 0) coin += v; return;
            case RewardType.Gem: if (v > 0) gem += v; return;
            case RewardType.Medal: if (v > 0) medal += v; return;
            case RewardType.Stamina: if (v > 0) stamina += v; return;
            case RewardType.TournamentTicket: if (v >= 1) ticket += v; return;
            case RewardType.Exp:
                if (v <= 0) return;
                exp += v;
                // One grant can cross several ranks: from rank 1 with enough experience for rank
                // 3, the loop pays rank 2 and then rank 3. The experience stays as a running total
                // and is not used up by a rise.
                int reached = GameData.staticRankData!.GetLevelByExp(exp);
                // Every rank reached pays its own rewards, once.
                for (int next = rank + 1; next <= reached; next++)
                {
                    rank = next;
                    foreach (var reward in GameData.staticRankData.GetData(next)?.rewards ?? new List<RewardData>()) Grant(reward);
                }
                return;
            case RewardType.BoosterHp: Booster(BoosterType.Hp, v); return;
            case RewardType.BoosterDamage: Booster(BoosterType.Damage, v); return;
            case RewardType.BoosterCoinMagnet: Booster(BoosterType.CoinMagnet, v); return;
            case RewardType.BoosterSpeed: Booster(BoosterType.Speed, v); return;
            case RewardType.BoosterCritical: Booster(BoosterType.Critical, v); return;
            case RewardType.GrenadeF1: GrenadeGift(500, v); return;
            case RewardType.GrenadeTet: GrenadeGift(501, v); return;
            case RewardType.MeleeWeaponPan: MeleeGift(601); return;
            case RewardType.MeleeWeaponGuitar: MeleeGift(602); return;
        }
        int gun = r.type switch
        {
            RewardType.GunM4 => 1, RewardType.GunSpread => 100, RewardType.GunScarH => 2, RewardType.GunBullpup => 6,
            RewardType.GunKamePower => 107, RewardType.GunSniperRifle => 7, RewardType.GunTeslaMini => 8,
            RewardType.GunLaser => 103, RewardType.GunFlame => 108, _ => -1,
        };
        // Kinds matching neither switch end here and change nothing. For guns the amount in v is
        // not looked at.
        if (gun < 0) return;
        if (!guns.TryGetValue(gun, out var owned))
        {
            // Only special guns start with ammunition; other guns are stored with 0.
            guns[gun] = (1, GameData.staticGunData!.GetData(gun)!.isSpecialGun ? StartingAmmo(gun) : 0);
        }
        else if (GameData.gunValueGem!.TryGetValue(gun, out int gems))
        {
            gem += gems;
        }
        else
        {
            // With no gem value to pay out, the duplicate adds two levels up to the table length:
            // at a maximum of 10, level 5 becomes 7 and level 9 becomes 10.
            guns[gun] = (Math.Clamp(owned.level + 2, 1, GameData.staticGunData!.GetData(gun)!.upgradeInfo.Length), owned.ammo);
        }
    }

    private void Booster(BoosterType type, int v)
    {
        // A kind not held yet counts as 0, so the first gift creates its entry.
        if (v > 0) boosters[type] = boosters.GetValueOrDefault(type) + v;
    }

    private void GrenadeGift(int id, int v)
    {
        if (v <= 0) return;
        // A gift to an owner adds units and keeps the level; otherwise the grenade starts at level
        // 1 with the whole amount.
        grenades[id] = grenades.TryGetValue(id, out var g) ? (g.level, g.quantity + v) : (1, v);
    }

    private void MeleeGift(int id)
    {
        int max = GameData.staticMeleeWeaponData!.GetData(id)!.upgradeInfo.Length;
        // A first copy gives level 1, and a duplicate adds two levels up to the maximum; unlike
        // guns, melee weapons are not turned into gems.
        melee[id] = melee.TryGetValue(id, out int level) ? Math.Clamp(level + 2, 1, max) : 1;
    }

    /// <summary>
    /// Capacity at level 1, with missing or negative figures taken as 0.
    /// </summary>
    private static int StartingAmmo(int gunId) => Math.Max(0, GameData.staticGunData!.GetBaseStats(gunId, 1)?.Ammo ?? 0);

    /// <summary>
    /// Both gun tabs fall to the last case and look in the one gun table.
    /// </summary>
    private bool Owns(WeaponTab tab, int id) => tab switch
    {
        WeaponTab.Grenade => grenades.ContainsKey(id),
        WeaponTab.MeleeWeapon => melee.ContainsKey(id),
        _ => guns.ContainsKey(id),
    };
}
