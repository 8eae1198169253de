namespace Redoz;

/// <summary>
/// The seven gifts of the daily ladder. Every call makes new lists: what a grant is given is never a
/// table anyone else reads.
/// </summary>
public static class DailyGiftLadder
{
    public const int DAYS = 7;
    public const int DAY_OF_GUN = 3;
    public const int GIFT_GUN_ID = StaticValue.GUN_ID_FAMAS;
    public const int NO_GUN = -1;

    private static readonly RewardType[] allBoosters =
    {
        RewardType.BoosterHp, RewardType.BoosterCoinMagnet, RewardType.BoosterCritical, RewardType.BoosterDamage, RewardType.BoosterSpeed,
    };

    /// <summary>The gift gun's name as the screens show it.</summary>
    public static string GunName() => GameData.staticGunData?.GetData(GIFT_GUN_ID)?.gunName.ToUpperInvariant() ?? "";

    /// <summary>The gun the day gives (the first week's third day), or <see cref="NO_GUN"/>.</summary>
    public static int GunOf(int day, bool isPassFirstWeek) => day == DAY_OF_GUN && !isPassFirstWeek ? GIFT_GUN_ID : NO_GUN;

    /// <summary>The day's rewards besides a gun; empty outside 1 to 7.</summary>
    public static List<RewardData> RewardsOf(int day, bool isPassFirstWeek)
    {
        var rewards = new List<RewardData>();
        switch (day)
        {
            case 1: rewards.Add(new RewardData(RewardType.Coin, 5000)); break;
            case 2: rewards.Add(new RewardData(RewardType.Gem, 70)); break;
            case DAY_OF_GUN when !isPassFirstWeek: break;
            case DAY_OF_GUN:
                rewards.Add(new RewardData(RewardType.GrenadeF1, 5));
                rewards.Add(new RewardData(RewardType.Coin, 5000));
                AddBoosters(rewards, 2);
                break;
            case 4: rewards.Add(new RewardData(RewardType.TournamentTicket, 5)); break;
            case 5: rewards.Add(new RewardData(RewardType.GrenadeF1, 20)); break;
            case 6: AddBoosters(rewards, 5); break;
            case 7:
                rewards.Add(new RewardData(RewardType.Gem, 200));
                rewards.Add(new RewardData(RewardType.Coin, 50000));
                break;
        }
        return rewards;
    }

    private static void AddBoosters(List<RewardData> rewards, int each)
    {
        foreach (var type in allBoosters) rewards.Add(new RewardData(type, each));
    }
}
