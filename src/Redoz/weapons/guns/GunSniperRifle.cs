/*
 * Ties the gun's per-level stats asset and its pooled round to the shared firing routine of
 * BaseGun; TakeBullet supplies the round that ReleaseProjectile fires, without jitter.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 7, the sniper rifle: one piercing round per shot.</summary>
public sealed class GunSniperRifle : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Sniper Rifle/gun_sniper_rifle_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletSniperRifle>(PoolKind.BulletSniperRifle);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);
}
