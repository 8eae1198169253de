using System.Text.Json;

namespace Redoz.Server;

/// <summary>
/// The most a survival run can score in the time it lasted, so a forged score is refused. The bound is
/// generous on purpose: every second the soldier is allowed <see cref="MAX_KILLS_PER_SECOND"/> kills of the
/// best-paying unit at the top level, and every started wave its full time bonus and a combo as large as
/// the wave. Only the server's own clock (run opened → score sent) measures the run.
/// </summary>
public sealed class ScoreCeiling
{
    public const string UNIT_SCORE_FILE = "Data/tournament_survival_unit_score_data.json";
    /// <summary>Survival's unit levels stop at this.</summary>
    public const int MAX_UNIT_LEVEL = 20;
    /// <summary>A kill pays level × this × the unit's base score.</summary>
    public const double UNIT_SCORE_PER_LEVEL = 0.5;
    /// <summary>Far above what a bomb carpet into a crowd reaches when averaged over a run.</summary>
    public const int MAX_KILLS_PER_SECOND = 4;
    /// <summary>A wave's time bonus is at most 3 points a second for 60 seconds.</summary>
    public const int MAX_WAVE_TIME_BONUS = 180;
    /// <summary>A wave's best combo cannot pass its enemy count; waves stay far below this.</summary>
    public const int MAX_WAVE_COMBO = 200;
    /// <summary>The countdown before a wave; no wave can start faster than this.</summary>
    public const double MIN_SECONDS_PER_WAVE = 3;
    /// <summary>A run left open longer than this is over: no score is taken for it.</summary>
    public static readonly TimeSpan MaxRunLength = TimeSpan.FromHours(6);

    public ScoreCeiling(int bestUnitBaseScore) => BestKillScore = (int)Math.Ceiling(bestUnitBaseScore * MAX_UNIT_LEVEL * UNIT_SCORE_PER_LEVEL);

    /// <summary>The points of one kill of the best-paying unit at the top level.</summary>
    public int BestKillScore { get; }

    public long For(TimeSpan runLength)
    {
        double seconds = Math.Max(0, runLength.TotalSeconds);
        long kills = (long)Math.Ceiling(seconds * MAX_KILLS_PER_SECOND);
        long waves = 1 + (long)Math.Floor(seconds / MIN_SECONDS_PER_WAVE);
        return kills * BestKillScore + waves * (MAX_WAVE_TIME_BONUS + MAX_WAVE_COMBO);
    }

    public bool Allows(int score, TimeSpan runLength) => score >= 0 && runLength <= MaxRunLength && score <= For(runLength);

    /// <summary>Reads the unit score table (unit id → base score) shipped beside the server.</summary>
    public static ScoreCeiling FromUnitScoreFile(string path)
    {
        var table = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))
            ?? throw new InvalidDataException($"The unit score table {Path.GetFileName(path)} is empty.");
        if (table.Count == 0) throw new InvalidDataException($"The unit score table {Path.GetFileName(path)} has no unit.");
        return new ScoreCeiling(table.Values.Max());
    }
}
