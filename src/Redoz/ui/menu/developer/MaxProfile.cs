namespace Redoz;

/// <summary>
/// A filled-up test profile made from the design tables, so it follows them as they grow: the top rank, large
/// balances, every soldier, gun, grenade and melee weapon owned at its top level, every stage won on every
/// difficulty with its star boxes still to open, and a stack of every booster. Each record is saved in turn.
/// </summary>
public static class MaxProfile
{
    public const int COINS = 9_999_999;
    public const int GEMS = 99_999;
    public const int MEDALS = 99_999;
    public const int TICKETS = 99;
    public const int AMMO = 9_999;
    public const int GRENADES = 999;
    public const int BOOSTERS = 99;

    /// <summary>The boosters a player can stock before a battle.</summary>
    public static readonly BoosterType[] stockedBoosters =
    {
        BoosterType.Hp, BoosterType.Damage, BoosterType.CoinMagnet, BoosterType.Speed, BoosterType.Critical,
    };

    public static void Apply()
    {
        FillRank();
        FillWallet();
        FillSoldiers();
        FillGuns();
        FillGrenades();
        FillMeleeWeapons();
        FillStages();
        FillBoosters();
        ProfileManager.SaveAll();
    }

    private static int TopLevel(int[] upgradeInfo) => Math.Max(1, upgradeInfo.Length);

    private static void FillRank()
    {
        var ranks = GameData.staticRankData;
        var profile = GameData.playerProfile;
        if (ranks is not { Count: > 0 } || profile == null) return;
        profile.level = ranks[^1].level;
        profile.exp = ranks[^1].exp;
        // The ranks passed on the way are not paid out: the balances below are the test's.
        profile.rewardedLevel = profile.level;
        profile.Save();
    }

    private static void FillWallet()
    {
        var wallet = GameData.playerResources;
        if (wallet == null) return;
        wallet.coin = COINS;
        wallet.gem = GEMS;
        wallet.medal = MEDALS;
        wallet.tournamentTicket = TICKETS;
        wallet.Save();
    }

    private static void FillSoldiers()
    {
        FillOwned(GameData.staticRedozData, GameData.playerRedozs, static (id, info) => new PlayerRedozData { id = id, level = TopLevel(info.upgradeInfo) });
        GameData.playerRedozs?.Save();
    }

    private static void FillGuns()
    {
        FillOwned(GameData.staticGunData, GameData.playerGuns, static (id, info) => new PlayerGunData { id = id, level = TopLevel(info.upgradeInfo), ammo = AMMO });
        GameData.playerGuns?.Save();
    }

    private static void FillGrenades()
    {
        FillOwned(GameData.staticGrenadeData, GameData.playerGrenades,
            static (id, info) => new PlayerGrenadeData { id = id, level = TopLevel(info.upgradeInfo), quantity = GRENADES });
        GameData.playerGrenades?.Save();
    }

    private static void FillMeleeWeapons()
    {
        FillOwned(GameData.staticMeleeWeaponData, GameData.playerMeleeWeapons, static (id, info) => new PlayerMeleeWeaponData { id = id, level = TopLevel(info.upgradeInfo) });
        GameData.playerMeleeWeapons?.Save();
    }

    /// <summary>One owned entry, made by <paramref name="make"/>, for every id of the table.</summary>
    private static void FillOwned<TInfo, TItem>(IEnumerable<KeyValuePair<int, TInfo>>? table, Dictionary<int, TItem>? owned, Func<int, TInfo, TItem> make)
    {
        if (table == null || owned == null) return;
        foreach (var (id, info) in table) owned[id] = make(id, info);
    }

    private static void FillStages()
    {
        var table = GameData.staticCampaignStageData;
        var progress = GameData.playerCampaignStageProgress;
        if (table == null || progress == null) return;
        foreach (var stage in table)
        {
            var flags = _PlayerCampaignStageProgressData.NewFlags();
            for (int i = 0; i < flags.Count; i++) flags[i] = true;
            progress[stage.stageNameId] = flags;
        }
        progress.Save();
    }

    private static void FillBoosters()
    {
        var boosters = GameData.playerBoosters;
        if (boosters == null) return;
        foreach (var type in stockedBoosters) boosters[type] = BOOSTERS;
        boosters.Save();
    }
}
