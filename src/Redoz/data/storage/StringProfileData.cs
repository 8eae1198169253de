using Redoz.Engine;

namespace Redoz;

/// <summary>A text stored as itself. A null text is never written; an unreadable one reads as null.</summary>
public sealed class StringProfileData : BaseProfileDataType<string?>
{
    public const string BACKUP_SUFFIX = "_backup";

    public StringProfileData(string tag, string? defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public static implicit operator string?(StringProfileData holder) => holder.data;

    public override string? LoadFromPlayerPrefs(string? defaultValue) =>
        store.HasKey(encryptedTag) ? dataEncryption.Decrypt(store.GetString(encryptedTag)) : null;

    public override void SaveToPlayerPrefs(string? value)
    {
        if (value != null) base.SaveToPlayerPrefs(value);
    }

    /// <summary>Keeps a text under this value's backup key (tag + "_backup"), replacing an earlier backup.</summary>
    public void WriteBackup(string text) => BackupHolder().Save(text);

    /// <summary>The text kept by <see cref="WriteBackup"/>; null when there is none.</summary>
    public string? ReadBackup()
    {
        var backup = BackupHolder();
        backup.Load(null);
        return backup.Value;
    }

    private StringProfileData BackupHolder() => new(tag + BACKUP_SUFFIX, null, dataEncryption, store, autoInit: false);

    protected override string ToText(string? value) => value ?? "";

    protected override bool TryParse(string text, out string? value)
    {
        value = text;
        return true;
    }
}
