using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle's object pools: one last-in, first-out pool per <see cref="PoolKind"/>, all empty after
/// <see cref="InitPool"/> and living as long as the battle scene. A pool takes its component type
/// from the first caller (<see cref="Pool{T}"/>): each pooled class asks for its own kind with its own
/// type, so the controller needs no change when a new pooled class arrives; asking for a kind with
/// another type is a programming error and throws. Holder objects keep idle bullets, grenades,
/// effects and texts tidy in the scene.
/// </summary>
public sealed class PoolingController : Singleton<PoolingController>
{
    public const int INITIAL_CAPACITY = TypedPoolTable<PoolKind>.INITIAL_CAPACITY;
    public static readonly int POOL_COUNT = Enum.GetValues<PoolKind>().Length;

    public Transform groupBullet = null!;
    public Transform groupGrenade = null!;
    public Transform groupEffect = null!;
    public Transform groupText = null!;

    private readonly TypedPoolTable<PoolKind> pools = new();

    protected override void Awake()
    {
        groupBullet ??= MakeHolder("Group Bullet");
        groupGrenade ??= MakeHolder("Group Grenade");
        groupEffect ??= MakeHolder("Group Effect");
        groupText ??= MakeHolder("Group Text");
    }

    private Transform MakeHolder(string holderName)
    {
        var holder = new GameObject(holderName).transform;
        holder.SetParent(transform, false);
        return holder;
    }

    /// <summary>Empties every pool (the battle scene's start).</summary>
    public void InitPool() => pools.Clear();

    /// <summary>The pool of <paramref name="kind"/>, holding <typeparamref name="T"/>.</summary>
    public ObjectPooling<T> Pool<T>(PoolKind kind) where T : Component => pools.Pool<T>(kind);

    /// <summary>Idle instances in the pool of <paramref name="kind"/> (0 before its first use).</summary>
    public int Count(PoolKind kind) => pools.Count(kind);

    /// <summary>
    /// An idle instance of <paramref name="kind"/>, or a fresh one from <paramref name="template"/> when
    /// the pool is empty. The caller activates it.
    /// </summary>
    public T Take<T>(PoolKind kind, Template template, Transform? parent = null) where T : Component => pools.Take<T>(kind, template, parent);

    /// <summary>Puts <paramref name="obj"/> back into its pool, under its kind's holder object when <paramref name="underHolder"/>.</summary>
    public void Release<T>(PoolKind kind, T obj, bool underHolder = false) where T : Component
    {
        if (underHolder)
        {
            var holder = HolderOf(kind);
            if (holder != null) obj.transform.SetParent(holder, true);
        }
        Pool<T>(kind).Store(obj);
    }

    public Transform? HolderOf(PoolKind kind) => GroupOf(kind) switch
    {
        PoolGroup.Bullet => groupBullet,
        PoolGroup.Grenade => groupGrenade,
        PoolGroup.Effect => groupEffect,
        PoolGroup.Text => groupText,
        _ => null,
    };

    public static PoolGroup GroupOf(PoolKind kind) => kind switch
    {
        <= PoolKind.StoneBossMonkeyMinion => PoolGroup.Bullet,
        <= PoolKind.BaseGrenadeEnemy => PoolGroup.Grenade,
        >= PoolKind.TextDamageTMP and <= PoolKind.TextWHAM => PoolGroup.Text,
        _ => PoolGroup.None,
    };
}
