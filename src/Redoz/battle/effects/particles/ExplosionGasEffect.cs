using Redoz.Engine;

namespace Redoz;

/// <summary>A gas barrel going up: a tall, yellow-green fireball with little debris.</summary>
public sealed class ExplosionGasEffect : BlastEffect
{
    public const float RADIUS = 1f;
    public const float LIFETIME = 0.85f;

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;
    protected override int FireballCount => 8;
    protected override int DebrisCount => 4;
    protected override Color FireColor => new(0.95f, 0.85f, 0.25f);
    protected override Color CoreColor => new(1f, 1f, 0.75f);
    protected override Color SmokeColor => new(0.3f, 0.33f, 0.22f);
}
