using System.Reflection;

namespace Redoz;

/// <summary>
/// Chooses the <see cref="BossTactic"/> for a boss kind: every concrete tactic in this assembly, found once by
/// its <see cref="BossTactic.Kind"/>, else <see cref="DefaultBossTactic"/>. Each call makes a new instance.
/// </summary>
public static class BossTactics
{
    private static readonly Dictionary<BossType, Type> byKind = FindTactics();

    public static BossTactic For(BossType kind) =>
        byKind.TryGetValue(kind, out var type) ? (BossTactic)Activator.CreateInstance(type)! : new DefaultBossTactic();

    /// <summary>The kinds that have a tactic of their own.</summary>
    public static IEnumerable<BossType> Kinds => byKind.Keys;

    private static Dictionary<BossType, Type> FindTactics()
    {
        var found = new Dictionary<BossType, Type>();
        foreach (var type in typeof(BossTactic).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(BossTactic).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            var kind = ((BossTactic)Activator.CreateInstance(type)!).Kind;
            if (kind == BossType.None) continue;
            if (!found.TryAdd(kind, type)) throw new InvalidOperationException($"two tactics for {kind}: {found[kind].Name} and {type.Name}");
        }
        return found;
    }
}
