/*
 * Parses the game's command line into an immutable record, or into null and one line of error
 * text. Parse walks the arguments once, checking each flag's own value, and then checks the
 * combinations that cannot work together. Stage, arena and difficulty texts go through the
 * TryParse helpers, which report their reason through an out parameter; Fail puts the flag's name
 * in front of it. Whether a stage has a map or a scene exists is not decided here but in
 * ProgramRun.CheckChoices.
 */
using System.Globalization;
using Redoz;

namespace Redoz.Desktop;

/// <summary>The program's flags. <see cref="Parse"/> turns the arguments into options or a one-line error naming the flag.</summary>
public sealed record ProgramOptions
{
    /// <summary>
    /// Applies only when --screenshot comes without --frames; an explicit frame count wins.
    /// </summary>
    public const int DefaultScreenshotFrames = 60;

    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Kept as typed; the launcher passes it, null included, to DataFolder.Prepare, which gives
    /// back the folder to use.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>
    /// Null leaves the choice to the launcher: a fixed seed for scripted runs, the system's tick
    /// count for others.
    /// </summary>
    public ulong? Seed { get; init; }
    public string? Scene { get; init; }
    /// <summary>A weapon id for the training scene to show at work.</summary>
    public int? TrainingWeapon { get; init; }
    /// <summary>The stage the scripted player plays ("1.1"), "survival" for a survival run, a boss arena ("BossArena.Megatank"), or null for a normal run.</summary>
    public string? AutoPlayStage { get; init; }
    public Difficulty AutoPlayDifficulty { get; init; } = Difficulty.Normal;
    /// <summary>
    /// The kit the scripted player brings to a campaign stage: by default what a player who won the stages before
    /// it would own, so a late stage is played as a player meets it.
    /// </summary>
    public AutoPlayKit AutoPlayKit { get; init; } = AutoPlayKit.Earned;
    /// <summary>True when <c>--kit</c> was given: it only makes sense with a campaign stage.</summary>
    public bool IsKitGiven { get; init; }
    /// <summary>A shared server to use in place of the embedded one.</summary>
    public Uri? Server { get; init; }
    /// <summary>Print the window's frame-time percentiles to standard error at the end.</summary>
    public bool FrameStats { get; init; }
    /// <summary>Offer the developer tools' switch in the settings.</summary>
    public bool Dev { get; init; }

    public bool IsAutoPlay => AutoPlayStage != null;

