using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A gun that fires for as long as the fire button is held, not at the shooter's cadence: the button going
/// down turns its shot on (<see cref="StartShot"/>), going up turns it off (<see cref="StopShot"/>). Pressing
/// with no ammunition left posts <see cref="EventID.OutOfAmmo"/> instead; the shot spends the ammunition itself.
/// Awake finds the shooter, lets the kind set up its shot (<see cref="SetUpShot"/>), then listens to the button.
/// </summary>
public abstract class BaseHoldFireGun : BaseGun
{
    /// <summary>Whether a gun on a vehicle is fired by the soldier riding it.</summary>
    private readonly bool riderOfVehicle;

    public BaseUnit? shooter;

    protected BaseHoldFireGun(bool riderOfVehicle) => this.riderOfVehicle = riderOfVehicle;

    /// <summary>Makes or finds what the gun shoots; runs once in Awake, before the button is listened to.</summary>
    protected abstract void SetUpShot();

    protected abstract void StartShot();

    protected abstract void StopShot();

    protected override void Awake()
    {
        base.Awake();
        shooter = FindShooter(riderOfVehicle);
        SetUpShot();
        this.RegisterListener(EventID.ClickButtonShoot, OnClickButtonShoot);
    }

    private void OnClickButtonShoot(Component sender, object? param)
    {
        if (param is not bool pressed) return;
        if (!pressed) TurnOff();
        else if (gameObject.activeInHierarchy) TurnOn();
    }

    /// <summary>The button went down: the shot, or <see cref="EventID.OutOfAmmo"/> when the gun is dry.</summary>
    public void TurnOn()
    {
        shooter ??= FindShooter(riderOfVehicle);
        if (!HasAmmo)
        {
            PostOutOfAmmo();
            return;
        }
        StartShot();
    }

    public void TurnOff() => StopShot();

    /// <summary>The shot follows the button, not the shooter's cadence.</summary>
    public override void Attack(AttackData attackData) { }
}
