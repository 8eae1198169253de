using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The submarine's arena at the end of the river. When the boat reaches it the arena locks as every boss arena
/// does; the driver then takes the stick (the automatic drive stops) and the submarine that hunted the boat dives,
/// to come up ahead as the boss. It tells the boss where its frogmen surface.
/// </summary>
public sealed class TriggerPointBossSubmarine : TriggerPointBoss
{
    public Transform? marineSpawnPoint;

    public override void Lock()
    {
        base.Lock();
        var racing = GetComponentInParent<Map>()?.GetComponent<CustomMapRacingBoat>();
        racing?.Boat?.TakeTheStick();
        racing?.Submarine?.Dive();
    }

    protected override void FillArena(BossArena arena)
    {
        if (marineSpawnPoint != null) arena.minionSpawnPoint = Point(marineSpawnPoint);
    }
}
