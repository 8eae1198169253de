/*
 * Recolours and enlarges the spark burst that SparkEffect draws. Its nine sparks keep the default
 * speed, so the fastest travels just under 1.2 units in 0.3 seconds.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The split gun's shot bursting into violet shards.</summary>
public sealed class BulletImpactSplitGunEffect : SparkEffect
{
    public const float START_SIZE = 0.16f;
    public const float LIFETIME = 0.3f;

    protected override float StartSize => START_SIZE;
    protected override float Lifetime => LIFETIME;
    protected override int SparkCount => 9;
    protected override Color SparkColor => new(0.8f, 0.45f, 1f);
    protected override Color FlashColor => new(0.95f, 0.85f, 1f);
}
