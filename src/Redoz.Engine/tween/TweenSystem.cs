namespace Redoz.Engine;

/// <summary>
/// Runs the tweens of one engine, in the Update hook (after the components' Update, before routines
/// resume, so a routine waiting for a tween goes on in the frame it ends). Added to the engine the first
/// time a tween is made (<see cref="Of"/>).
/// <para>
/// Tweens made while the system walks its list (in a tween callback) start moving the next frame; tweens
/// made elsewhere move in the next walk. Ended tweens go back to per-kind pools two frames later, so a
/// routine that yielded one has seen it end before the object can come back as another tween.
/// </para>
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    // Frames an ended tween waits before reuse: the frame it ended and the next, when its waiters check it.
    private const int RecycleDelayFrames = 2;

    private readonly EngineContext context;
    private readonly List<Tween> active = new(64);
    private readonly List<Tween> joining = new(16);
    private readonly List<Tween> retiring = new(32);
    private readonly List<int> retiredAt = new(32);
    private readonly Dictionary<Type, Stack<Tween>> pools = new();
    private bool walking;

    private TweenSystem(EngineContext context) => this.context = context;

    /// <summary>The engine's tween system, added on first use.</summary>
    public static TweenSystem Of(EngineContext context)
    {
        var system = context.GetSystem<TweenSystem>();
        if (system != null) return system;
        system = new TweenSystem(context);
        context.AddSystem(system);
        return system;
    }

    /// <summary>Tweens running or waiting for their delay (sequences count once, not their children).</summary>
    public int activeCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++)
                if (IsRunningTopLevel(active[i])) n++;
            for (int i = 0; i < joining.Count; i++)
                if (IsRunningTopLevel(joining[i])) n++;
            return n;
        }
    }

    /// <summary>Tween objects waiting in the pools for reuse.</summary>
    public int pooledCount
    {
        get
        {
            int n = 0;
            foreach (var stack in pools.Values) n += stack.Count;
            return n;
        }
    }

    public override void Update()
    {
        RecycleEnded();
        var time = context.time;
        float gameDelta = time.deltaTime;
        float realDelta = time.unscaledDeltaTime;
        walking = true;
        try
        {
            int count = active.Count;
            for (int i = 0; i < count; i++)
            {
                var t = active[i];
                if (t.killed || t.paused || t.parentSequence != null) continue;
                t.Advance(t.realTimeValue ? realDelta : gameDelta);
            }
        }
        finally
        {
            walking = false;
        }
        Compact();
        if (joining.Count > 0)
        {
            active.AddRange(joining);
            joining.Clear();
        }
    }

    /// <summary>Kills the tweens of <paramref name="target"/> (see <see cref="Tween.Kill(object, bool)"/>); returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = KillIn(active, target, complete);
        return killed + KillIn(joining, target, complete);
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < active.Count; i++)
            if (IsRunningTopLevel(active[i]) && Matches(active[i], target)) return true;
        for (int i = 0; i < joining.Count; i++)
            if (IsRunningTopLevel(joining[i]) && Matches(joining[i], target)) return true;
        return false;
    }

    /// <summary>Kills every tween of the engine (scene changes that want a clean slate).</summary>
    public void KillAll(bool complete = false)
    {
        KillAllIn(active, complete);
        KillAllIn(joining, complete);
    }

    // ---- engine side ----

    internal T Spawn<T>() where T : Tween, new()
    {
        T tween;
        if (pools.TryGetValue(typeof(T), out var stack) && stack.Count > 0) tween = (T)stack.Pop();
        else tween = new T();
        tween.system = this;
        tween.inPool = false;
        tween.killed = false;
        (walking ? joining : active).Add(tween);
        return tween;
    }

    /// <summary>Takes an ended top-level tween (and a sequence's children) out of play; the pools get them later.</summary>
    internal void Retire(Tween tween)
    {
        retiring.Add(tween);
        retiredAt.Add(context.time.frameCount);
    }

    private void RecycleEnded()
    {
        if (retiring.Count == 0) return;
        int frame = context.time.frameCount;
        int kept = 0;
        for (int i = 0; i < retiring.Count; i++)
        {
            var t = retiring[i];
            if (frame - retiredAt[i] < RecycleDelayFrames)
            {
                retiring[kept] = t;
                retiredAt[kept] = retiredAt[i];
                kept++;
                continue;
            }
            Recycle(t);
        }
        retiring.RemoveRange(kept, retiring.Count - kept);
        retiredAt.RemoveRange(kept, retiredAt.Count - kept);
    }

    internal void Recycle(Tween t)
    {
        if (t is Sequence s) s.RecycleChildren(this);
        t.ResetForPool();
        t.inPool = true;
        t.killed = true;
        t.system = null;
        if (!pools.TryGetValue(t.GetType(), out var stack))
        {
            stack = new Stack<Tween>();
            pools.Add(t.GetType(), stack);
        }
        stack.Push(t);
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.parentSequence != null) continue;
            active[kept++] = t;
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    private static bool IsRunningTopLevel(Tween t) => !t.killed && t.parentSequence == null;

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        // Completing may start new tweens (OnComplete); those join the end of the list and are not visited.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (!IsRunningTopLevel(t) || !Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private static void KillAllIn(List<Tween> list, bool complete)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
            if (IsRunningTopLevel(list[i])) list[i].Kill(complete);
    }

    /// <summary>The tween's own target, or, when asked about a game object or transform, anything on that object.</summary>
    private static bool Matches(Tween t, object target)
    {
        if (ReferenceEquals(t.targetValue, target)) return true;
        GameObject? go = target switch
        {
            GameObject g => g,
            Transform tr => tr.gameObject,
            _ => null,
        };
        if (go == null || t.targetLiveness == null) return false;
        return t.targetLiveness switch
        {
            GameObject g => g == go,
            Component c => c.owner == go,
            _ => false,
        };
    }
}
