using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 107, the charged energy gun. Holding the fire button charges it (glow and sound); each full charge
/// time a full shot leaves while the button stays down, and letting go fires a shot charged to
/// p = clamp(charged time / charge time, 0.5, 1): p times the damage and the speed, and p also sizes the
/// ball. A shot needs the soldier's cadence to have armed the gun (<see cref="Attack"/>) since the last one.
/// </summary>
public sealed class GunKamePower : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Kame Power/gun_kame_power_lv{0}";
    public const float MIN_CHARGE = 0.5f;
    public const float FALLBACK_CHARGE_TIME = 1f;

    public GameObject? chargeEffect;
    public AudioSource? audioSourceCharge;
    public float timerCharge;
    public bool isCharging;
    public bool isReadyShoot;
    public BaseUnit? shooter;

    public float ChargeTime => (baseStats as SO_GunKamePowerStats)?.ChargeTime is > 0f and var t ? t : FALLBACK_CHARGE_TIME;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunKamePowerStats>(PATH_STATS, level);

    protected override void Awake()
    {
        base.Awake();
        shooter = FindShooter(riderOfVehicle: false);
        chargeEffect?.SetActive(false);
        this.RegisterListener(EventID.ClickButtonShoot, OnClickButtonShoot);
    }

    private void OnClickButtonShoot(Component sender, object? param)
    {
        if (param is bool isFire) Shoot(isFire);
    }

    /// <summary>The soldier's cadence arms the next shot; the record is not used.</summary>
    public override void Attack(AttackData attackData) => isReadyShoot = true;

    /// <summary>Button down starts charging; button up fires what has been charged (only while the gun is out).</summary>
    public void Shoot(bool isFire)
    {
        if (!gameObject.activeInHierarchy) return;
        if (isFire)
        {
            isCharging = true;
            timerCharge = 0f;
            chargeEffect?.SetActive(true);
            audioSourceCharge?.Play();
            return;
        }
        isCharging = false;
        chargeEffect?.SetActive(false);
        audioSourceCharge?.Stop();
        float p = Math.Clamp(timerCharge / ChargeTime, MIN_CHARGE, 1f);
        if (isReadyShoot) ReleaseCharged(p);
    }

    protected override void Update()
    {
        if (!isCharging) return;
        timerCharge += Time.deltaTime;
        if (timerCharge < ChargeTime) return;
        timerCharge = 0f;
        if (isReadyShoot) ReleaseCharged(1f);
    }

    /// <summary>One shot charged to <paramref name="p"/> with a fresh plain record of the shooter.</summary>
    public void ReleaseCharged(float p)
    {
        isReadyShoot = false;
        ConsumeAmmo(1);
        if (!HasAmmo) return;
        shooter ??= FindShooter(riderOfVehicle: false);
        var bullet = TakeBullet<BulletKamePower>(PoolKind.BulletKamePower);
        if (bullet != null && shooter != null && firePoint != null)
        {
            var attack = shooter.GetCurentAttackData();
            attack.damage *= p;
            bullet.Active(attack, firePoint, bulletSpeed * p, p, null);
        }
        ActiveMuzzle();
        PlaySoundAttack();
    }
}
