using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The cannon tank: its barrel stays raised along <see cref="fireDirection"/> and it lobs a shell that lands
/// on its target and bursts in a radius, so walls in between do not stop it.
/// </summary>
public sealed class EnemyTankCannon : BaseEnemyTank
{
    public const int ID = 103;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Tank Cannon/enemy_tank_cannon_lv{0}";
    public const float BLAST_RADIUS = 1f;
    /// <summary>How far along <see cref="fireDirection"/> the barrel's aim point rests.</summary>
    public const float AIM_REACH = 3f;

    /// <summary>The launch direction for a tank facing right (mirrored when it faces left).</summary>
    public Vector2 fireDirection = new(0.6f, 0.8f);

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    protected override bool NeedsLineOfSight => false;

    protected override Transform? EffectsParent => muzzlePoint;

    public Vector2 LaunchDirection => new(IsFacingRight ? fireDirection.X : -fireDirection.X, fireDirection.Y);

    /// <summary>The barrel keeps its launch angle; only the facing follows the target.</summary>
    public override void TrackAimPoint()
    {
        if (aimBone == null || turretPivot == null) return;
        aimBone.SetWorldPosition(Flat(turretPivot.position) + Vector2.Normalize(LaunchDirection) * AIM_REACH);
    }

    protected override void Fire(BaseUnit at)
    {
        if (bulletPrefab == null || firePoint == null) return;
        var record = hit.Plain(this, stats.damage);
        record.radiusDealDamage = BLAST_RADIUS;
        var shell = PoolingController.Instance.Take<BulletTankCannon>(PoolKind.BulletTankCannon, bulletPrefab);
        shell.Active(record, firePoint, new Vector3(at.transform.position.X, at.transform.position.Y, 0f), null);
    }

    protected override void ReturnToPool() => StoreIn<EnemyTankCannon>(PoolKind.EnemyTankCannon);
}
