using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The submarine's arena at the end of the river. When the boat reaches it the arena locks as every boss arena
/// does; the driver then takes the stick (the automatic drive stops) and the submarine that hunted the boat dives,
/// to come up ahead as the boss; the water between the walls takes a surface the frogmen stand on. It tells the
/// boss where its frogmen surface.
/// </summary>
public sealed class TriggerPointBossSubmarine : TriggerPointBoss
{
    public Transform? marineSpawnPoint;

    public const string NAME_SURFACE = "Water Surface";

    public override void Lock()
    {
        base.Lock();
        var racing = GetComponentInParent<Map>()?.GetComponent<CustomMapRacingBoat>();
        var boat = racing?.Boat;
        if (boat != null)
        {
            boat.TakeTheStick();
            AddSurface(boat.waterLine);
        }
        racing?.Submarine?.Dive();
    }

    /// <summary>
    /// The water's surface between the walls as ground: the frogmen stand on it, and missed rockets and what falls
    /// burst on it. The boat moves by script and rides over it.
    /// </summary>
    private void AddSurface(float waterLine)
    {
        if (lockWallLeft == null || lockWallRight == null || transform.Find(NAME_SURFACE) != null) return;
        var surface = new GameObject(NAME_SURFACE) { layer = BattleLayers.GROUND };
        surface.transform.SetParent(transform, false);
        surface.transform.position = Vector3.Zero;
        surface.AddComponent<EdgeCollider2D>().points = new[]
        {
            new Vector2(lockWallLeft.transform.position.X, waterLine), new Vector2(lockWallRight.transform.position.X, waterLine),
        };
    }

    protected override void FillArena(BossArena arena)
    {
        if (marineSpawnPoint != null) arena.minionSpawnPoint = Point(marineSpawnPoint);
    }
}
