namespace Redoz;

/// <summary>The sniper rifle's piercing round: the AWP's rule (see <see cref="BulletAWP"/>).</summary>
public sealed class BulletSniperRifle : BulletAWP
{
    protected override void ReturnToPool() => StoreIn<BulletSniperRifle>(PoolKind.BulletSniperRifle);
}
