namespace Redoz.Engine;

/// <summary>
/// A store of strings by key that survives restarts. Reads and writes work on memory; <see cref="Save"/>
/// puts the current contents on disk without making the caller wait for the disk.
/// </summary>
public interface IKeyValueStore
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Captures the contents now and writes them in the background; the newest capture wins.</summary>
    void Save();

    /// <summary>The number of captures made so far (a store that writes at once reports 0).</summary>
    long Captured => 0;

    /// <summary>True once every capture up to <paramref name="capture"/> is on disk or has failed.</summary>
    bool IsWrittenThrough(long capture) => true;

    /// <summary>Waits up to <paramref name="timeout"/> for every capture made so far; false if the writer is still busy.</summary>
    bool Flush(TimeSpan timeout) => true;

    /// <summary>True while saves do not reach the disk (the last write failed, or the store refuses to write).</summary>
    bool IsSaveFailing => false;

    /// <summary>Where an unreadable store found at start was kept, for telling the player; null when there was none.</summary>
    string? KeptAsidePath => null;
}
