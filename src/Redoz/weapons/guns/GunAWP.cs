/*
 * Supplies BaseGun with this gun's per-level stats and pooled BulletAWP, leaving ammunition, flash
 * and sound to the base.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 3, the AWP: one piercing round per shot.</summary>
public sealed class GunAWP : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/AWP/gun_awp_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletAWP>(PoolKind.BulletAWP);

    /// <summary>
    /// No base call: ReleaseProjectile already spends the one unit.
    /// </summary>
    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);
}
