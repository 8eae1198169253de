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
}
