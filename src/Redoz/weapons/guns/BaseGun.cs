using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A gun on the soldier's weapon group. It turns the soldier's hit records into projectiles taken from
/// its kind's pool (or, for the three beam guns, switches a beam on and off with the fire button),
/// counts ammunition and shows its muzzle flash.
/// <para>Ammunition: normal guns (and guns the gun table does not know) never run dry. Special and
/// dropped guns spend one unit per shot, and the shot that brings the count from 1 to 0 releases
/// nothing; the next attempt finds 0 and posts <see cref="EventID.OutOfAmmo"/> (the soldier then falls
/// back to the normal gun). The count may go below 0 when a diagonal burst spends more than is left.</para>
/// <para>The soldier calls <see cref="Attack"/> at its cadence, <see cref="ReleaseCrossBullets"/> once when
/// it starts aiming up while firing a fast gun, and reads <see cref="ammo"/> when the battle closes.</para>
/// </summary>
public abstract class BaseGun : BaseWeapon
{
    public const float CARTOUCHE_DECIBEL = -15f;
    /// <summary>Sideways scatter of the jittering guns' bullets along the fire point's up axis.</summary>
    public const float JITTER = 0.15f;
    public const int DEFAULT_NUMBER_CROSS_BULLET = 3;
    /// <summary>The diagonal burst fans over this many degrees.</summary>
    public const float CROSS_FAN_DEGREES = 90f;

    /// <summary>
    /// The battle HUD's ammunition text (<c>UIController.UpdateGunTypeText(isNormalGun, ammo)</c>): told the
    /// new count after each change. Null until the HUD binds it.
    /// </summary>
    public static Action<bool, int>? updateGunTypeText;

    public AudioSource? audioSource;
    public SO_GunStats? baseStats;
    public GunType gunType = GunType.Rifle;

    public Template? bulletPrefab;
    public Template? muzzlePrefab;
    /// <summary>Where projectiles start; its drawn x axis is their direction.</summary>
    public Transform? firePoint;
    /// <summary>Where the muzzle flash is shown.</summary>
    public Transform? muzzlePoint;
    /// <summary>Ejected shells (optional).</summary>
    public ParticleSystem? bulletTrash;

    public float bulletSpeed;
    /// <summary>Carried from the asset; the firing code does not read it.</summary>
    public int bulletPerShoot;
    public bool hasCartouche = true;

    public bool isInfinityAmmo = true;
    public int numberCrossBullet = DEFAULT_NUMBER_CROSS_BULLET;
    public BaseMuzzle? muzzle;
    public AudioClip? soundCartouche;
    public bool isInitialized;
    public int ammo;

    /// <summary>The weapon kind of its hits: normal guns are <see cref="WeaponType.NormalGun"/>, the rest <see cref="WeaponType.SpecialGun"/>.</summary>
    public WeaponType HitWeaponType => isInfinityAmmo ? WeaponType.NormalGun : WeaponType.SpecialGun;

    /// <summary>Infinite ammunition, or at least one unit left.</summary>
    public bool HasAmmo => isInfinityAmmo || ammo >= 1;

    // ---- creation ----

