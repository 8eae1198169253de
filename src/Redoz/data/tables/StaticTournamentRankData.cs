namespace Redoz;

/// <summary>One weekly tournament rank.</summary>
public sealed class StaticTournamentRankData
{
    /// <summary>A <see cref="TournamentRank"/> value.</summary>
    public int rankIndex;
    public string rankName = "";
    /// <summary>Lowest weekly score of the rank.</summary>
    public int score;
    public List<RewardData> rewards = new();
}
