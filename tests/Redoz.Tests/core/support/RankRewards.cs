namespace Redoz.Tests;

/// <summary>What the ranks reached between two levels pay, read from the rank table the game uses.</summary>
internal static class RankRewards
{
    /// <summary>The coins of every rank above <paramref name="fromLevel"/> up to <paramref name="toLevel"/>.</summary>
    public static int CoinsBetween(int fromLevel, int toLevel)
    {
        int coins = 0;
        for (int level = fromLevel + 1; level <= toLevel; level++)
            foreach (var reward in GameData.staticRankData!.GetData(level)!.rewards)
                if (reward.type == RewardType.Coin) coins += reward.value;
        return coins;
    }
}
