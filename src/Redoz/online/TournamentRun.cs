namespace Redoz;

/// <summary>
/// The tournament run being played, set only by a start through the tournament (<see cref="TournamentChallenge"/>).
/// The survival mode calls <see cref="Complete"/> once with the run's total score when it ends: a tournament
/// run adds the score to the week's score and sends it to the server with the run's id; a free survival run
/// (no run active) adds nothing. This is the one place the survival mode meets the tournament. A score the
/// server cannot take now is kept (<see cref="TournamentUnsentScores"/>) and sent again by <see cref="SendUnsent"/>.
/// </summary>
public sealed class TournamentRun
{
    public TournamentRun(string runId, string weekKey, int price)
    {
        this.runId = runId;
        this.weekKey = weekKey;
        this.price = price;
    }

    public readonly string runId;
    public readonly string weekKey;
    public readonly int price;

    public static TournamentRun? Active { get; private set; }

    public static bool IsTournamentRun => Active != null;

    public static void Begin(TournamentRun run) => Active = run;

    /// <summary>Ends the active run with its score; false (nothing added, nothing sent) when no tournament run is active.</summary>
    public static bool Complete(int totalScore)
    {
        var run = Active;
        if (run == null) return false;
        Active = null;
        int points = Math.Max(0, totalScore);
        GameData.playerTournamentData.score = TournamentWeekScore.Add(run.weekKey, points);
        TournamentUnsentScores.Add(run.runId, points);
        Send(run.runId, points);
        return true;
    }

    /// <summary>Sends again every score the server has not taken yet.</summary>
    public static void SendUnsent()
    {
        foreach (var entry in TournamentUnsentScores.All()) Send(entry.runId, entry.score);
    }

    private static void Send(string runId, int points) => TournamentService.Instance.SubmitScore(runId, points, receipt =>
    {
        if (receipt.Succeeded)
        {
            TournamentUnsentScores.Remove(runId);
            // A run that ended after the week did counts for its own week: it must not overwrite this week's score.
            var taken = receipt.Value!;
            if (taken.weekKey == MasterInfo.Instance.GetCurrentWeekRangeString())
                GameData.playerTournamentData.score = TournamentWeekScore.RaiseTo(taken.weekKey, taken.weekScore);
        }
        else if (TournamentUnsentScores.IsFinal(receipt.Failure!)) TournamentUnsentScores.Remove(runId);
    });

    /// <summary>Forgets the active run (tests; a run abandoned before it began).</summary>
    public static void Clear() => Active = null;
}
