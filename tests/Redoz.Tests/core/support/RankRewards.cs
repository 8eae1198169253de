namespace Redoz.Tests;

/// <summary>What the ranks reached between two levels pay, read from the rank table the game uses.</summary>
internal static class RankRewards
{
    /// <summary>The coins of every rank above <paramref name="fromLevel"/> up to <paramref name="toLevel"/>.</summary>
    public static int CoinsBetween(int fromLevel, int toLevel) =>
        Between(fromLevel, toLevel).Where(r => r.type == RewardType.Coin).Sum(r => r.value);

    /// <summary>Every reward of every rank above <paramref name="fromLevel"/> up to <paramref name="toLevel"/>.</summary>
    public static IEnumerable<RewardData> Between(int fromLevel, int toLevel)
    {
        for (int level = fromLevel + 1; level <= toLevel; level++)
            foreach (var reward in GameData.staticRankData!.GetData(level)!.rewards)
                yield return reward;
    }
}
