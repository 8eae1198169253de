using Redoz.Engine;

namespace Redoz;

/// <summary>The small tesla gun's bolt landing: a crackle of blue-white sparks.</summary>
public sealed class BulletImpactTeslaMiniEffect : SparkEffect
{
    public const float START_SIZE = 0.14f;
    public const float LIFETIME = 0.25f;

    protected override float StartSize => START_SIZE;
    protected override float Lifetime => LIFETIME;
    protected override int SparkCount => 8;
    protected override float SparkSpeed => 6f;
    protected override Color SparkColor => new(0.55f, 0.85f, 1f);
    protected override Color FlashColor => new(0.9f, 0.97f, 1f);
}
