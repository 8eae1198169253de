using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A real grenade kind at one level: its numbers from the battle grenade asset of that level, each throw a
/// <see cref="BaseGrenade"/> from the grenade pool.
/// </summary>
public sealed class LiveGrenade : ISoldierGrenade
{
    private readonly Template template;
    private readonly SO_GrenadeStats? stats;

    public LiveGrenade(int id, int level, Template template)
    {
        Id = id;
        Level = level;
        this.template = template;
        stats = StatsAssetLoader.Load<SO_GrenadeStats>(StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, level);
    }

    /// <summary>The kind <paramref name="grenadeId"/> at <paramref name="level"/>, or null for an id that is not a grenade.</summary>
    public static LiveGrenade? Create(int grenadeId, int level)
    {
        var template = GameResourcesUtils.GetGrenadePrefab(grenadeId);
        return template == null ? null : new LiveGrenade(grenadeId, level, template);
    }

    public int Id { get; }
    public int Level { get; }
    public float Cooldown => stats?.Cooldown ?? 0f;
    public float Damage => stats?.Damage ?? 0f;
    public float Radius => stats?.Radius ?? 0f;

    public void Throw(Vector2 at, Vector2 force, AttackData attackData)
    {
        var grenade = BaseGrenade.Take(template);
        // One pool holds every grenade kind; after a change of kind (training) it may hand back the old one.
        if (grenade.id != Id)
        {
            EngineObject.Destroy(grenade.gameObject);
            grenade = EngineObject.Instantiate<BaseGrenade>(template)!;
        }
        grenade.Init(Level);
        grenade.Active(attackData, at, force, null);
    }
}
