namespace Redoz;

/// <summary>An ordinary bullet striking: tiny and quick.</summary>
public sealed class BulletImpactNormalEffect : SparkEffect
{
    public const float START_SIZE = 0.1f;
    public const float LIFETIME = 0.2f;

    protected override float StartSize => START_SIZE;
    protected override float Lifetime => LIFETIME;
}
