/*
 * Throw reuses a stored grenade or builds one, marks it as this kind's and launches it; the
 * grenade comes back through Store after its burst.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The fused bomb's kind: fixed numbers and a small pool of <see cref="TrainingGrenade"/>s.</summary>
public sealed class TrainingGrenadeKind : ISoldierGrenade
{
    public const float COOLDOWN = 2f;
    public const float DAMAGE = 30f;
    public const float RADIUS = 1.6f;

    private readonly Stack<TrainingGrenade> pool = new();

    public TrainingGrenadeKind(int id) => Id = id;

    public int Id { get; }
    public float Cooldown => COOLDOWN;
    public float Damage => DAMAGE;
    public float Radius => RADIUS;

    public void Throw(Vector2 at, Vector2 force, AttackData attackData)
    {
        TrainingGrenade grenade;
        // A stored grenade may have been destroyed while it waited, so dead ones are popped and
        // dropped until a live one turns up.
        do grenade = pool.Count > 0 ? pool.Pop() : TrainingGrenade.Create();
        while (!grenade.IsAlive());
        grenade.kind = this;
        grenade.Launch(at, force, attackData);
    }

    public void Store(TrainingGrenade grenade) => pool.Push(grenade);
}
