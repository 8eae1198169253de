using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 106, the tesla: its chain lightning (<see cref="Tesla"/>) is on while the fire button is held.
/// Pressing with no ammunition left posts <see cref="EventID.OutOfAmmo"/> instead; the lightning spends the
/// ammunition itself, one unit per damage tick on a victim. Put away while firing it goes out, and comes
/// back when taken out again while the button is still held.
/// </summary>
public sealed class GunTesla : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Tesla/gun_tesla_lv{0}";

    public Transform? teslaPoint;
    public Template? teslaPrefab;
    public BaseUnit? shooter;
    public Tesla? tesla;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunTeslaStats>(PATH_STATS, level);

    protected override void Awake()
    {
        base.Awake();
        shooter = FindShooter(riderOfVehicle: true);
        if (teslaPrefab != null && firePoint != null)
        {
            tesla = Instantiate<Tesla>(teslaPrefab, firePoint);
            if (tesla != null)
            {
                tesla.transform.position = (teslaPoint ?? firePoint).position;
                tesla.transform.localRotation = 0f;
                tesla.gun = this;
                tesla.gameObject.SetActive(false);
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

    public void TurnOn()
    {
        shooter ??= FindShooter(riderOfVehicle: true);
        if (!isInfinityAmmo && ammo < 1)
        {
            ammo = 0;
            EventDispatcher.Instance.PostEvent(EventID.OutOfAmmo, this, null);
            return;
        }
        tesla?.Active(true);
    }

    public void TurnOff() => tesla?.Active(false);

    public override void Attack(AttackData attackData) { }

    protected override void OnEnable()
    {
        if (IsShooterFiring(shooter)) TurnOn();
    }

    protected override void OnDisable()
    {
        if (tesla != null && tesla.IsAlive()) tesla.Active(false);
    }
}
