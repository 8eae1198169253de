using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 108, the flamethrower: its flame (<see cref="Flame"/>, a child object) burns while the fire button is
/// held (see <see cref="BaseHoldFireGun"/>); the flame spends the ammunition itself, one unit per damage tick
/// that burned someone. Unlike the beam guns it is fired by the unit on its root only (never by a vehicle's
/// rider), and being put away or taken out does not switch it.
/// </summary>
public sealed class GunFlame : BaseHoldFireGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Flame/gun_flame_lv{0}";

    public Flame? flame;

    public GunFlame() : base(riderOfVehicle: false) { }

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunFlameStats>(PATH_STATS, level);

    protected override void SetUpShot()
    {
        flame ??= GetComponentInChildren<Flame>(includeInactive: true);
        if (flame != null) flame.gun = this;
    }

    protected override void StartShot() => flame?.Active();

    /// <summary>The button came up: the flame forgets its victims, stops its sound and goes out.</summary>
    protected override void StopShot() => flame?.Deactive();
}
