using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The enemy templates by unit id, registered as "Enemy/enemy_{id}", and instances taken from each kind's
/// pool. Each group of kinds adds itself in its own part of this class (see the partial registration methods).
/// </summary>
public static partial class EnemyTemplates
{
    public const string FOLDER = "Enemy/";

    private sealed record Kind(Template template, Func<Template, BaseEnemy> take);

    private static readonly SortedDictionary<int, Kind> kinds = new();

    static EnemyTemplates()
    {
        // ---- specialist kinds (sniper, flamethrower, spider, monkey, marine) ----
        AddSpecialistKinds();
        // ---- end of specialist kinds ----
    }

    static partial void AddSpecialistKinds();

    /// <summary>Every enemy id that has a template, in ascending order.</summary>
    public static IEnumerable<int> Ids => kinds.Keys;

    public static bool Has(int id) => kinds.ContainsKey(id);

    public static string PathOf(int id) => FOLDER + "enemy_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The template of the enemy kind with this unit id, or null.</summary>
    public static Template? Get(int id) => kinds.TryGetValue(id, out var kind) ? kind.template : null;

    /// <summary>An instance of the kind with this unit id (from its pool, else a new one) for <see cref="BaseEnemy.Active(int,int,System.Numerics.Vector2)"/>, or null.</summary>
    public static BaseEnemy? Take(int id) => kinds.TryGetValue(id, out var kind) ? kind.take(kind.template) : null;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var kind in kinds.Values) resources.Register(kind.template);
    }

    /// <summary>Adds kind <typeparamref name="T"/> under <paramref name="id"/>, pooled in <paramref name="pool"/>.</summary>
    private static void Add<T>(int id, PoolKind pool, Func<GameObject> build) where T : BaseEnemy =>
        kinds.Add(id, new Kind(new Template(PathOf(id), build), t => PoolingController.Instance.Take<T>(pool, t)));
}