    /// <summary>Frames to run before quitting; null runs until the player quits.</summary>
    public int? FramesToRun => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new ProgramOptions();
        error = null;
        // Value() also moves i, so an argument taken as a value is not read again as a flag. A
        // repeated flag overwrites the earlier one.
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Takes the next argument unless it begins with "--", so "--seed --headless" reports a
            // missing seed instead of swallowing the second flag. A single dash passes: "-5" is
            // returned and left for the number checks to refuse.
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
                case "--frame-stats":
                    o = o with { FrameStats = true };
                    break;
                case "--dev":
                    o = o with { Dev = true };
                    break;
                case "--screenshot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(flag, "needs a file path", out error);
                    // Made absolute at once, so a later change of the working directory cannot
                    // move the picture.
                    o = o with { ScreenshotPath = Path.GetFullPath(v) };
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    // NumberStyles.None takes digits alone, so signs, spaces and separators fail,
                    // and so does a missing value. Zero parses and needs its own test.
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
                    // Only the form is checked: any number of digits that fits an int passes,
                    // whether or not a weapon has that id.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                        return Fail(flag, "needs a weapon id (a gun, grenade or melee weapon)", out error);
                    o = o with { TrainingWeapon = id };
                    break;
                }
                case "--autoplay":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(flag, "needs a stage, as in --autoplay 1.1 or --autoplay 1.1:Hard, survival, or a boss arena, as in --autoplay BossArena.Megatank", out error);
                    if (string.Equals(v, AutoPlaySession.SURVIVAL, StringComparison.OrdinalIgnoreCase))
                    {
                        // Stores the constant and not the typed text, because later code compares
                        // with == and "Survival" would not match.
                        o = o with { AutoPlayStage = AutoPlaySession.SURVIVAL };
                        break;
                    }
                    // The prefix alone selects the arena parser, so a misspelt boss gets the list
                    // of arenas and not a complaint about stage ids.
                    if (v.StartsWith(BossArenaScene.NAME, StringComparison.OrdinalIgnoreCase))
                    {
                        if (!TryParseArenaChoice(v, out string arena, out var arenaDifficulty, out string arenaWhy)) return Fail(flag, arenaWhy, out error);
                        o = o with { AutoPlayStage = arena, AutoPlayDifficulty = arenaDifficulty };
                        break;
                    }
                    if (!TryParseStageChoice(v, out string stage, out var difficulty, out string why)) return Fail(flag, why, out error);
                    o = o with { AutoPlayStage = stage, AutoPlayDifficulty = difficulty };
                    break;
                }
                case "--kit":
                {
                    var v = Value();
                    // Enum.TryParse also accepts numbers, so the last test refuses "1" even where
                    // a kit has that value; only names are allowed.
                    if (!Enum.TryParse(v, ignoreCase: true, out AutoPlayKit kit) || !Enum.IsDefined(kit) || int.TryParse(v, out _))
                        return Fail(flag, "needs starting, late or earned", out error);
                    // IsKitGiven is set even for the default kit, so "--kit earned" without a
                    // campaign stage is still refused below.
                    o = o with { AutoPlayKit = kit, IsKitGiven = true };
                    break;
                }
                case "--server":
                {
                    var v = Value();
                    if (!ServerChoice.TryParseServer(v, out var server)) return Fail(flag, "needs an http or https address, as in --server http://127.0.0.1:5080", out error);
                    o = o with { Server = server };
                    break;
                }
                default:
                    // A stray word lands here as well, and so does "--seed=5", since a value must
                    // be a separate argument.
                    return Fail(flag, "is not a flag of this program (flags: --screenshot PATH --frames N --headless --frame-stats --dev --data-dir DIR --seed N --scene NAME --training-weapon ID --autoplay STAGE[:DIFFICULTY]|survival|BossArena.BOSS[:DIFFICULTY] --kit starting|late|earned --server URL)", out error);
            }
        }
        // Combinations are checked after the loop, when all flags are known, so their order on the
        // command line does not matter.
        if (o.Headless && o.ScreenshotPath != null) return Fail("--screenshot", "needs a window; leave out --headless", out error);
        if (o.Headless && o.FrameStats) return Fail("--frame-stats", "times the window's frames; leave out --headless", out error);
        if (o.IsAutoPlay && o.Scene != null) return Fail("--autoplay", "opens the battle scene itself; leave out --scene", out error);
        if (o.IsAutoPlay && o.TrainingWeapon != null) return Fail("--autoplay", "opens the battle scene itself; leave out --training-weapon", out error);
        // A kit fits only a campaign stage, so it is refused for a normal run, survival and boss
        // arenas. The IsAutoPlay test must come first: it ensures that AutoPlayStage is not null
        // when TryParseBoss receives it.
        if (o.IsKitGiven && (!o.IsAutoPlay || o.AutoPlayStage == AutoPlaySession.SURVIVAL || BossArenaScene.TryParseBoss(o.AutoPlayStage!, out _)))
            return Fail("--kit", "is the kit of a campaign stage's scripted player; add --autoplay STAGE", out error);
        return o;
    }

    /// <summary>"1.1", "1.1:Hard", "1.1:crazy", "1.1:2": a stage id of the form M.S and an optional difficulty by name or number.</summary>
    public static bool TryParseStageChoice(string text, out string stage, out Difficulty difficulty, out string why)
    {
        difficulty = Difficulty.Normal;
        why = "";
        int colon = text.IndexOf(':');
        stage = colon < 0 ? text : text[..colon];
        if (!IsStageId(stage))
        {
            why = $"needs a stage id such as 1.1, not '{stage}'";
            return false;
        }
        // Without a colon the difficulty stays at the Normal set above.
        if (colon < 0) return true;
        string name = text[(colon + 1)..];
        // For "1.1:2" the name is "2". A trailing colon, as in "1.1:", leaves an empty name, which
        // matches no difficulty and is refused.
        if (TryParseDifficulty(name, out difficulty)) return true;
        why = $"difficulty '{name}' is not one of Normal, Hard, Crazy (or 0, 1, 2)";
        return false;
    }

    /// <summary>"BossArena.Megatank", "BossArena.venom:Hard": a boss arena by its boss's name, given back as the arena's own name, and an optional difficulty.</summary>
    public static bool TryParseArenaChoice(string text, out string arena, out Difficulty difficulty, out string why)
    {
        difficulty = Difficulty.Normal;
        why = "";
        int colon = text.IndexOf(':');
        string name = colon < 0 ? text : text[..colon];
        if (!BossArenaScene.TryParseBoss(name, out var boss))
        {
            // On failure the caller gets back the typed name without its difficulty.
            arena = name;
            why = $"'{name}' is not a boss arena (arenas: {string.Join(", ", BossArenaScene.BOSSES.Select(BossArenaScene.NameOf))})";
            return false;
        }
        // The arena's own spelling replaces the typed one, so the stored value does not depend on
        // the case used.
        arena = BossArenaScene.NameOf(boss);
        if (colon < 0) return true;
        string level = text[(colon + 1)..];
        if (TryParseDifficulty(level, out difficulty)) return true;
        why = $"difficulty '{level}' is not one of Normal, Hard, Crazy (or 0, 1, 2)";
        return false;
    }

    /// <summary>
    /// Tries a number first, then a name in any case. On failure difficulty is left at Normal and
    /// the caller must go by the return value.
    /// </summary>
    private static bool TryParseDifficulty(string text, out Difficulty difficulty)
    {
        difficulty = Difficulty.Normal;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            // Casting an int to an enum never fails, so without this test "7" would become a
            // difficulty that does not exist.
            if (!Enum.IsDefined((Difficulty)number)) return false;
            difficulty = (Difficulty)number;
            return true;
        }
        // Comparing whole names is stricter than Enum.TryParse, which would also accept
        // comma-separated lists.
        foreach (var d in Enum.GetValues<Difficulty>())
        {
            if (!string.Equals(d.ToString(), text, StringComparison.OrdinalIgnoreCase)) continue;
            difficulty = d;
            return true;
        }
        return false;
    }

    // Digits, a dot, digits: the stage id also names its map file, so nothing else may pass.
    private static bool IsStageId(string text)
    {
        int dot = text.IndexOf('.');
        // Refuses a text with no dot (-1), with nothing before it (".1") or nothing after it
        // ("1.").
        if (dot <= 0 || dot == text.Length - 1) return false;
        for (int i = 0; i < text.Length; i++)
            if (i != dot && !char.IsAsciiDigit(text[i])) return false;
        return true;
    }

    /// <summary>
    /// Returns null as a ProgramOptions so that Parse can set the error and leave in one statement.
    /// The text reads, for example, "redoz: --seed needs a whole number 0 or more".
    /// </summary>
    private static ProgramOptions? Fail(string flag, string why, out string error)
    {
        error = $"redoz: {flag} {why}";
        return null;
    }
}
