using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>
/// Enemies placed from a stage's records keep between their zone's walls even while those walls are open,
/// so a zone that closes later still has all its enemies inside, where the soldier's shots reach them.
/// </summary>
[Collection("GameData")]
public class CampaignZoneBoundsTests
{
    private const int ZONE = 2;
    private const float SECONDS = 8f;

    private static List<BaseEnemy> ZoneEnemies(CampaignWorld world, int zoneId)
    {
        var units = new List<BaseUnit>();
        world.controller.GetUnits(units);
        return units.OfType<BaseEnemy>().Where(e => e.zoneId == zoneId && !e.isDead).ToList();
    }

    private static void Put(BaseUnit unit, Vector2 at)
    {
        unit.transform.position = new Vector3(at, 0f);
        if (unit.Rigid != null)
        {
            unit.Rigid.position = at;
            unit.Rigid.velocity = Vector2.Zero;
        }
    }

    /// <summary>The soldier waits a few steps outside one of the open walls of stage 1.1's zone 2, its enemies gathered just inside.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Zone_enemies_chase_the_soldier_only_as_far_as_their_zone_wall(bool beyondExit)
    {
        using var world = CampaignWorld.Start("1.1");
        world.Deliver();
        var zone = world.mode.Map!.GetZone(ZONE)!;
        float start = zone.wallStart!.transform.position.X, end = zone.wallEnd!.transform.position.X;
        Assert.False(zone.IsLocked);
        var enemies = ZoneEnemies(world, ZONE);
        Assert.NotEmpty(enemies);

        float side = beyondExit ? 1f : -1f;
        float wall = beyondExit ? end : start;
        var soldier = world.Soldier;
        soldier.isImmortal = true;
        Put(soldier, new Vector2(wall + side * 3.5f, 1f));
        for (int i = 0; i < enemies.Count; i++) Put(enemies[i], new Vector2(wall - side * (1.5f + 0.3f * i), 1.6f));

        bool chased = false;
        float outermost = float.NegativeInfinity;
        for (int frame = 0; frame < SECONDS * 60f; frame++)
        {
            world.host.RunFrame();
            foreach (var enemy in enemies)
            {
                chased |= ReferenceEquals(enemy.target, soldier);
                outermost = MathF.Max(outermost, side * (enemy.transform.position.X - wall));
            }
        }

        Assert.True(chased, "the zone's enemies should see the soldier and go for him");
        // Inside the wall's inner face (the wall is a unit thick, centred on its x).
        Assert.True(outermost < -MapLoader.WALL_THICKNESS * 0.5f, $"an enemy got {outermost:F2} past the wall's centre");
    }

    [Fact]
    public void An_enemy_of_no_zone_runs_past_open_zone_walls()
    {
        using var world = CampaignWorld.Start("1.1");
        world.Deliver();
        float end = world.mode.Map!.GetZone(ZONE)!.wallEnd!.transform.position.X;
        var soldier = world.Soldier;
        soldier.isImmortal = true;
        Put(soldier, new Vector2(end + 3.5f, 1f));
        var enemy = world.mode.SpawnEnemyFromSide(new Vector2(end - 2f, 1.6f))!;
        Assert.Equal(Map.NO_ZONE_ID, enemy.zoneId);

        Assert.True(world.host.RunUntil(() => enemy.transform.position.X > end + MapLoader.WALL_THICKNESS * 0.5f, (int)(SECONDS * 60f)),
            $"a side spawn is not held by zone walls; it stopped at {enemy.transform.position.X:F2}");
    }
}
