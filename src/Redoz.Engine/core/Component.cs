using System.Collections;

namespace Redoz.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls, in this order:
/// <list type="number">
/// <item><c>Awake</c> once, then <c>OnEnable</c>, when the object first becomes active in the hierarchy
/// (for templates and scenes: after the whole tree is built).</item>
/// <item><c>Start</c> once, before the component's first <c>Update</c>; a component created during
/// <c>Update</c> starts on the next frame.</item>
/// <item>Each frame: <c>FixedUpdate</c> for every fixed step, then <c>Update</c>, routines, <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c> when the component is disabled or its object leaves the active hierarchy;
/// <c>OnDestroy</c> when the destruction is applied.</item>
/// </list>
/// <see cref="enabled"/> gates only the per-frame callbacks (and OnEnable/OnDisable). Routines belong
/// to the component and stop when its object is deactivated or destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabledFlag = true;
    internal GameObject? owner;
    internal bool awoken;
    internal bool enableCalled;
    internal bool started;
    internal bool startQueued;
    internal List<Coroutine>? routines;
    internal readonly ComponentCallbacks callbacks;

    protected Component()
    {
        callbacks = ComponentCallbacks.For(GetType());
    }

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached to a game object");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner != null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Whether the per-frame callbacks run. Switching it calls OnEnable / OnDisable when the object is active.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            owner?.context.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && owner is { activeInHierarchy: true } && !isDestroyed;

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);

    // ---- callbacks (empty by default; the engine skips per-frame ones a type does not override) ----
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- contacts (delivered after the physics step, to the collider's object and the object carrying its body) ----
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Engine-side hooks for subclasses in the engine (renderers, colliders) that game code cannot forget to call.</summary>
    internal virtual void EngineAwake() { }
    internal virtual void EngineEnabledChanged(bool nowEnabled) { }
    internal virtual void EngineDestroyed() { }

    // ---- routines ----

    /// <summary>Runs <paramref name="routine"/> at once up to its first yield, then resumes it as its yields allow.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return gameObject.context.routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine == null || routine.owner != this) return;
        owner?.context.routines.Stop(routine);
    }

    /// <summary>Stops the routine that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (routines == null || owner == null) return;
        for (int i = routines.Count - 1; i >= 0; i--)
            if (i < routines.Count && routines[i].root == routine) owner.context.routines.Stop(routines[i]);
    }

    public void StopAllCoroutines()
    {
        owner?.context.routines.StopAll(this);
    }

    // ---- timed calls by name ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => gameObject.context.invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        gameObject.context.invokes.Schedule(this, methodName, delay, repeatRate > 0 ? repeatRate : throw new ArgumentOutOfRangeException(nameof(repeatRate), "repeat rate must be above 0"));

    public void CancelInvoke(string methodName) => owner?.context.invokes.Cancel(this, methodName);
    public void CancelInvoke() => owner?.context.invokes.Cancel(this, null);
    public bool IsInvoking(string methodName) => owner != null && owner.context.invokes.IsPending(this, methodName);
}
