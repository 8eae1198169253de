namespace Redoz;

/// <summary>
/// The login scene's loading, in order: the design tables, then the player's records, then a flush of
/// the store. The profile must be open (<see cref="ProfileManager.Init(global::Redoz.Engine.IKeyValueStore)"/>).
/// </summary>
public static class GameDataLoader
{
    public static void LoadAll()
    {
        LoadStaticTables();
        LoadPlayerRecords();
        ProfileManager.SaveAll();
    }

    /// <summary>Tables already loaded are kept.</summary>
    public static void LoadStaticTables() => StaticTableLoader.LoadAll();

    /// <summary>Every record is read again from the profile.</summary>
    public static void LoadPlayerRecords() => PlayerRecordLoader.LoadAll();
}
