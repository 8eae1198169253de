using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Owner of the one stored profile of the process. <see cref="Init(IKeyValueStore)"/> runs once at boot;
/// later calls keep the profile already made. Writes reach the store at once; <see cref="SaveAll"/>
/// hands them to the store's background save, so no frame waits for the disk.
/// </summary>
public static class ProfileManager
{
    private static UserProfile? userProfile;
    private static DataEncryption? dataEncryption;
    private static IKeyValueStore? store;

    public static UserProfile UserProfile =>
        userProfile ?? throw new InvalidOperationException("The profile is not open: call ProfileManager.Init at boot.");

    public static bool IsInitialised => userProfile != null;

    /// <summary>Opens the profile with the built-in cipher strings.</summary>
    public static void Init(IKeyValueStore store) => Init(store, ProfileCipherSettings.Default);

    public static void Init(IKeyValueStore store, ProfileCipherSettings cipher) => Init(store, cipher.Password, cipher.SaltKey);

    public static void Init(IKeyValueStore store, string password, string saltKey)
    {
        if (userProfile == null)
        {
            ProfileManager.store = store;
            ProfileNotices.NoteKeptStore(store.KeptAsidePath);
            dataEncryption = new DataEncryption(password, saltKey);
        }
        Load();
    }

    public static void Load()
    {
        if (userProfile == null && dataEncryption != null && store != null)
            userProfile = new UserProfile(dataEncryption, store);
    }

    /// <summary>Copies a snapshot into the open profile; values that differ are written.</summary>
    public static void Load(RawUserProfile? newData)
    {
        if (userProfile != null && newData != null) userProfile.ResetTo(newData);
    }

    /// <summary>Flushes the store to disk in the background.</summary>
    public static void SaveAll() => store?.Save();

    /// <summary>As <see cref="SaveAll"/>, returning a mark for <see cref="IsOnDisk"/>: what is announced waits for it.</summary>
    public static long SaveAllMarked()
    {
        if (store == null) return 0;
        store.Save();
        return store.Captured;
    }

    /// <summary>True once everything saved up to <paramref name="mark"/> is on disk (or its write failed and the warning shows).</summary>
    public static bool IsOnDisk(long mark) => store?.IsWrittenThrough(mark) ?? true;

    /// <summary>How long a claim or purchase waits for its save before it is announced; a stuck disk shows the save warning instead.</summary>
    public static readonly TimeSpan ANNOUNCE_PATIENCE = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Saves and waits (up to <see cref="ANNOUNCE_PATIENCE"/>) for the disk: a menu's claim or purchase is announced
    /// right after, and what it announces must survive a crash. False when the disk did not answer in time.
    /// </summary>
    public static bool SaveAllBeforeAnnouncing()
    {
        if (store == null) return true;
        store.Save();
        return store.Flush(ANNOUNCE_PATIENCE);
    }

    /// <summary>True while the game's saves do not reach the disk.</summary>
    public static bool IsSaveFailing => store?.IsSaveFailing ?? false;

    /// <summary>The file the store kept aside at start because it could not be read; null when there was none.</summary>
    public static string? KeptAsideStore => store?.KeptAsidePath;

    /// <summary>Deletes every key of the store. The cached values stay, so an unchanged Set does not bring a key back.</summary>
    public static void DeleteAll() => store?.DeleteAll();

    /// <summary>Forgets the profile so the next Init opens a new one (tests, tools).</summary>
    internal static void Close()
    {
        userProfile = null;
        dataEncryption = null;
        store = null;
    }
}
