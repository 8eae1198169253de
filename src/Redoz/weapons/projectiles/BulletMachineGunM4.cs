namespace Redoz;

/// <summary>The M4's bullet: a plain bullet of the base rule.</summary>
public sealed class BulletMachineGunM4 : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletMachineGunM4>(PoolKind.BulletMachineGunM4);
}
