using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The one publish/subscribe channel of the game. Posting calls every listener of the event at once,
/// in registration order, before <see cref="PostEvent"/> returns. A listener that throws is logged, and
/// removed once it has thrown on <see cref="FAILURES_BEFORE_REMOVAL"/> posts in a row: one bad moment (a
/// record repaired since) must not cost the game a listener for good, as a win settled by it would then never
/// be paid again. A listener whose owner (a component) has been destroyed is dropped before it would be called.
/// The first live bus wins; the one made on demand is kept across scene loads.
/// </summary>
public sealed class EventDispatcher : Component
{
    public const string HolderName = "Singleton EventDispatcher";

    private static EventDispatcher? s_instance;
    private readonly Dictionary<EventID, List<Action<Component, object?>>> _listenersDict = new();
    private int dispatchDepth;
    private bool hasTombstones;

    /// <summary>Throws on this many posts in a row remove a listener.</summary>
    public const int FAILURES_BEFORE_REMOVAL = 3;

    // Failures in a row per listener; only listeners that have failed are in it.
    private readonly Dictionary<Action<Component, object?>, int> failuresInARow = new();

    /// <summary>The live bus; made (with its holder object) when there is none.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            if (!s_instance.IsAlive())
            {
                var holder = new GameObject(HolderName);
                s_instance = holder.AddComponent<EventDispatcher>();
                DontDestroyOnLoad(holder);
            }
            return s_instance!;
        }
        set { }
    }

    /// <summary>True when there is no live bus.</summary>
    public static bool IsNull => !s_instance.IsAlive();

    protected override void Awake()
    {
        if (s_instance.IsAlive() && s_instance != this)
        {
            Destroy(gameObject);
            return;
        }
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }

    public void RegisterListener(EventID eventID, Action<Component, object?> callback)
    {
        if (_listenersDict.TryGetValue(eventID, out var list)) list.Add(callback);
        else _listenersDict[eventID] = new List<Action<Component, object?>> { callback };
    }

    public void PostEvent(EventID eventID, Component sender, object? param = null)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list)) return;
        // Listeners added during this post sit behind this mark and wait for the next post.
        int amount = list.Count;
        dispatchDepth++;
        try
        {
            for (int i = 0; i < amount; i++)
            {
                var callback = list[i];
                if (callback == null) continue;
                if (ListenerOwner.IsGone(callback))
                {
                    Tombstone(list, i);
                    continue;
                }
                try
                {
                    callback(sender, param);
                    if (failuresInARow.Count > 0) failuresInARow.Remove(callback);
                }
                catch (Exception e)
                {
                    OnListenerFailed(eventID, list, i, callback, e);
                }
            }
        }
        finally
        {
            dispatchDepth--;
            if (dispatchDepth == 0 && hasTombstones) Compact();
        }
    }

    private void OnListenerFailed(EventID eventID, List<Action<Component, object?>> list, int index, Action<Component, object?> callback, Exception e)
    {
        int failures = failuresInARow.GetValueOrDefault(callback) + 1;
        if (failures < FAILURES_BEFORE_REMOVAL)
        {
            failuresInARow[callback] = failures;
            Log.Error(string.Format("Listener at {0} threw ({1} of {2} in a row before it is removed), message: {3}", eventID, failures, FAILURES_BEFORE_REMOVAL, e.Message));
            return;
        }
        failuresInARow.Remove(callback);
        Log.Error(string.Format("Remove listener at {0} that cause the exception, message: {1}", eventID, e.Message));
        if (ReferenceEquals(list[index], callback)) Tombstone(list, index);
    }

    // While a post runs, removed entries become holes so no walk skips or overruns; holes go when the outermost post ends.
    private void Tombstone(List<Action<Component, object?>> list, int index)
    {
        list[index] = null!;
        hasTombstones = true;
    }

    private void Compact()
    {
        hasTombstones = false;
        List<EventID>? emptied = null;
        foreach (var (id, list) in _listenersDict)
        {
            list.RemoveAll(static c => c == null);
            if (list.Count == 0) (emptied ??= new List<EventID>()).Add(id);
        }
        if (emptied != null)
            foreach (var id in emptied) _listenersDict.Remove(id);
    }

    /// <summary>Removes the first equal registration.</summary>
    public void RemoveListener(EventID eventID, Action<Component, object?> callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list)) return;
        int at = list.IndexOf(callback);
        if (at < 0) return;
        if (dispatchDepth > 0)
        {
            Tombstone(list, at);
            return;
        }
        list.RemoveAt(at);
        if (list.Count == 0) _listenersDict.Remove(eventID);
    }

    /// <summary>Drops every listener whose owner is gone; events left without listeners lose their key.</summary>
    public void RemoveRedundancies()
    {
        var emptied = new List<EventID>();
        foreach (var (id, list) in _listenersDict)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] != null && !ListenerOwner.IsGone(list[i])) continue;
                if (dispatchDepth > 0) Tombstone(list, i);
                else list.RemoveAt(i);
            }
            if (list.Count == 0) emptied.Add(id);
        }
        foreach (var id in emptied) _listenersDict.Remove(id);
    }

    public void ClearAllListener()
    {
        _listenersDict.Clear();
        failuresInARow.Clear();
    }

    /// <summary>The number of events that have listeners (not the number of listeners).</summary>
    public int ListenerCount() => _listenersDict.Count;
}
