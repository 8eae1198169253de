using Redoz.Engine;

namespace Redoz;

/// <summary>
/// An enemy's gun. Each shot replays the muzzle flash (made at <see cref="muzzlePoint"/> when the gun
/// starts and put away, so an enemy's first shot in battle makes nothing) and releases one bullet from the variant's pool, with the shooter's plain hit record, from
/// <see cref="firePoint"/> along the barrel at the shooter's bullet speed; then the variant's own step.
/// </summary>
public abstract class BaseGunEnemy : BaseEnemyWeapon
{
    public Transform firePoint = null!;
    public Transform muzzlePoint = null!;
    public Template? bulletPrefab;
    public Template? muzzlePrefab;
    public BaseMuzzle? muzzle;

    public virtual void Attack(BaseEnemy shooter)
    {
        PlayMuzzle();
        var bullet = TakeBullet();
        if (bullet == null) return;
        bullet.Active(shooter.GetCurentAttackData(), firePoint, shooter.BulletSpeed, null);
        OnFired(shooter, bullet);
    }

    /// <summary>A bullet of the variant's kind from its pool, or a new one from <see cref="bulletPrefab"/>.</summary>
    protected abstract BaseBullet? TakeBullet();

    /// <summary>The variant's step after the bullet is on its way.</summary>
    protected virtual void OnFired(BaseEnemy shooter, BaseBullet bullet) { }

    protected T? Take<T>(PoolKind kind) where T : BaseBullet =>
        bulletPrefab == null ? null : PoolingController.Instance.Take<T>(kind, bulletPrefab);

    protected override void Start()
    {
        if (muzzle != null) return;
        MakeMuzzle();
        muzzle?.Deactive();
    }

    private void PlayMuzzle()
    {
        if (muzzle == null) MakeMuzzle();
        muzzle?.Active();
    }

    private void MakeMuzzle()
    {
        if (muzzlePrefab == null) return;
        muzzle = Instantiate<BaseMuzzle>(muzzlePrefab, muzzlePoint.parent);
        if (muzzle != null) muzzle.transform.localPosition = muzzlePoint.localPosition;
    }
}
