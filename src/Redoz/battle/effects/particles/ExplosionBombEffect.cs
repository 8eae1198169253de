namespace Redoz;

/// <summary>An aircraft bomb or a vehicle blowing up.</summary>
public sealed class ExplosionBombEffect : BlastEffect
{
    public const float RADIUS = 1.2f;
    public const float LIFETIME = 0.9f;

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;
    protected override int SmokeCount => 8;
    protected override int DebrisCount => 12;
}
