namespace Redoz;

/// <summary>
/// What the player must be told about his saved progress, gathered while the profile opens and shown once by
/// the first screen that can show it: a store or record that could not be read and was kept aside.
/// </summary>
public static class ProfileNotices
{
    public const string TITLE = "SAVED PROGRESS";

    private static readonly List<string> pending = new();

    public static bool HasAny => pending.Count > 0;

    public static void Add(string line)
    {
        if (!pending.Contains(line)) pending.Add(line);
    }

    /// <summary>The notices not shown yet, as one text; empty when there are none. Each is given out once.</summary>
    public static string TakeAll()
    {
        string text = string.Join("\n", pending);
        pending.Clear();
        return text;
    }

    /// <summary>The store kept an unreadable file aside at start: say which, once.</summary>
    public static void NoteKeptStore(string? keptPath)
    {
        if (keptPath == null) return;
        Add($"Your saved progress could not be read and the game started fresh; the old file is kept as {Path.GetFileName(keptPath)} in the data folder.");
    }

    /// <summary>A slot's tag in words the player knows ("player_gun_data" → "gun data").</summary>
    public static string Describe(string tag) => (tag.StartsWith("player_", StringComparison.Ordinal) ? tag["player_".Length..] : tag).Replace('_', ' ');

    /// <summary>Forgets what is pending (tests, a new profile).</summary>
    public static void Clear() => pending.Clear();
}
