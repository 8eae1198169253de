using Redoz.Engine;

namespace Redoz;

/// <summary>The weapon preview's pools, the same idea as the battle's: made empty when the preview starts, idle objects kept under one holder.</summary>
public sealed class PoolingPreviewController : Singleton<PoolingPreviewController>
{
    public Transform group = null!;
    private readonly TypedPoolTable<PreviewPoolKind> pools = new();

    protected override void Awake()
    {
        if (group == null)
        {
            group = new GameObject("Group Preview").transform;
            group.SetParent(transform, false);
        }
    }

    protected override void Start() => pools.Clear();

    public ObjectPooling<T> Pool<T>(PreviewPoolKind kind) where T : Component => pools.Pool<T>(kind);

    public int Count(PreviewPoolKind kind) => pools.Count(kind);

    public T Take<T>(PreviewPoolKind kind, Template template) where T : Component => pools.Take<T>(kind, template, group);

    public void Release<T>(PreviewPoolKind kind, T obj) where T : Component
    {
        obj.transform.SetParent(group, true);
        pools.Pool<T>(kind).Store(obj);
    }
}
