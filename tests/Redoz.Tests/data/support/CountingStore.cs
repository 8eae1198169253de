using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>A memory store that counts writes, so a test can tell "nothing was written" from "the same was written".</summary>
internal sealed class CountingStore : IKeyValueStore
{
    public readonly MemoryKeyValueStore inner = new();
    public int writes;

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetString(string key, string value) { writes++; inner.SetString(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) { writes++; inner.DeleteKey(key); }
    public void DeleteAll() => inner.DeleteAll();
    public void Save() => inner.Save();
}
