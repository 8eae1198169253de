using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A component with one instance for the whole program: the first to wake becomes <see cref="Instance"/>
/// and is kept across scene loads; a later one destroys its object and does nothing more.
/// Subclasses put their start-up in <see cref="_Awake"/>.
/// </summary>
public abstract class InstanceMonoBase<T> : Component where T : InstanceMonoBase<T>
{
    public static T? Instance { get; private set; }

    protected sealed override void Awake()
    {
        if (Instance.IsAlive())
        {
            if (Instance != this) Destroy(gameObject);
            return;
        }
        Instance = (T)this;
        DontDestroyOnLoad(gameObject);
        _Awake();
    }

    protected virtual void _Awake() { }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
