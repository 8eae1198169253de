using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 103, the laser: its beam (<see cref="LaserByGun"/>) and a steady muzzle glow are on while the fire
/// button is held; the beam spends one unit of ammunition per damage tick that touched something.
/// </summary>
public sealed class GunLaser : BaseBeamGun<LaserByGun>
{
    public const string PATH_STATS = "Scriptable Object/Gun/Laser/gun_laser_lv{0}";

    public Transform? laserPoint;
    public Template? laserPrefab;

    public LaserByGun? laser => beam;

    protected override Transform? BeamPoint => laserPoint;
    protected override Template? BeamPrefab => laserPrefab;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunLaserStats>(PATH_STATS, level);

    protected override void Bind(LaserByGun made) => made.gun = this;

    protected override void SwitchBeam(LaserByGun on, bool isActive) => on.Active(isActive);

    protected override void OnTurnedOn() => ActiveMuzzle();

    protected override void OnTurnedOff() => muzzle?.Deactive();
}
