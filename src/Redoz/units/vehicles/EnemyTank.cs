using Redoz.Engine;

namespace Redoz;

/// <summary>The gun tank: it needs a clear line to its target and fires a straight shell along its barrel.</summary>
public sealed class EnemyTank : BaseEnemyTank
{
    public const int ID = 102;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Tank/enemy_tank_lv{0}";
    /// <summary>The shell's speed, whatever the stats asset says.</summary>
    public const float SHELL_SPEED = 5f;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    protected override bool NeedsLineOfSight => true;

    protected override Transform? EffectsParent => muzzlePoint?.parent;

    protected override void Fire(BaseUnit at)
    {
        if (bulletPrefab == null || firePoint == null) return;
        var shell = PoolingController.Instance.Take<BulletTank>(PoolKind.BulletTank, bulletPrefab);
        shell.Active(hit.Plain(this, stats.damage), firePoint, SHELL_SPEED, null);
    }

    protected override void ReturnToPool() => StoreIn<EnemyTank>(PoolKind.EnemyTank);
}
