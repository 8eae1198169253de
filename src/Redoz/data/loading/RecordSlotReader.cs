using System.Text.Json;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Reads one player record from its profile slot, or seeds it from the new-player resource when the
/// slot is empty. A slot whose text cannot be read is never dropped silently: the text is kept under
/// the slot's backup key and logged, the player is told (<see cref="ProfileNotices"/>) and goes on with the
/// seed. A record that reads is repaired (<see cref="RecordRepair"/>); a repaired record is logged and saved.
/// </summary>
internal static class RecordSlotReader
{
    public static T Read<T>(StringProfileData slot, string seedPath, out bool seeded) where T : class
    {
        string? text = slot.Value;
        if (!string.IsNullOrEmpty(text))
        {
            if (TryParse(text, out T? record, out string? error))
            {
                seeded = false;
                RepairAndKeep(slot, record!);
                return record!;
            }
            KeepUnreadable(slot, text, error!);
        }
        else if (text == null && slot.GetStoredText() is { } stored)
        {
            KeepUnreadable(slot, stored, "the stored value does not decrypt");
        }
        string seed = ReadResource(seedPath);
        slot.Set(seed);
        seeded = true;
        try
        {
            return DataJson.Deserialize<T>(seed);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The new-player data \"{seedPath}\" is not well formed: {e.Message}", e);
        }
    }

    /// <summary>A record that starts empty for every player (no new-player file): the stored one, or a new one.</summary>
    public static T ReadOrNew<T>(StringProfileData slot) where T : class, new()
    {
        string? text = slot.Value;
        if (string.IsNullOrEmpty(text)) return new T();
        if (TryParse(text, out T? record, out string? error)) return record!;
        KeepUnreadable(slot, text, error!);
        return new T();
    }

    public static bool TryParse<T>(string text, out T? record, out string? error) where T : class
    {
        try
        {
            record = DataJson.Deserialize<T>(text);
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            record = null;
            error = e.Message;
            return false;
        }
    }

    public static void KeepUnreadable(StringProfileData slot, string text, string reason)
    {
        slot.WriteBackup(text);
        string backup = slot.tag + StringProfileData.BACKUP_SUFFIX;
        Log.Warning($"<color=orange>[profile]</color> \"{slot.tag}\" could not be read ({reason}); "
            + $"its text is kept under \"{backup}\" and the record starts again from the new-player data");
        ProfileNotices.Add($"Your saved {ProfileNotices.Describe(slot.tag)} could not be read and started again; the old one is kept in {SettingsStore.DefaultFileName} as \"{backup}\".");
    }

    /// <summary>Repairs a record just read; when anything changed, says so once per change and saves the repaired record.</summary>
    public static void RepairAndKeep<T>(StringProfileData slot, T record) where T : class
    {
        var notes = new List<string>();
        RecordRepair.Repair(record, notes);
        if (notes.Count == 0) return;
        foreach (string note in notes.Distinct())
            Log.Warning($"<color=orange>[profile]</color> \"{slot.tag}\" repaired: {note}");
        slot.Set(DataJson.Serialize(record));
    }

    /// <summary>The text of a shipped resource; a missing one is a broken build.</summary>
    public static string ReadResource(string path) =>
        Resources.Load<TextAsset>(path)?.text ?? throw new InvalidDataException($"The resource \"{path}\" is missing.");
}
