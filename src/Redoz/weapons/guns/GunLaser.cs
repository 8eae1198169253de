using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 103, the laser: its beam (<see cref="LaserByGun"/>) and a steady muzzle glow are on while the fire
/// button is held. Pressing with no ammunition left posts <see cref="EventID.OutOfAmmo"/> instead; the beam
/// spends the ammunition itself, one unit per damage tick that touched something. Put away while firing,
/// the beam goes out; taken out again while the button is still held, it comes straight back.
/// </summary>
public sealed class GunLaser : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Laser/gun_laser_lv{0}";

    public Transform? laserPoint;
    public Template? laserPrefab;
    public BaseUnit? shooter;
    public LaserByGun? laser;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunLaserStats>(PATH_STATS, level);

    protected override void Awake()
    {
        base.Awake();
        shooter = FindShooter(riderOfVehicle: true);
        if (laserPrefab != null && firePoint != null)
        {
            laser = Instantiate<LaserByGun>(laserPrefab, firePoint);
            if (laser != null)
            {
                laser.transform.position = (laserPoint ?? firePoint).position;
                laser.transform.localRotation = 0f;
                laser.gun = this;
                laser.gameObject.SetActive(false);
            }
        }
        this.RegisterListener(EventID.ClickButtonShoot, OnClickButtonShoot);
    }

    private void OnClickButtonShoot(Component sender, object? param)
    {
        if (param is not bool pressed) return;
        if (!pressed) TurnOff();
        else if (gameObject.activeInHierarchy) TurnOn();
    }

    /// <summary>The button went down: the beam and the glow, or <see cref="EventID.OutOfAmmo"/> when the gun is dry.</summary>
    public void TurnOn()
    {
        shooter ??= FindShooter(riderOfVehicle: true);
        if (!isInfinityAmmo && ammo < 1)
        {
            ammo = 0;
            EventDispatcher.Instance.PostEvent(EventID.OutOfAmmo, this, null);
            return;
        }
        laser?.Active(true);
        ActiveMuzzle();
    }

    public void TurnOff()
    {
        laser?.Active(false);
        muzzle?.Deactive();
    }

    /// <summary>The beam follows the button, not the soldier's cadence.</summary>
    public override void Attack(AttackData attackData) { }

    protected override void OnEnable()
    {
        if (IsShooterFiring(shooter)) TurnOn();
    }

    protected override void OnDisable()
    {
        if (laser != null && laser.IsAlive()) laser.Active(false);
    }
}
