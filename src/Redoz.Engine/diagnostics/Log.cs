using System.Text;

namespace Redoz.Engine;

/// <summary>
/// The engine log. Messages may carry the colour mark-up <c>&lt;color=name&gt;…&lt;/color&gt;</c>
/// (or <c>#rrggbb</c>); on a terminal it becomes ANSI colour, elsewhere it is stripped.
/// Nothing in the game depends on what is logged. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static Action<LogLevel, string>? listeners;

    /// <summary>False silences the console (tests keep their output readable); listeners still hear every line.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>True sends every level to standard error, for runs whose standard output is a result a script reads.</summary>
    public static bool KeepStandardOutputClear { get; set; }

    /// <summary>Every message, as plain text without mark-up.</summary>
    public static event Action<LogLevel, string> MessageLogged
    {
        add { lock (gate) listeners += value; }
        remove { lock (gate) listeners -= value; }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>? copy;
        lock (gate) copy = listeners;
        copy?.Invoke(level, Strip(message));
        if (!WriteToConsole) return;
        string line = ToAnsi(message);
        lock (gate)
        {
            var writer = level == LogLevel.Error || KeepStandardOutputClear ? Console.Error : Console.Out;
            string prefix = level switch { LogLevel.Warning => "\u001b[33m[warn]\u001b[0m ", LogLevel.Error => "\u001b[31m[error]\u001b[0m ", _ => "" };
            writer.WriteLine(prefix + line);
        }
    }

    /// <summary>The message without colour tags.</summary>
    public static string Strip(string message) => Convert(message, ansi: false);

    /// <summary>The message with colour tags turned into ANSI escape codes.</summary>
    public static string ToAnsi(string message) => Convert(message, ansi: true);

    private static string Convert(string message, bool ansi)
    {
        if (message.IndexOf("<color", StringComparison.OrdinalIgnoreCase) < 0 && message.IndexOf("</color>", StringComparison.OrdinalIgnoreCase) < 0)
            return message;
        var sb = new StringBuilder(message.Length);
        int i = 0;
        while (i < message.Length)
        {
            if (message[i] == '<')
            {
                if (string.Compare(message, i, "</color>", 0, 8, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    if (ansi) sb.Append("\u001b[0m");
                    i += 8;
                    continue;
                }
                if (string.Compare(message, i, "<color=", 0, 7, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    int end = message.IndexOf('>', i + 7);
                    if (end > 0)
                    {
                        if (ansi) sb.Append(AnsiFor(message.AsSpan(i + 7, end - i - 7)));
                        i = end + 1;
                        continue;
                    }
                }
            }
            sb.Append(message[i]);
            i++;
        }
        return sb.ToString();
    }

    private static string AnsiFor(ReadOnlySpan<char> name)
    {
        name = name.Trim().Trim('"');
        if (Color.TryParseHex(name, out var c))
            return $"\u001b[38;2;{(int)(c.r * 255)};{(int)(c.g * 255)};{(int)(c.b * 255)}m";
        return name.ToString().ToLowerInvariant() switch
        {
            "red" => "\u001b[31m",
            "green" or "lime" => "\u001b[32m",
            "yellow" or "orange" => "\u001b[33m",
            "blue" => "\u001b[34m",
            "magenta" or "purple" => "\u001b[35m",
            "cyan" or "aqua" => "\u001b[36m",
            "white" => "\u001b[37m",
            "grey" or "gray" => "\u001b[90m",
            _ => "",
        };
    }
}
