/*
 * Turns the load test's command line into an immutable set of limits. Parse starts from the
 * defaults and replaces one property per flag, so a repeated flag keeps its last value. The first
 * flag that is unknown, lacks a value or has a bad one ends parsing with null and an error
 * message.
 */
using System.Globalization;

namespace Redoz.LoadTest;

/// <summary>The tool's flags: how many requests and seconds each scenario may take at most, how many at once, and an optional Redis.</summary>
internal sealed record LoadOptions
{
    public int ReadRequests { get; init; } = 200_000;
    public int SubmitRequests { get; init; } = 40_000;
    public double MaxSeconds { get; init; } = 15;
    public int Concurrency { get; init; } = 64;
    public string? Redis { get; init; }

    public const string USAGE = """
        Bounded load test of the Redoz server on loopback: it starts the server inside this process on
        127.0.0.1 (SQLite in a temporary folder, or Redis with --redis) and hits it from the same process.
          dotnet run -c Release --project bench/Redoz.LoadTest -- [--reads N] [--submits N] [--seconds S] [--concurrency C] [--redis HOST:PORT]
        Each scenario stops at its request count or after S seconds, whichever comes first.
        """;

    public static LoadOptions? Parse(string[] args, out string? error)
    {
        var o = new LoadOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            // Each flag takes a value, so the next argument is consumed whatever it looks like. A
            // flag in last place gets null, which the guards below refuse.
            string? value = i + 1 < args.Length ? args[++i] : null;
            switch (flag)
            {
                case "--reads" when TryPositive(value, out int n): o = o with { ReadRequests = n }; break;
                case "--submits" when TryPositive(value, out int n): o = o with { SubmitRequests = n }; break;
                case "--concurrency" when TryPositive(value, out int n): o = o with { Concurrency = n }; break;
                // Float style with the invariant culture reads 2.5 the same on each machine and
                // also takes 1e1 as 10.
                case "--seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0: o = o with { MaxSeconds = s }; break;
                case "--redis" when !string.IsNullOrWhiteSpace(value): o = o with { Redis = value }; break;
                default:
                    error = $"load test: {flag} {value} is not understood";
                    return null;
            }
        }
        return o;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-5", "+5" and "1,000" fail, as do 0 and null.
    /// </summary>
    private static bool TryPositive(string? text, out int n) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;
}
