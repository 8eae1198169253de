using System.Globalization;

namespace Redoz.Desktop;

/// <summary>The program's flags. <see cref="Parse"/> turns the arguments into options or a one-line error naming the flag.</summary>
public sealed record ProgramOptions
{
    public const int DefaultScreenshotFrames = 60;

    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public bool Headless { get; init; }
    public string? DataDir { get; init; }
    public ulong? Seed { get; init; }
    public string? Scene { get; init; }
    /// <summary>A weapon id for the training scene to show at work.</summary>
    public int? TrainingWeapon { get; init; }

    /// <summary>Frames to run before quitting; null runs until the player quits.</summary>
    public int? FramesToRun => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new ProgramOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (flag)
            {
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--screenshot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(flag, "needs a file path", out error);
                    o = o with { ScreenshotPath = Path.GetFullPath(v) };
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                        return Fail(flag, "needs a whole number of frames above 0", out error);
                    o = o with { Frames = n };
                    break;
                }
                case "--data-dir":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(flag, "needs a folder", out error);
                    o = o with { DataDir = v };
                    break;
                }
                case "--seed":
                {
                    var v = Value();
                    if (!ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                        return Fail(flag, "needs a whole number 0 or more", out error);
                    o = o with { Seed = seed };
                    break;
                }
                case "--scene":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(flag, "needs a scene name", out error);
                    o = o with { Scene = v };
                    break;
                }
                case "--training-weapon":
                {
                    var v = Value();
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                        return Fail(flag, "needs a weapon id (a gun, grenade or melee weapon)", out error);
                    o = o with { TrainingWeapon = id };
                    break;
                }
                default:
                    return Fail(flag, "is not a flag of this program (flags: --screenshot PATH --frames N --headless --data-dir DIR --seed N --scene NAME --training-weapon ID)", out error);
            }
        }
        if (o.Headless && o.ScreenshotPath != null) return Fail("--screenshot", "needs a window; leave out --headless", out error);
        return o;
    }

    private static ProgramOptions? Fail(string flag, string why, out string error)
    {
        error = $"redoz: {flag} {why}";
        return null;
    }
}
