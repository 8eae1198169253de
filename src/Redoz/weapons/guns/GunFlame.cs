using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 108, the flamethrower: its flame (<see cref="Flame"/>, a child object) burns while the fire button is
/// held. Pressing with no ammunition left posts <see cref="EventID.OutOfAmmo"/> instead; the flame spends
/// the ammunition itself, one unit per damage tick that burned someone.
/// </summary>
public sealed class GunFlame : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Flame/gun_flame_lv{0}";

    public BaseUnit? shooter;
    public Flame? flame;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunFlameStats>(PATH_STATS, level);

    protected override void Awake()
    {
        base.Awake();
        shooter = FindShooter(riderOfVehicle: false);
        flame ??= GetComponentInChildren<Flame>(includeInactive: true);
        if (flame != null) flame.gun = this;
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
        shooter ??= FindShooter(riderOfVehicle: false);
        if (!isInfinityAmmo && ammo < 1)
        {
            ammo = 0;
            EventDispatcher.Instance.PostEvent(EventID.OutOfAmmo, this, null);
            return;
        }
        flame?.Active();
    }

    /// <summary>The button came up: the flame forgets its victims, stops its sound and goes out.</summary>
    public void TurnOff() => flame?.Deactive();

    public override void Attack(AttackData attackData) { }
}
