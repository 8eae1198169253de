using Redoz.Engine;

namespace Redoz.Desktop;

/// <summary>
/// The program: parse the flags, pick the host (a window, or headless on a virtual clock), open the
/// first scene, run. With --autoplay the scripted player plays one stage and the program prints one
/// line of JSON with the result; the exit code is then 0 for a win and 1 for a loss. A bad flag, or a data
/// folder that cannot be used (not a folder, not writable, in use by another copy), is 2 with one line.
/// </summary>
public static class Launcher
{
    public const int EXIT_OK = 0;
    public const int EXIT_LOST = 1;
    public const int EXIT_BAD_ARGUMENT = 2;
    /// <summary>Scripted runs repeat unless a seed is given.</summary>
    public const ulong AUTOPLAY_SEED = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = ProgramOptions.Parse(args, out var error);
        if (options == null)
        {
            errors.WriteLine(error);
            return EXIT_BAD_ARGUMENT;
        }
        // Everything the flags can get wrong is said before a window, art or sound is made.
        if (ProgramRun.CheckChoices(options) is { } badChoice) return Refuse(errors, badChoice);
        if (DataFolder.Prepare(options.DataDir, out string dataDir) is { } badFolder) return Refuse(errors, badFolder);
        using var folderLock = DataFolderLock.TryAcquire(dataDir, out string? lockProblem);
        if (folderLock == null)
        {
            if (!options.Headless) ProgramRun.ShowRefusal(lockProblem!);
            return Refuse(errors, lockProblem!);
        }
        if (DataFolder.CheckWritable(dataDir) is { } unwritable) return Refuse(errors, unwritable);
        ulong seed = options.Seed ?? (options.IsAutoPlay ? AUTOPLAY_SEED : (ulong)Environment.TickCount64);
        var run = new ProgramRun(options, output, errors);
        // A scripted run's standard output is its one line of JSON: the engine's log goes to standard error.
        bool wasClear = Log.KeepStandardOutputClear;
        Log.KeepStandardOutputClear = wasClear || options.IsAutoPlay;
        try
        {
            return options.Headless ? run.Headless(seed, dataDir) : run.Window(seed, dataDir);
        }
        finally
        {
            Log.KeepStandardOutputClear = wasClear;
        }
    }

    private static int Refuse(TextWriter errors, string why)
    {
        errors.WriteLine($"redoz: {why}");
        return EXIT_BAD_ARGUMENT;
    }
}