    /// <summary>
    /// The creation hook (the gun object first becomes active): the shell-casing clip from the sound
    /// manager, and the shell sound when the fire button is let go while this gun is out.
    /// </summary>
    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        WeaponKit.EnsureEngineSystems();
        soundCartouche ??= SoundManager.Instance?.GetAudioClip(SoundNames.SFX_CARTOUCHE);
        this.RegisterListener(EventID.ClickButtonShoot, OnClickButtonShootCartouche);
    }

    private void OnClickButtonShootCartouche(Component sender, object? param)
    {
        if (param is bool pressed && !pressed && gameObject.activeInHierarchy) PlaySoundCartouche();
    }

    // ---- level and stats ----

    /// <summary>
    /// Loads the asset the first time; the first call also takes the stored ammunition of this gun from
    /// the player's gun records (later calls keep the current count); then copies the asset's numbers.
    /// </summary>
    public override void Init(int level)
    {
        base.Init(level);
        if (!isInitialized)
        {
            isInitialized = true;
            ammo = GameData.playerGuns?.GetGunAmmo(id) ?? 0;
        }
        if (baseStats == null) return;
        damage = baseStats.Damage;
        attackTimePerSecond = baseStats.AttackTimePerSecond;
        criticalRate = baseStats.CriticalRate;
        criticalDamageBonus = baseStats.CriticalDamageBonus;
        hasCartouche = baseStats.HasCartouche;
        bulletSpeed = baseStats.BulletSpeed;
        bulletPerShoot = baseStats.BulletPerShoot;
        var record = GameData.staticGunData?.GetData(id);
        isInfinityAmmo = record == null || !record.isSpecialGun;
    }

    // ---- firing ----

    /// <summary>One trigger pull: shells, the gun's release, its sound.</summary>
    public override void Attack(AttackData attackData)
    {
        bulletTrash?.Emit(1);
        ReleaseBullet(attackData);
        PlaySoundAttack();
    }

    /// <summary>One random attack clip on the gun's own sound player at full volume.</summary>
    public override void PlaySoundAttack()
    {
        var clip = PickAttackSound();
        if (clip != null) audioSource?.PlayOneShot(clip, 1f);
    }

    public virtual void PlaySoundCartouche()
    {
        if (hasCartouche) SoundManager.Instance?.PlaySfx(soundCartouche, CARTOUCHE_DECIBEL);
    }

    /// <summary>Shows the muzzle flash, made the first time beside the muzzle point.</summary>
    public virtual void ActiveMuzzle()
    {
        if (muzzlePrefab == null || muzzlePoint == null) return;
        if (muzzle == null)
        {
            muzzle = Instantiate<BaseMuzzle>(muzzlePrefab, muzzlePoint.parent);
            if (muzzle == null) return;
            muzzle.transform.localPosition = muzzlePoint.localPosition;
            muzzle.transform.localRotation = muzzlePoint.localRotation;
        }
        muzzle.Active();
    }

    /// <summary>
    /// Spends <paramref name="amount"/> units: nothing with infinite ammunition; with some left the count
    /// drops (perhaps below 0) and the HUD hears of it; with none left the count is 0 and
    /// <see cref="EventID.OutOfAmmo"/> is posted.
    /// </summary>
    public virtual void ConsumeAmmo(int amount)
    {
        if (isInfinityAmmo) return;
        if (ammo > 0)
        {
            ammo -= amount;
            updateGunTypeText?.Invoke(false, ammo);
            return;
        }
        PostOutOfAmmo();
    }

    /// <summary>The gun is dry: the count settles at 0 and <see cref="EventID.OutOfAmmo"/> is posted, so its holder falls back to the normal gun.</summary>
    public void PostOutOfAmmo()
    {
        ammo = 0;
        EventDispatcher.Instance.PostEvent(EventID.OutOfAmmo, this, null);
    }

    /// <summary>The base release spends one unit; projectile guns then fire.</summary>
    public virtual void ReleaseBullet(AttackData attackData) => ConsumeAmmo(1);

    /// <summary>The diagonal burst: the base spends <see cref="numberCrossBullet"/> units and releases nothing; the burst guns add the bullets.</summary>
    public virtual void ReleaseCrossBullets(AttackData attackData, Transform crossFirePoint, bool isFacingRight) => ConsumeAmmo(numberCrossBullet);

    // ---- helpers of the projectile guns ----

    /// <summary>A projectile of the gun's kind from its pool, or a fresh copy of <see cref="bulletPrefab"/>; null for beam guns.</summary>
    protected virtual BaseBullet? TakeBullet() => null;

    protected T? TakeBullet<T>(PoolKind kind) where T : BaseBullet =>
        bulletPrefab == null ? null : PoolingController.Instance.Take<T>(kind, bulletPrefab);

    /// <summary>Activates a freshly taken projectile from the fire point at the gun's speed, at the scene root.</summary>
    protected virtual void ActivateBullet(BaseBullet bullet, AttackData attackData) => bullet.Active(attackData, firePoint!, bulletSpeed, null);

    /// <summary>
    /// The standard shot: spend one unit; stop when that left nothing; take and activate one projectile
    /// (with <paramref name="jitter"/>, moved sideways at random); show the flash. True when it fired.
    /// </summary>
    protected bool ReleaseProjectile(AttackData attackData, bool jitter)
    {
        ConsumeAmmo(1);
        if (!HasAmmo) return false;
        if (firePoint != null)
        {
            var bullet = TakeBullet();
            if (bullet != null)
            {
                ActivateBullet(bullet, attackData);
                if (jitter) Jitter(bullet);
            }
        }
        ActiveMuzzle();
        return true;
    }

    /// <summary>Moves <paramref name="bullet"/> by a uniform amount in [−0.15, 0.15] along the fire point's up axis.</summary>
    protected void Jitter(BaseBullet bullet)
    {
        if (firePoint == null) return;
        var up = WeaponMath.WorldUp(firePoint);
        float offset = Rng.Range(-JITTER, JITTER);
        bullet.transform.position += new Vector3(up * offset, 0f);
    }

    /// <summary>
    /// The burst guns' diagonal bullets (after the base has spent the ammunition): with ammunition left,
    /// <see cref="numberCrossBullet"/> bullets from <paramref name="crossFirePoint"/>, the i-th turned by
    /// 90 / (n + 1) × i degrees from it (mirrored with the point), all sharing the record.
    /// </summary>
    protected void ReleaseBurst(AttackData attackData, Transform crossFirePoint)
    {
        if (!isInfinityAmmo && ammo <= 0) return;
        int n = numberCrossBullet;
        float step = CROSS_FAN_DEGREES / (n + 1);
        float baseAngle = WeaponMath.WorldAngle(crossFirePoint);
        float sign = WeaponMath.MirrorSign(crossFirePoint);
        var holder = PoolingController.Instance.groupBullet;
        for (int i = 0; i < n; i++)
        {
            var bullet = TakeBullet();
            if (bullet != null)
            {
                bullet.Active(attackData, crossFirePoint, bulletSpeed, holder);
                bullet.transform.rotation = baseAngle + sign * step * i;
            }
            ActiveMuzzle();
        }
    }

    // ---- the holder ----

    /// <summary>The unit on the gun's root object; for a gun on a vehicle (<paramref name="riderOfVehicle"/>), the soldier riding it.</summary>
    protected BaseUnit? FindShooter(bool riderOfVehicle)
    {
        var unit = transform.root.gameObject.GetComponent<BaseUnit>();
        if (riderOfVehicle && unit is IPlayerVehicle vehicle && vehicle.Player != null) unit = vehicle.Player;
        return unit;
    }

    /// <summary>A fresh gun hit of <paramref name="shooter"/>: its own record when it is an <see cref="IGunShooter"/>, else a critical roll on its stats with this gun's bonus.</summary>
    public AttackData GunAttackDataOf(BaseUnit shooter) =>
        shooter is IGunShooter gunner
            ? gunner.GetGunAttackData()
            : CriticalHit.Build(shooter, shooter.stats.damage, criticalDamageBonus, HitWeaponType, id);

    /// <summary>Whether the holder is still holding the fire button.</summary>
    protected static bool IsShooterFiring(BaseUnit? shooter) => shooter is IGunShooter { IsFiring: true };
}
