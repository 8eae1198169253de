using System.Text.Json;

namespace Redoz;

/// <summary>
/// The weekly tournament score as the profile keeps it: the score and the week it belongs to, so a restart
/// keeps it and a new week starts from 0. Only tournament runs add to it.
/// </summary>
public sealed class TournamentWeekScore
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    public string week = "";
    public int score;

    /// <summary>The stored score of <paramref name="weekKey"/>: 0 when the stored one is of another week (or none is stored).</summary>
    public static int Read(string weekKey)
    {
        var stored = Load();
        return stored != null && stored.week == weekKey ? stored.score : 0;
    }

    /// <summary>Adds a run's points to the score of its week (a stored score of an older week is dropped first) and saves.</summary>
    public static int Add(string weekKey, int points) => Store(weekKey, Amounts.Add(Read(weekKey), Math.Max(0, points)));

    /// <summary>Raises the week's score to the server's total when that is higher (the server saw runs this profile did not), and saves.</summary>
    public static int RaiseTo(string weekKey, long serverTotal)
    {
        int local = Read(weekKey);
        int total = (int)Math.Clamp(serverTotal, 0, int.MaxValue);
        return total > local ? Store(weekKey, total) : local;
    }

    private static int Store(string weekKey, int score)
    {
        if (!ProfileManager.IsInitialised) return score;
        ProfileManager.UserProfile.tournamentWeekScore.Set(JsonSerializer.Serialize(new TournamentWeekScore { week = weekKey, score = score }, json));
        ProfileManager.SaveAll();
        return score;
    }

    private static TournamentWeekScore? Load()
    {
        if (!ProfileManager.IsInitialised) return null;
        string? text = ProfileManager.UserProfile.tournamentWeekScore.Value;
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<TournamentWeekScore>(text, json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
