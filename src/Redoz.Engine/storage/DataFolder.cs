namespace Redoz.Engine;

/// <summary>Where the game keeps the player's files.</summary>
public static class DataFolder
{
    public const string AppFolderName = "redoz";

    /// <summary>The per-user data folder for this machine.</summary>
    public static string Default() =>
        Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath, OperatingSystem.IsWindows());

    /// <summary>
    /// The per-user data folder given an environment: <c>$XDG_DATA_HOME/redoz</c> when that is an absolute path
    /// (a relative one is ignored, as the XDG rules require), otherwise <c>~/.local/share/redoz</c>, or
    /// <c>%APPDATA%\redoz</c> on Windows.
    /// </summary>
    public static string Default(Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder, bool windows)
    {
        string? xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            return Path.Combine(xdg, AppFolderName);

        if (windows)
        {
            string appData = folder(Environment.SpecialFolder.ApplicationData);
            // A relative fallback would scatter saves by working directory; better to say so at start.
            if (string.IsNullOrEmpty(appData))
                throw new InvalidOperationException("No application data folder is known; pass a data folder explicitly.");
            return Path.Combine(appData, AppFolderName);
        }

        string home = folder(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException("No home folder is known; set HOME or pass a data folder explicitly.");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>The override (made absolute) when given, else <see cref="Default()"/>.</summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath, OperatingSystem.IsWindows());

    public static string Resolve(string? overrideDir, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder, bool windows) =>
        string.IsNullOrWhiteSpace(overrideDir) ? Default(variable, folder, windows) : Path.GetFullPath(overrideDir);

    /// <summary>
    /// Resolves the data folder and makes it when missing; one line saying why it cannot be used (no home
    /// known, a file in its place, cannot be made), or null when it is ready.
    /// </summary>
    public static string? Prepare(string? overrideDir, out string folder)
    {
        folder = "";
        try
        {
            folder = Resolve(overrideDir);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }
        if (File.Exists(folder)) return $"the data folder {folder} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder {folder} cannot be made ({e.Message})";
        }
    }

    /// <summary>One line when nothing can be written in <paramref name="folder"/>, null when a file can be made and removed there.</summary>
    public static string? CheckWritable(string folder)
    {
        string probe = Path.Combine(folder, ".write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {folder} cannot be written ({e.Message})";
        }
    }
}
