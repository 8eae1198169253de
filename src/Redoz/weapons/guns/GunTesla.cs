using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Gun 106, the tesla: its chain lightning (<see cref="Tesla"/>) is on while the fire button is held; the
/// lightning spends one unit of ammunition per damage tick on a victim.
/// </summary>
public sealed class GunTesla : BaseBeamGun<Tesla>
{
    public const string PATH_STATS = "Scriptable Object/Gun/Tesla/gun_tesla_lv{0}";

    public Transform? teslaPoint;
    public Template? teslaPrefab;

    public Tesla? tesla => beam;

    protected override Transform? BeamPoint => teslaPoint;
    protected override Template? BeamPrefab => teslaPrefab;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunTeslaStats>(PATH_STATS, level);

    protected override void Bind(Tesla made) => made.gun = this;

    protected override void SwitchBeam(Tesla on, bool isActive) => on.Active(isActive);
}
