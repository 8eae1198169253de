using System.Text;
using System.Text.Json;

namespace Redoz;

/// <summary>How one scripted run of a stage went; <see cref="ToJson"/> is the one line the program prints.</summary>
public sealed class AutoPlayResult
{
    public readonly string stage;
    public readonly Difficulty difficulty;
    public readonly bool win;
    /// <summary>Game time from the start of play to the end, in seconds.</summary>
    public readonly float seconds;
    public readonly int kills;
    public readonly int coins;

    public AutoPlayResult(string stage, Difficulty difficulty, bool win, float seconds, int kills, int coins)
    {
        this.stage = stage;
        this.difficulty = difficulty;
        this.win = win;
        this.seconds = seconds;
        this.kills = kills;
        this.coins = coins;
    }

    /// <summary>{"stage":"1.1","difficulty":"Normal","win":true,"seconds":83.4,"kills":17,"coins":240}: seconds to a tenth.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("stage", stage);
            json.WriteString("difficulty", difficulty.ToString());
            json.WriteBoolean("win", win);
            json.WriteNumber("seconds", Math.Round(seconds, 1, MidpointRounding.AwayFromZero));
            json.WriteNumber("kills", kills);
            json.WriteNumber("coins", coins);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
