using System.Text;
using System.Text.Json;

namespace Redoz;

/// <summary>How one scripted run of a stage or of survival went; <see cref="ToJson"/> is the one line the program prints.</summary>
public sealed class AutoPlayResult
{
    public readonly string stage;
    public readonly Difficulty difficulty;
    public readonly bool win;
    /// <summary>Game time from the start of play to the end, in seconds.</summary>
    public readonly float seconds;
    public readonly int kills;
    public readonly int coins;
    /// <summary>Hit points the soldier lost over the stage (heals not subtracted).</summary>
    public readonly float damageTaken;
    /// <summary>A survival run's record (wave, score, kills); null for a stage.</summary>
    public readonly SurvivalResultData? survival;

    /// <summary>A survival run: it ends with the soldier's death, so <see cref="win"/> says only that it ended rather than being cut short.</summary>
    public AutoPlayResult(SurvivalResultData survival, bool ended, int coins)
        : this(AutoPlaySession.SURVIVAL, Difficulty.Normal, ended, survival.seconds, survival.TotalKills, coins) => this.survival = survival;

    public AutoPlayResult(string stage, Difficulty difficulty, bool win, float seconds, int kills, int coins, float damageTaken = 0f)
    {
        this.damageTaken = damageTaken;
        this.stage = stage;
        this.difficulty = difficulty;
        this.win = win;
        this.seconds = seconds;
        this.kills = kills;
        this.coins = coins;
    }

    /// <summary>
    /// {"stage":"1.1","difficulty":"Normal","win":true,"seconds":83.4,"kills":17,"coins":240,"damage":912}: seconds to a tenth,
    /// damage (hit points lost) to a whole;
    /// survival: {"mode":"survival","wave":5,"score":2140,"kills":61,"seconds":312,"ended":true}.
    /// </summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (survival != null) WriteSurvival(json, survival);
            else WriteStage(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void WriteStage(Utf8JsonWriter json)
    {
        json.WriteString("stage", stage);
        json.WriteString("difficulty", difficulty.ToString());
        json.WriteBoolean("win", win);
        json.WriteNumber("seconds", Math.Round(seconds, 1, MidpointRounding.AwayFromZero));
        json.WriteNumber("kills", kills);
        json.WriteNumber("coins", coins);
        json.WriteNumber("damage", Math.Round(damageTaken, MidpointRounding.AwayFromZero));
    }

    private void WriteSurvival(Utf8JsonWriter json, SurvivalResultData run)
    {
        json.WriteString("mode", AutoPlaySession.SURVIVAL);
        json.WriteNumber("wave", run.numberWave);
        json.WriteNumber("score", run.totalScore);
        json.WriteNumber("kills", run.TotalKills);
        json.WriteNumber("seconds", run.seconds);
        json.WriteBoolean("ended", win);
    }
}
