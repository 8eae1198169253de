/*
 * Switches scenes and searches the objects in them. A load asked for during a frame waits in a
 * field, and an asynchronous one in a queue, until EndOfFrame picks at most one and hands it to
 * Load. Load destroys the active scene's roots, installs an empty scene and runs the registered
 * builder to fill it, while the persistent scene is left alone. Searches walk the active scene
 * first, then the persistent one, going down from the roots and skipping the null holes in the
 * root lists.
 */
namespace Redoz.Engine;

/// <summary>
/// The scene state of one engine: registered builders, the active scene, the scene of objects kept
/// across loads, and pending loads. Loads requested during a frame apply at its end, after destruction.
/// </summary>
internal sealed class SceneDirector
{
    private readonly EngineContext ctx;
    private readonly Dictionary<string, Action> builders = new();
    private readonly List<AsyncOperation> asyncLoads = new();
    /// <summary>
    /// Holds one name only: of several LoadScene calls in a frame, the last wins.
    /// </summary>
    private string? pendingLoad;

    /// <summary>Frames an asynchronous load spends preparing before it may activate.</summary>
    public int asyncPrepareFrames = 6;

    public Scene activeScene;
    public readonly Scene persistentScene = new("DontDestroyOnLoad") { isLoaded = true };
    public Action<Scene>? sceneLoaded;

    public SceneDirector(EngineContext ctx)
    {
        this.ctx = ctx;
        activeScene = new Scene("Untitled") { isLoaded = true };
    }

    public Scene sceneForNewObjects => activeScene;

    public void Register(string name, Action build) => builders[name] = build;
    public bool HasScene(string name) => builders.ContainsKey(name);

    public void LoadScene(string name)
    {
        if (!CheckKnown(name)) return;
        if (ctx.inFrame) pendingLoad = name;
        else Load(name);
    }

    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation(name);
        if (!CheckKnown(name))
        {
            // An unknown name yields an operation that is completed at once and never queued.
            op.Complete();
            return op;
        }
        asyncLoads.Add(op);
        return op;
    }

    private bool CheckKnown(string name)
    {
        if (builders.ContainsKey(name)) return true;
        Log.Error($"Scene '{name}' is not registered");
        return false;
    }

    /// <summary>End of frame: advance asynchronous loads and apply at most one load.</summary>
    public void EndOfFrame()
    {
        // Taken and cleared before loading, so a name stored while Load runs is kept for the next
        // call.
        string? toLoad = pendingLoad;
        pendingLoad = null;
        AsyncOperation? activating = null;
        if (asyncLoads.Count > 0)
        {
            // Only the head of the queue advances; while it is not allowed to activate, the
            // operations behind it wait.
            var op = asyncLoads[0];
            // With 6 frames each call adds 0.15 up to the cap of 0.9. A setting of 0 counts as 1
            // and reaches the cap in one call.
            op.progress = MathF.Min(0.9f, op.progress + 0.9f / Math.Max(1, asyncPrepareFrames));
            // A direct load takes precedence; the ready operation then stays at the head and can
            // activate in a later frame.
            if (op.progress >= 0.9f && op.allowSceneActivation && toLoad == null)
            {
                asyncLoads.RemoveAt(0);
                activating = op;
                toLoad = op.sceneName;
            }
        }
        if (toLoad == null) return;
        Load(toLoad);
        activating?.Complete();
    }

    /// <summary>
    /// The name must be registered, which callers check first with CheckKnown.
    /// </summary>
    private void Load(string name)
    {
        // Everything of the old scene goes; objects kept across loads live in the persistent scene.
        var old = activeScene;
        for (int i = old.roots.Count - 1; i >= 0; i--)
        {
            // The bound is tested again because destroying a root can shorten the list by more
            // than one slot.
            if (i < old.roots.Count && old.roots[i] is { } root) ctx.DestroyNow(root);
        }
        old.ClearRoots();
        old.isLoaded = false;

        var scene = new Scene(name);
        // Set before the builder runs, because new game objects join the scene that is active when
        // they are constructed.
        activeScene = scene;
        ctx.SuspendActivation();
        try
        {
            builders[name]();
        }
        finally
        {
            // Runs even if the builder throws, so activation never stays suspended; the
            // notifications below are then skipped. The level clock is reset before activation
            // resumes, so woken components see timeSinceLevelLoad start at 0.
            scene.isLoaded = true;
            ctx.time.OnSceneLoaded();
            ctx.ResumeActivation();
        }
        ctx.NotifySceneLoaded(scene);
        sceneLoaded?.Invoke(scene);
    }

    public void MoveToPersistent(GameObject root)
    {
        if (root.scene == persistentScene) return;
        // Must precede AddRoot, which overwrites the rootIndex that RemoveRoot uses to find the
        // slot.
        root.scene.RemoveRoot(root);
        persistentScene.AddRoot(root);
        SetSceneRecursive(root, persistentScene);
    }

    /// <summary>
    /// Updates only the scene field of the subtree; moving the root between root lists is the
    /// caller's job.
    /// </summary>
    public void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var c in go.transform.children) SetSceneRecursive(c.gameObject, scene);
    }

    // ---- finding ----

    public GameObject? FindByName(string name) => FindFirst(static (go, n) => go.name == n, name);
    public GameObject? FindByTag(string tag) => FindFirst(static (go, t) => go.tag == t, tag);

    private GameObject? FindFirst(Func<GameObject, string, bool> match, string arg)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                if (root == null) continue;
                var found = FindIn(root, match, arg);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, string, bool> match, string arg)
    {
        // An inactive or destroyed object hides its whole subtree from the search.
        if (go.isDestroyed || !go.activeInHierarchy) return null;
        if (match(go, arg)) return go;
        foreach (var c in go.transform.children)
        {
            var found = FindIn(c.gameObject, match, arg);
            if (found != null) return found;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                if (root == null) continue;
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        results.Clear();
        // Needed because GetComponentsInChildren clears the list it is given; passing results
        // directly would keep only the last root's components.
        var buffer = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                if (root == null || root.isDestroyed) continue;
                root.GetComponentsInChildren(buffer, includeInactive);
                results.AddRange(buffer);
            }
    }

    /// <summary>Calls <paramref name="visit"/> for every live object of the loaded scenes, parents before children.</summary>
    public void ForEachObject(Action<GameObject> visit)
    {
        // Indexed loops reread the count, so visit may add roots or children without invalidating
        // an enumerator.
        foreach (var scene in LoadedScenes())
            for (int i = 0; i < scene.roots.Count; i++)
                if (scene.roots[i] is { } root) Visit(root, visit);
    }

    private static void Visit(GameObject go, Action<GameObject> visit)
    {
        if (go.isDestroyed) return;
        visit(go);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, visit);
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return activeScene;
        yield return persistentScene;
    }
}
