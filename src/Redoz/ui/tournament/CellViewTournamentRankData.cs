namespace Redoz;

/// <summary>One row of the ranking view: its position (0 = top), title, the player's name and score, the league the score reaches and the rewards the row pays.</summary>
public sealed class CellViewTournamentRankData
{
    public int indexRank;
    public string rankName = "";
    public string playerName = "";
    public long score;
    /// <summary>The <see cref="TournamentRank"/> the score reaches.</summary>
    public int league;
    public List<RewardData> rewards = new();
    public bool isOwn;

    /// <summary>
    /// The rows of the server's top list, best first: the three best get their titles, and their top-rank
    /// rewards replace the league's when the table has them.
    /// </summary>
    public static List<CellViewTournamentRankData> FromRanking(IReadOnlyList<TournamentRankingRow> top, string? ownId)
    {
        var rows = new List<CellViewTournamentRankData>(top.Count);
        for (int i = 0; i < top.Count; i++) rows.Add(From(top[i], i, ownId));
        return rows;
    }

    public static CellViewTournamentRankData From(TournamentRankingRow row, int index, string? ownId)
    {
        int score = (int)Math.Clamp(row.score, 0, int.MaxValue);
        int league = GameData.staticTournamentRankData?.GetCurrentRank(score) ?? 0;
        var rewards = GameData.staticTournamentRankData?.GetData(league)?.rewards ?? new List<RewardData>();
        if (index < 3 && GameData.tournamentTopRankRewards != null && GameData.tournamentTopRankRewards.TryGetValue(index, out var top)) rewards = top;
        return new CellViewTournamentRankData
        {
            indexRank = index,
            rankName = TournamentTexts.RankTitle(index),
            playerName = row.name,
            score = row.score,
            league = league,
            rewards = rewards,
            isOwn = ownId != null && row.playerId == ownId,
        };
    }
}
