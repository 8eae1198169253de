using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>
/// A headless engine with a memory store, the test resources and a fresh GameData and profile: what
/// the login scene starts from. Only for tests in the "GameData" collection.
/// </summary>
internal sealed class DataWorld : IDisposable
{
    public static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "data", "fixtures", "Resources");

    public readonly MemoryKeyValueStore store;
    public readonly HeadlessHost host;
    /// <summary>Warnings and errors logged by this test's thread (tests elsewhere log in parallel).</summary>
    public readonly List<string> warnings = new();
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly bool logToConsole = Log.WriteToConsole;

    public DataWorld(MemoryKeyValueStore? store = null, string? resourceRoot = null)
    {
        this.store = store ?? new MemoryKeyValueStore();
        host = new HeadlessHost(settings: this.store);
        host.context.resources.textRoot = resourceRoot ?? FixtureRoot;
        Log.WriteToConsole = false;
        Log.MessageLogged += OnLog;
        Forget();
        if (!EventDispatcher.IsNull) EventDispatcher.Instance.ClearAllListener();
        ProfileManager.Init(this.store);
    }

    public UserProfile Profile => ProfileManager.UserProfile;

    /// <summary>Loads tables and records as the login scene does.</summary>
    public DataWorld Load()
    {
        GameDataLoader.LoadAll();
        return this;
    }

    /// <summary>A new process on the same store: profile reopened, nothing loaded.</summary>
    public void Restart()
    {
        Forget();
        ProfileManager.Init(store);
    }

    /// <summary>The plain text stored for a profile value.</summary>
    public string? StoredPlain<T>(BaseProfileDataType<T> holder) => holder.dataEncryption.Decrypt(holder.GetStoredText());

    /// <summary>Writes a profile value's plain text straight into the store, as an older build would have left it.</summary>
    public void Plant<T>(BaseProfileDataType<T> holder, string plain) => store.SetString(holder.encryptedTag, holder.dataEncryption.Encrypt(plain)!);

    /// <summary>The payloads posted for an event from now on.</summary>
    public List<object?> Listen(EventID id)
    {
        var heard = new List<object?>();
        EventDispatcher.Instance.RegisterListener(id, (_, payload) => heard.Add(payload));
        return heard;
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        Log.WriteToConsole = logToConsole;
        Forget();
        host.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Info && Environment.CurrentManagedThreadId == thread) warnings.Add(message);
    }

    private static void Forget()
    {
        GameData.Clear();
        ProfileManager.Close();
        PlayerRecordHooks.showRewardPopup = null;
        PlayerRecordHooks.playSound = null;
    }
}
