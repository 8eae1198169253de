using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A tracker that lives for the whole run: one object kept across scene loads, the first made wins and
/// any later copy removes itself. It starts once and hears every scene load after that; its counters
/// register on the program-wide bus once, so nothing is ever registered twice.
/// </summary>
public abstract class RunTracker<T> : Component where T : RunTracker<T>, new()
{
    private static T? s_instance;
    private bool isStarted;

    public static T? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The live tracker, made when there is none.</summary>
    public static T GetOrCreate(string holderName)
    {
        if (Instance is { } live) return live;
        // Inside a scene build Awake waits for the whole scene: the tracker is the live one from now on.
        var tracker = new GameObject(holderName).AddComponent<T>();
        s_instance = tracker;
        return tracker;
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        s_instance = (T)this;
        DontDestroyOnLoad(gameObject);
        if (isStarted) return;
        isStarted = true;
        Begin();
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (s_instance != this) return;
        s_instance = null;
        SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    /// <summary>The tracker's first start: its live counters from the records.</summary>
    protected abstract void Begin();

    /// <summary>After every scene load: counters take their stored counts back.</summary>
    public abstract void Init();

    private void OnSceneLoaded(Scene scene) => Init();

    /// <summary>A child object of the tracker for one counter.</summary>
    protected GameObject NewCounterHolder(string name)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(transform, false);
        return holder;
    }
}
