/*
 * Send drops the bindings when the component count differs from the one they were built at, then
 * looks up or builds the receiver array for the event's name and calls it in component order. Bind
 * builds that array as delegates tied to one component each, and Find does the reflection behind
 * it, with results kept in a static table shared by all instances. Bindings are keyed by name
 * alone, so one instance must serve one GameObject.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redoz.Engine;

/// <summary>
/// Finds, per event name, the methods of that name on the components beside an animation (with no
/// parameter or one string) and calls them. Bound once per name and again when the object's
/// components change, so firing an event does not reflect or allocate.
/// </summary>
internal sealed class ClipMessageTargets
{
    private readonly struct Receiver
    {
        public Receiver(Component owner, Action? plain, Action<string?>? withText)
        {
            this.owner = owner;
            this.plain = plain;
            this.withText = withText;
        }

        public readonly Component owner;
        /// <summary>
        /// Exactly one of the two delegates is set; Send relies on this when plain is null.
        /// </summary>
        public readonly Action? plain;
        public readonly Action<string?>? withText;
    }

    /// <summary>
    /// A null method records a miss, so a type without the method is searched only once per name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? method, bool takesText)> methods = new();
    private readonly Dictionary<string, Receiver[]> bound = new();
    /// <summary>
    /// No count equals -1, so the first Send records the real one.
    /// </summary>
    private int boundComponentCount = -1;

    public void Send(GameObject go, ClipEvent e)
    {
        if (go.components.Count != boundComponentCount)
        {
            bound.Clear();
            boundComponentCount = go.components.Count;
        }
        if (!bound.TryGetValue(e.name, out var receivers))
        {
            receivers = Bind(go, e.name);
            bound.Add(e.name, receivers);
        }
        for (int i = 0; i < receivers.Length; i++)
        {
            var r = receivers[i];
            // A component can be destroyed after binding, even by an earlier receiver in this
            // loop.
            if (r.owner.isDestroyed) continue;
            // Caught per receiver, so one that throws does not keep the rest from being called.
            try
            {
                if (r.plain != null) r.plain();
                else r.withText!(e.parameter);
            }
            catch (Exception ex)
            {
                Log.Error($"Clip event '{e.name}' on {r.owner.GetType().Name} of '{go.name}' failed: {ex}");
            }
        }
    }

    private static Receiver[] Bind(GameObject go, string name)
    {
        List<Receiver>? found = null;
        foreach (var c in go.components)
        {
            // The animators' own methods (Play, Stop…) are not event receivers.
            if (c.isDestroyed || c is ClipAnimation || c is StateAnimator) continue;
            var (m, takesText) = methods.GetOrAdd((c.GetType(), name), static key => Find(key.Item1, key.Item2));
            if (m == null) continue;
            found ??= new List<Receiver>(1);
            found.Add(takesText
                ? new Receiver(c, null, (Action<string?>)Delegate.CreateDelegate(typeof(Action<string?>), c, m))
                : new Receiver(c, (Action)Delegate.CreateDelegate(typeof(Action), c, m), null));
        }
        return found?.ToArray() ?? Array.Empty<Receiver>();
    }

    private static (MethodInfo?, bool) Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks from the most derived type up, because reflection on a derived type leaves out
        // private methods of its bases. The nearest match wins, and Component's own methods are
        // never reached.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return (m, false);
                if (ps.Length == 1 && ps[0].ParameterType == typeof(string)) return (m, true);
            }
        }
        return (null, false);
    }
}
