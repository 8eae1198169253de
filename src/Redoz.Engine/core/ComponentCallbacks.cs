/*
 * Reflects over a component type once and caches the result, which EngineContext reads on first
 * wake to choose the component's per-frame lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redoz.Engine;

/// <summary>Which per-frame callbacks a component type overrides, found once per type so the loop skips empty calls.</summary>
internal sealed class ComponentCallbacks
{
    /// <summary>
    /// Shared by all threads, while engines are per thread; racing first lookups may build twice,
    /// but one entry wins.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> cache = new();

    public readonly bool fixedUpdate;
    public readonly bool update;
    public readonly bool lateUpdate;

    private ComponentCallbacks(Type type)
    {
        fixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        update = Overrides(type, nameof(Component.Update));
        lateUpdate = Overrides(type, nameof(Component.LateUpdate));
    }

    public static ComponentCallbacks For(Type type) => cache.GetOrAdd(type, static t => new ComponentCallbacks(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method hiding Update with
        // "new" has its own base definition, so it doesn't.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
