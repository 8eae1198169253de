using System.Numerics;

namespace Redoz;

/// <summary>The grenade kind the soldier carries: its numbers, and one throw.</summary>
public interface ISoldierGrenade
{
    int Id { get; }
    /// <summary>Seconds between two throws, before skills.</summary>
    float Cooldown { get; }
    float Damage { get; }
    float Radius { get; }

    /// <summary>Takes a grenade from its pool and sends it from <paramref name="at"/> with the impulse <paramref name="force"/>.</summary>
    void Throw(Vector2 at, Vector2 force, AttackData attackData);
}
