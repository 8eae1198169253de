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
    public const int INITIAL_CAPACITY = 8;
    public static readonly int POOL_COUNT = Enum.GetValues<PoolKind>().Length;

    public Transform groupBullet = null!;
    public Transform groupGrenade = null!;
    public Transform groupEffect = null!;
    public Transform groupText = null!;

    private sealed class Slot
    {
        public readonly object pool;
        public readonly Type type;
        public readonly Func<int> count;

        public Slot(object pool, Type type, Func<int> count)
        {
            this.pool = pool;
            this.type = type;
            this.count = count;
        }
    }

    private readonly Slot?[] slots = new Slot?[POOL_COUNT];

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
    public void InitPool() => Array.Clear(slots);

    /// <summary>The pool of <paramref name="kind"/>, holding <typeparamref name="T"/>.</summary>
    public ObjectPooling<T> Pool<T>(PoolKind kind) where T : Component
    {
        ref var slot = ref slots[(int)kind];
        if (slot == null)
        {
            var pool = new ObjectPooling<T>(INITIAL_CAPACITY);
            slot = new Slot(pool, typeof(T), () => pool.Count);
            return pool;
        }
        return slot.pool as ObjectPooling<T>
            ?? throw new InvalidOperationException($"The {kind} pool holds {slot.type.Name}, not {typeof(T).Name}.");
    }

    /// <summary>Idle instances in the pool of <paramref name="kind"/> (0 before its first use).</summary>
    public int Count(PoolKind kind) => slots[(int)kind]?.count() ?? 0;

    /// <summary>
    /// An idle instance of <paramref name="kind"/>, or a fresh one from <paramref name="template"/> when
    /// the pool is empty. The caller activates it.
    /// </summary>
    public T Take<T>(PoolKind kind, Template template, Transform? parent = null) where T : Component
    {
        var pooled = Pool<T>(kind).New();
        if (pooled != null) return pooled;
        return Instantiate<T>(template, parent)
            ?? throw new InvalidOperationException($"Template {template.path} has no {typeof(T).Name} on its root.");
    }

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
