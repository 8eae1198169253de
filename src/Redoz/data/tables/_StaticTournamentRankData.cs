namespace Redoz;

/// <summary>Tournament ranks, ascending in score.</summary>
public sealed class _StaticTournamentRankData : List<StaticTournamentRankData>
{
    public StaticTournamentRankData? GetData(int rankIndex)
    {
        foreach (var rank in this)
            if (rank.rankIndex == rankIndex) return rank;
        return null;
    }

    /// <summary>The rank index of the highest rank whose score is reached; the last rank when none is.</summary>
    public int GetCurrentRank(int score)
    {
        if (Count == 0) return 0;
        for (int i = Count - 1; i >= 0; i--)
            if (this[i].score <= score) return this[i].rankIndex;
        return this[Count - 1].rankIndex;
    }
}
