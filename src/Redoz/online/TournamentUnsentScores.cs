using System.Text.Json;

namespace Redoz;

/// <summary>
/// The scores of finished tournament runs that the server has not taken yet, kept in the profile so a run
/// finished while the server was away still reaches the leaderboard: each is sent again when the tournament
/// panel opens, and dropped once the server takes it or refuses it for good.
/// </summary>
public static class TournamentUnsentScores
{
    public sealed record Entry(string runId, int score);

    public static IReadOnlyList<Entry> All() => Load();

    public static void Add(string runId, int score)
    {
        var entries = Load();
        entries.RemoveAll(e => e.runId == runId);
        entries.Add(new Entry(runId, score));
        Store(entries);
    }

    public static void Remove(string runId)
    {
        var entries = Load();
        if (entries.RemoveAll(e => e.runId == runId) > 0) Store(entries);
    }

    /// <summary>True when the failure means the server will never take this score (it answered and refused), so keeping it is pointless.</summary>
    public static bool IsFinal(string failure) => failure is not (OnlineFailure.NO_SERVER or OnlineFailure.UNREACHABLE or OnlineFailure.TIMED_OUT
        or OnlineFailure.GARBLED or OnlineFailure.NOT_SIGNED_IN);

    private static List<Entry> Load()
    {
        if (!ProfileManager.IsInitialised) return new List<Entry>();
        string? text = ProfileManager.UserProfile.tournamentUnsentScores.Value;
        if (string.IsNullOrEmpty(text)) return new List<Entry>();
        try
        {
            return JsonSerializer.Deserialize<List<Entry>>(text) ?? new List<Entry>();
        }
        catch (JsonException)
        {
            return new List<Entry>();
        }
    }

    private static void Store(List<Entry> entries)
    {
        if (!ProfileManager.IsInitialised) return;
        ProfileManager.UserProfile.tournamentUnsentScores.Set(entries.Count == 0 ? "" : JsonSerializer.Serialize(entries));
        ProfileManager.SaveAll();
    }
}
