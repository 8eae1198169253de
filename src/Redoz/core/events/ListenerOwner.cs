using System.Collections.Concurrent;
using System.Reflection;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Finds the scene object a listener belongs to: the delegate's target, or the component a lambda's
/// closure captured. A listener whose owner has been destroyed must not run again.
/// </summary>
internal static class ListenerOwner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> closureFields = new();

    public static bool IsGone(Delegate callback)
    {
        var target = callback.Target;
        if (target == null) return false;
        if (target is EngineObject direct) return !direct.IsAlive();
        foreach (var f in closureFields.GetOrAdd(target.GetType(), FindOwnerFields))
            if (f.GetValue(target) is EngineObject captured && !captured.IsAlive()) return true;
        return false;
    }

    // Only compiler-made closures carry a captured "this"; other targets are plain objects the caller owns.
    private static FieldInfo[] FindOwnerFields(Type closure)
    {
        if (!closure.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) return Array.Empty<FieldInfo>();
        var found = new List<FieldInfo>();
        foreach (var f in closure.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (f.Name == "<>4__this" && typeof(EngineObject).IsAssignableFrom(f.FieldType)) found.Add(f);
        return found.ToArray();
    }
}
