namespace Redoz.Engine;

/// <summary>
/// One running engine: its clocks, scenes, objects, routines, input, resources, settings store and
/// random source. A host creates it; the static doors (<see cref="Time"/>, <see cref="SceneManager"/>,
/// <see cref="Input"/>, <see cref="Resources"/>, …) reach the current one of this thread.
/// </summary>
public sealed class EngineContext
{
    [ThreadStatic] private static EngineContext? current;

    public static EngineContext Current => current ?? throw new InvalidOperationException("No engine is running on this thread: create a host first.");
    public static bool HasCurrent => current != null;

    public readonly TimeState time = new();
    public readonly ResourceRegistry resources = new();
    public readonly InputState input;
    public readonly RandomSource random;
    internal readonly SceneDirector scenes;
    internal readonly RoutineScheduler routines;
    internal readonly InvokeScheduler invokes;
    internal readonly RenderPipeline rendering = new();

    private readonly List<EngineSystem> systems = new();
    private readonly List<EngineSystem> pendingSystems = new();
    private int walkingSystems;
    internal readonly List<Component> fixedList = new();
    internal readonly List<Component> updateList = new();
    internal readonly List<Component> lateList = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startWaiting = new();
    private readonly List<Component> suspendedAwake = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject obj, double at)> delayedDestroy = new();
    private int suspendDepth;
    private bool anyDestroyed;
    private ulong effectSeeds;

    internal bool inFrame;
    internal bool quitRequested;
    internal int exitCode;
    internal bool applicationPaused;
    internal int targetFrameRate = 60;
    internal bool runInBackground = true;

    /// <summary>True when nobody is at the controls (the headless host): screens that wait for a player go on by themselves.</summary>
    public bool batchMode { get; set; }

    public IRenderer renderer { get; set; }
    public IKeyValueStore? settings { get; set; }
    public string dataDirectory { get; set; } = "";

    /// <summary>The desktop window when there is one.</summary>
    public IDisplayWindow? window { get; set; }

    public EngineContext(IRenderer? renderer = null, IInputSource? input = null, ulong seed = 0)
    {
        this.renderer = renderer ?? new NullRenderer();
        this.input = new InputState(input ?? new ScriptedInput());
        random = new RandomSource(seed);
        scenes = new SceneDirector(this);
        routines = new RoutineScheduler(this);
        invokes = new InvokeScheduler(this);
    }

    /// <summary>The seed of the next particle system of this engine: 1, 2, 3... in the order they are made.</summary>
    internal ulong NextEffectSeed() => ++effectSeeds;

    /// <summary>Makes this the engine the static doors reach on this thread.</summary>
    public void MakeCurrent() => current = this;

    internal static void ClearCurrent(EngineContext ctx)
    {
        if (current == ctx) current = null;
    }

    public bool IsQuitRequested => quitRequested;
    public int ExitCode => exitCode;

    internal void RequestQuit(int code)
    {
        quitRequested = true;
        exitCode = code;
    }

    // ---- systems ----

    public void AddSystem(EngineSystem system)
    {
        // A system made while the systems are being walked (say, from a contact callback) joins after the walk.
        if (walkingSystems > 0)
        {
            pendingSystems.Add(system);
            return;
        }
        systems.Add(system);
        systems.Sort(static (a, b) => a.order.CompareTo(b.order));
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        foreach (var s in pendingSystems)
            if (s is T t) return t;
        return null;
    }

    private void WalkSystems(Action<EngineSystem> hook)
    {
        walkingSystems++;
        try
        {
            for (int i = 0; i < systems.Count; i++) hook(systems[i]);
        }
        finally
        {
            walkingSystems--;
        }
        if (walkingSystems > 0 || pendingSystems.Count == 0) return;
        foreach (var s in pendingSystems) systems.Add(s);
        pendingSystems.Clear();
        systems.Sort(static (a, b) => a.order.CompareTo(b.order));
    }

    internal void NotifySceneLoaded(Scene scene)
    {
        foreach (var s in systems) s.SceneLoaded(scene);
    }

    // ---- activation ----

    internal void SuspendActivation() => suspendDepth++;

    /// <summary>Ends a template or scene build; at the outermost end the new components wake in creation order.</summary>
    internal void ResumeActivation()
    {
        if (--suspendDepth > 0) return;
        for (int i = 0; i < suspendedAwake.Count; i++)
        {
            var c = suspendedAwake[i];
            if (!c.isDestroyed && c.owner!.activeInHierarchy) Wake(c);
        }
        suspendedAwake.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (suspendDepth > 0) suspendedAwake.Add(c);
        else if (c.owner!.activeInHierarchy) Wake(c);
    }

    private void Wake(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            if (c.callbacks.fixedUpdate) fixedList.Add(c);
            if (c.callbacks.update) updateList.Add(c);
            if (c.callbacks.lateUpdate) lateList.Add(c);
            Call(c, static x => x.EngineAwake());
            Call(c, static x => x.Awake());
        }
        RefreshEnabled(c);
    }

    /// <summary>Calls OnEnable or OnDisable when the component's effective state changed.</summary>
    internal void RefreshEnabled(Component c)
    {
        if (!c.awoken) return;
        bool want = c.enabled && !c.isDestroyed && c.owner is { activeInHierarchy: true, isDestroyed: false };
        if (want == c.enableCalled) return;
        c.enableCalled = want;
        if (want)
        {
            Call(c, static x => x.EngineEnabledChanged(true));
            Call(c, static x => x.OnEnable());
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                startQueue.Add(c);
            }
        }
        else
        {
            Call(c, static x => x.EngineEnabledChanged(false));
            Call(c, static x => x.OnDisable());
        }
    }

    /// <summary>Recomputes whether <paramref name="go"/> and its children are active in the hierarchy and runs the callbacks that follow.</summary>
    internal void RefreshActive(GameObject go)
    {
        if (go.isDestroyed) return;
        var parent = go.transform.parent;
        bool now = go.activeSelf && (parent == null || parent.gameObject.activeInHierarchy);
        if (now == go.activeInHierarchyFlag) return;
        go.activeInHierarchyFlag = now;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.isDestroyed) continue;
            if (now)
            {
                if (suspendDepth > 0) { if (!c.awoken && !suspendedAwake.Contains(c)) suspendedAwake.Add(c); }
                else Wake(c);
            }
            else
            {
                RefreshEnabled(c);
                routines.StopAll(c);
            }
            if (go.activeInHierarchyFlag != now) return; // a callback flipped it again; that call finished the job
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) RefreshActive(children[i].gameObject);
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay > 0)
        {
            delayedDestroy.Add((obj, time.timeAsDouble + delay));
            return;
        }
        if (obj is GameObject go) go.pendingDestroy = true;
        destroyQueue.Add(obj);
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.isDestroyed) return;
        anyDestroyed = true;
        if (obj is Component c)
        {
            DestroyComponent(c);
            c.owner?.components.Remove(c);
            return;
        }
        var go = (GameObject)obj;
        var t = go.transform;
        // Leave the hierarchy first so OnDisable sees the object as gone from its parent.
        if (t.parent != null) t.parent.children.Remove(t);
        else go.scene.RemoveRoot(go);
        DestroyTree(go);
    }

    private void DestroyTree(GameObject go)
    {
        go.pendingDestroy = true;
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (i < children.Count) DestroyTree(children[i].gameObject);
        children.Clear();
        go.activeInHierarchyFlag = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++) DestroyComponent(comps[i]);
        comps.Clear();
        go.isDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.isDestroyed) return;
        if (c.enableCalled)
        {
            c.enableCalled = false;
            Call(c, static x => x.EngineEnabledChanged(false));
            Call(c, static x => x.OnDisable());
        }
        routines.StopAll(c);
        invokes.Cancel(c, null);
        if (c.awoken)
        {
            Call(c, static x => x.OnDestroy());
            Call(c, static x => x.EngineDestroyed());
        }
        c.isDestroyed = true;
    }

    /// <summary>Destroys every object, kept ones included: the end of a host.</summary>
    internal void DestroyEverything()
    {
        MakeCurrent();
        foreach (var scene in new[] { scenes.activeScene, scenes.persistentScene })
            for (int i = scene.roots.Count - 1; i >= 0; i--)
                if (i < scene.roots.Count && scene.roots[i] is { } root) DestroyNow(root);
        ApplyDestroyQueue();
    }

    internal void ApplyDestroyQueue()
    {
        if (delayedDestroy.Count > 0)
        {
            double now = time.timeAsDouble;
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (delayedDestroy[i].at > now) continue;
                destroyQueue.Add(delayedDestroy[i].obj);
                delayedDestroy.RemoveAt(i);
            }
        }
        // Destroying may queue more (OnDestroy destroying others): walk until quiet.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (!anyDestroyed) return;
        anyDestroyed = false;
        fixedList.RemoveAll(static c => c.isDestroyed);
        updateList.RemoveAll(static c => c.isDestroyed);
        lateList.RemoveAll(static c => c.isDestroyed);
        startQueue.RemoveAll(static c => c.isDestroyed);
    }

    // ---- per-frame phases (called by GameLoop) ----

    internal void StartPending()
    {
        if (startQueue.Count == 0) return;
        startWaiting.Clear();
        // Start may create components that start in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.isDestroyed || c.started) continue;
            if (!c.isActiveAndEnabled || c.owner!.pendingDestroy)
            {
                if (!c.owner!.pendingDestroy) startWaiting.Add(c);
                else c.startQueued = false;
                continue;
            }
            c.started = true;
            c.startQueued = false;
            Call(c, static x => x.Start());
        }
        startQueue.Clear();
        startQueue.AddRange(startWaiting);
    }

    internal void RunFixedUpdate()
    {
        RunEach(fixedList, Phase.FixedUpdate);
        WalkSystems(static s => s.FixedStep());
    }

    internal void RunUpdate()
    {
        RunEach(updateList, Phase.Update);
        WalkSystems(static s => s.Update());
    }

    internal void RunLateUpdate()
    {
        RunEach(lateList, Phase.LateUpdate);
        WalkSystems(static s => s.LateUpdate());
    }

    internal void BroadcastApplicationPause(bool paused)
    {
        applicationPaused = paused;
        scenes.ForEachObject(go =>
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i].awoken && !comps[i].isDestroyed) Call(comps[i], paused, static (x, p) => x.OnApplicationPause(p));
        });
    }

    internal void BroadcastApplicationQuit()
    {
        scenes.ForEachObject(go =>
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i].awoken && !comps[i].isDestroyed) Call(comps[i], static x => x.OnApplicationQuit());
        });
    }

    /// <summary>Runs a callback; a throwing component is logged and the frame goes on, as in any component engine.</summary>
    private enum Phase { FixedUpdate, Update, LateUpdate }

    /// <summary>
    /// Calls one per-frame callback on every started, active and enabled component of
    /// <paramref name="list"/> (as it was when the walk began). One guarded block covers the whole walk,
    /// not one per component: a battle has thousands of them. A callback that throws is logged and the
    /// walk goes on with the next component.
    /// </summary>
    private static void RunEach(List<Component> list, Phase phase)
    {
        int n = list.Count;
        int i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var c = list[i];
                    if (!c.started || !c.isActiveAndEnabled) continue;
                    switch (phase)
                    {
                        case Phase.FixedUpdate: c.FixedUpdate(); break;
                        case Phase.Update: c.Update(); break;
                        default: c.LateUpdate(); break;
                    }
                }
            }
            catch (Exception e)
            {
                var c = list[i];
                Log.Error($"{c.GetType().Name} on '{c.owner?.name}': {e}");
                i++;
            }
        }
    }

    private static void Call(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.owner?.name}': {e}");
        }
    }

    private static void Call<TArg>(Component c, TArg arg, Action<Component, TArg> callback)
    {
        try
        {
            callback(c, arg);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.owner?.name}': {e}");
        }
    }
}
