namespace Redoz;

/// <summary>The player's entry in this week's tournament. Held in memory only; the tournament fills it.</summary>
public sealed class PlayerTournamentData
{
    public string id = "";
    public int score;
    public bool isReceivedTopRankReward;
    public string fbName = "";
}
