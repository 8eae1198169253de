using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One named value of the profile: cached in memory, written through to the settings store when it
/// changes, with key and value both in the stored form of <see cref="DataEncryption"/>.
/// <see cref="Set"/> is what callers use; flushing to disk is <see cref="ProfileManager.SaveAll"/>.
/// Anything unreadable (missing key, altered value, text that does not parse) reads as the default.
/// </summary>
public abstract class BaseProfileDataType<T>
{
    /// <summary>The plain name the key is made from.</summary>
    public readonly string tag;
    public readonly string encryptedTag;
    public readonly DataEncryption dataEncryption;
    protected readonly IKeyValueStore store;
    protected T data;

    protected BaseProfileDataType(string tag, T defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit)
    {
        this.dataEncryption = dataEncryption;
        this.store = store;
        this.tag = tag;
        encryptedTag = dataEncryption.Encrypt(tag)!;
        data = defaultValue;
        if (autoInit) InitData(defaultValue);
    }

    /// <summary>The cached value.</summary>
    public T Value => data;

    /// <summary>Writes the value only when it differs from the cached one.</summary>
    public virtual void Set(T value)
    {
        if (EqualityComparer<T>.Default.Equals(value, data)) return;
        Save(value);
    }

    public virtual void Load(T defaultValue) => data = LoadFromPlayerPrefs(defaultValue);

    public virtual void Save(T value)
    {
        data = value;
        SaveToPlayerPrefs(value);
    }

    /// <summary>Reads the stored value, or writes the default when the store has none (first run).</summary>
    public virtual void InitData(T defaultValue)
    {
        if (IsHasValue()) Load(defaultValue);
        else Save(defaultValue);
    }

    public virtual T LoadFromPlayerPrefs(T defaultValue)
    {
        if (!store.HasKey(encryptedTag)) return defaultValue;
        string? text = dataEncryption.Decrypt(store.GetString(encryptedTag));
        return text != null && TryParse(text, out T value) ? value : defaultValue;
    }

    public virtual void SaveToPlayerPrefs(T value) => store.SetString(encryptedTag, dataEncryption.Encrypt(ToText(value))!);

    public bool IsHasValue() => store.HasKey(encryptedTag);

    /// <summary>The stored text as it is in the store (still encrypted); null when the key is absent.</summary>
    public string? GetStoredText() => store.HasKey(encryptedTag) ? store.GetString(encryptedTag) : null;

    protected abstract string ToText(T value);

    protected abstract bool TryParse(string text, out T value);
}
