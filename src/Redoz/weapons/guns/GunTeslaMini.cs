using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 8, the small tesla gun: one bolt per shot; before it leaves, a roll against the asset's stun chance
/// (percent) may add a stun of the asset's duration to the shot's record.
/// </summary>
public sealed class GunTeslaMini : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Tesla Mini/gun_tesla_mini_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunTeslaMiniStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletTeslaMini>(PoolKind.BulletTeslaMini);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);

    protected override void ActivateBullet(BaseBullet bullet, AttackData attackData)
    {
        RollStun(attackData);
        base.ActivateBullet(bullet, attackData);
    }

    /// <summary>A uniform draw in [0, 1] at or below clamp(chance / 100, 0, 1) adds a <see cref="DebuffType.Stun"/> to the record.</summary>
    public void RollStun(AttackData attackData)
    {
        if (baseStats is not SO_GunTeslaMiniStats stats) return;
        float chance = Math.Clamp(stats.StunChance / 100f, 0f, 1f);
        if (Rng.value > chance) return;
        (attackData.debuffs ??= new List<DebuffData>()).Add(new DebuffData(DebuffType.Stun, stats.StunDuration, 0f));
    }
}
