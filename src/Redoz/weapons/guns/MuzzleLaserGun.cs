namespace Redoz;

/// <summary>The laser gun's glow at the muzzle: it stays lit until the gun switches it off.</summary>
public sealed class MuzzleLaserGun : BaseMuzzle
{
    protected override void Update() { }
}
