using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A gun whose shot is one beam (<typeparamref name="TBeam"/>) made once under its fire point and switched on
/// while the fire button is held (see <see cref="BaseHoldFireGun"/>); the beam spends the ammunition itself,
/// one unit per damage tick. Put away while firing, the beam goes out; taken out again while the shooter still
/// holds the button (<see cref="IGunShooter.IsFiring"/>), it comes straight back. The shooter is the unit on
/// the gun's root, or the soldier riding a vehicle.
/// </summary>
public abstract class BaseBeamGun<TBeam> : BaseHoldFireGun where TBeam : Component
{
    protected TBeam? beam;

    protected BaseBeamGun() : base(riderOfVehicle: true) { }

    /// <summary>Where the beam starts (the fire point when unset).</summary>
    protected abstract Transform? BeamPoint { get; }
    protected abstract Template? BeamPrefab { get; }

    /// <summary>Tells the made beam which gun it belongs to.</summary>
    protected abstract void Bind(TBeam made);

    protected abstract void SwitchBeam(TBeam on, bool isActive);

    protected override void SetUpShot()
    {
        var prefab = BeamPrefab;
        if (prefab == null || firePoint == null) return;
        beam = Instantiate<TBeam>(prefab, firePoint);
        if (beam == null) return;
        beam.transform.position = (BeamPoint ?? firePoint).position;
        beam.transform.localRotation = 0f;
        Bind(beam);
        beam.gameObject.SetActive(false);
    }

    protected override void StartShot()
    {
        if (beam != null) SwitchBeam(beam, true);
        OnTurnedOn();
    }

    protected override void StopShot()
    {
        if (beam != null) SwitchBeam(beam, false);
        OnTurnedOff();
    }

    /// <summary>After the beam came on (kinds add their muzzle glow).</summary>
    protected virtual void OnTurnedOn() { }

    protected virtual void OnTurnedOff() { }

    protected override void OnEnable()
    {
        if (IsShooterFiring(shooter)) TurnOn();
    }

    protected override void OnDisable()
    {
        if (beam != null && beam.IsAlive()) SwitchBeam(beam, false);
    }
}
