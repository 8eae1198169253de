using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A gun whose shot is one beam (<typeparamref name="TBeam"/>) made once under its fire point and switched on
/// while the fire button is held. Pressing with no ammunition left posts <see cref="EventID.OutOfAmmo"/>
/// instead; the beam spends the ammunition itself, one unit per damage tick. Put away while firing, the beam
/// goes out; taken out again while the shooter still holds the button (<see cref="IGunShooter.IsFiring"/>),
/// it comes straight back. The shooter is the unit on the gun's root, or the soldier riding a vehicle.
/// </summary>
public abstract class BaseBeamGun<TBeam> : BaseGun where TBeam : Component
{
    public BaseUnit? shooter;
    protected TBeam? beam;

    /// <summary>Where the beam starts (the fire point when unset).</summary>
    protected abstract Transform? BeamPoint { get; }
    protected abstract Template? BeamPrefab { get; }

    /// <summary>Tells the made beam which gun it belongs to.</summary>
    protected abstract void Bind(TBeam made);

    protected abstract void SwitchBeam(TBeam on, bool isActive);

    protected override void Awake()
    {
        base.Awake();
        shooter = FindShooter(riderOfVehicle: true);
        var prefab = BeamPrefab;
        if (prefab != null && firePoint != null)
        {
            beam = Instantiate<TBeam>(prefab, firePoint);
            if (beam != null)
            {
                beam.transform.position = (BeamPoint ?? firePoint).position;
                beam.transform.localRotation = 0f;
                Bind(beam);
                beam.gameObject.SetActive(false);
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

    /// <summary>The button went down: the beam, or <see cref="EventID.OutOfAmmo"/> when the gun is dry.</summary>
    public void TurnOn()
    {
        shooter ??= FindShooter(riderOfVehicle: true);
        if (!isInfinityAmmo && ammo < 1)
        {
            ammo = 0;
            EventDispatcher.Instance.PostEvent(EventID.OutOfAmmo, this, null);
            return;
        }
        if (beam != null) SwitchBeam(beam, true);
        OnTurnedOn();
    }

    public void TurnOff()
    {
        if (beam != null) SwitchBeam(beam, false);
        OnTurnedOff();
    }

    /// <summary>After the beam came on (kinds add their muzzle glow).</summary>
    protected virtual void OnTurnedOn() { }

    protected virtual void OnTurnedOff() { }

    /// <summary>The beam follows the button, not the shooter's cadence.</summary>
    public override void Attack(AttackData attackData) { }

    protected override void OnEnable()
    {
        if (IsShooterFiring(shooter)) TurnOn();
    }

    protected override void OnDisable()
    {
        if (beam != null && beam.IsAlive()) SwitchBeam(beam, false);
    }
}
