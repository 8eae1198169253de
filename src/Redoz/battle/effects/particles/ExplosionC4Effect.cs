using Redoz.Engine;

namespace Redoz;

/// <summary>A demolition charge: a hard white-orange blast with a wide ring.</summary>
public sealed class ExplosionC4Effect : BlastEffect
{
    public const float RADIUS = 1.4f;
    public const float LIFETIME = 0.8f;

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;
    protected override int DebrisCount => 14;
    protected override Color FireColor => new(1f, 0.5f, 0.1f);
}
