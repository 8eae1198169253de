/*
 * Calls component methods by name once their game time has come. Schedule resolves the name to a
 * delegate and queues an entry; Run, called repeatedly, fires the entries that are due. Cancel
 * only flags entries and Run removes flagged ones after its loop, so a called method may schedule
 * or cancel without disturbing the walk.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redoz.Engine;

/// <summary>Timed calls of a component's parameterless methods by name, on game time, cancellable by name.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public Component target = null!;
        public string method = "";
        public Action call = null!;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    /// <summary>
    /// Shared by all schedulers. Failed lookups are cached as null too, so a wrong name is searched
    /// once per type but logged on each Schedule.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    private readonly EngineContext ctx;
    private readonly List<Entry> entries = new();

    public InvokeScheduler(EngineContext ctx) => this.ctx = ctx;

    public void Schedule(Component target, string methodName, float delay, float repeat)
    {
        var m = methods.GetOrAdd((target.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (m == null)
        {
            Log.Error($"Invoke: {target.GetType().Name} has no parameterless method '{methodName}'");
            return;
        }
        entries.Add(new Entry
        {
            target = target,
            method = methodName,
            call = (Action)Delegate.CreateDelegate(typeof(Action), target, m),
            due = ctx.time.timeAsDouble + Math.Max(0f, delay),
            repeat = repeat,
        });
    }

    public void Cancel(Component target, string? methodName)
    {
        foreach (var e in entries)
            if (e.target == target && (methodName == null || e.method == methodName)) e.cancelled = true;
    }

    public bool IsPending(Component target, string methodName)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.target == target && e.method == methodName) return true;
        return false;
    }

    public void Run()
    {
        if (entries.Count == 0) return;
        double now = ctx.time.timeAsDouble;
        // Fixed before the loop, so entries added by the calls below wait for the next Run, even
        // with zero delay.
        int count = entries.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled) { anyDone = true; continue; }
            if (e.target.isDestroyed) { e.cancelled = true; anyDone = true; continue; }
            if (now < e.due) continue;
            // Advances from the previous due time, not from now, so the rhythm does not drift. One
            // call per Run: due 1.0, repeat 0.1 and now 1.35 fires once, then is due at 1.1 and
            // fires again next Run. State changes before the call, so a throwing one-shot is not
            // retried.
            if (e.repeat > 0) e.due += e.repeat;
            else { e.cancelled = true; anyDone = true; }
            try
            {
                e.call();
            }
            catch (Exception ex)
            {
                Log.Error($"Invoke of {e.target.GetType().Name}.{e.method} failed: {ex}");
            }
        }
        if (anyDone) entries.RemoveAll(static e => e.cancelled);
    }
}
