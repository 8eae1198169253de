using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One last-in, first-out pool per value of <typeparamref name="TKind"/>. A pool takes its component type
/// from its first caller, so each pooled class asks for its own kind with its own type and the table
/// needs no change when a new pooled class arrives; asking for a kind with another type throws.
/// </summary>
public sealed class TypedPoolTable<TKind> where TKind : struct, Enum
{
    public const int INITIAL_CAPACITY = 8;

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

    private readonly Slot?[] slots = new Slot?[Enum.GetValues<TKind>().Length];

    static TypedPoolTable()
    {
        if (Enum.GetUnderlyingType(typeof(TKind)) != typeof(int)) throw new NotSupportedException($"{typeof(TKind).Name} must be an int enum.");
    }

    /// <summary>Empties every pool.</summary>
    public void Clear() => Array.Clear(slots);

    public ObjectPooling<T> Pool<T>(TKind kind) where T : Component
    {
        ref var slot = ref slots[Index(kind)];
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
    public int Count(TKind kind) => slots[Index(kind)]?.count() ?? 0;

    /// <summary>An idle instance of <paramref name="kind"/>, or a fresh one from <paramref name="template"/> when the pool is empty.</summary>
    public T Take<T>(TKind kind, Template template, Transform? parent = null) where T : Component
    {
        var pooled = Pool<T>(kind).New();
        if (pooled != null) return pooled;
        return EngineObject.Instantiate<T>(template, parent)
            ?? throw new InvalidOperationException($"Template {template.path} has no {typeof(T).Name} on its root.");
    }

    // Kinds are int enums; reading the value directly avoids boxing on every take and release.
    private static int Index(TKind kind) => System.Runtime.CompilerServices.Unsafe.As<TKind, int>(ref kind);
}
