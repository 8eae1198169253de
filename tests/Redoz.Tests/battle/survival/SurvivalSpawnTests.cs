/*
 * Checks the arenas and the locations through which enemies enter. Most tests build a world, start
 * play, queue units on one location with AddUnit and call Spawn, then step time to watch the units
 * and the location's isSpawning flag. That flag is what the map consults when offering locations,
 * so tests also set it by hand to block entrances. Entries that find no location must leave the
 * wave's count, or the wave could not be completed.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>The arenas and their spawn locations: what each takes, how each brings enemies in, and the wave's count of them.</summary>
[Collection("GameData")]
public sealed class SurvivalSpawnTests : IDisposable
{
    /// <summary>
    /// Created by each test that needs it, since arena and enemy set differ between tests; it stays
    /// null in a test that looks at the layouts alone.
    /// </summary>
    private SurvivalWorld? world;

    private SurvivalWorld World(SurvivalArenaLayout? arena = null, bool withTestEnemies = true)
    {
        world = SurvivalWorld.Start(arena: arena, withTestEnemies: withTestEnemies);
        return world;
    }

    /// <summary>
    /// Picks the first location of a kind and throws if the arena has none.
    /// </summary>
    private static T Location<T>(MapSurvival map) where T : BaseSpawnLocation => map.locations.OfType<T>().First();

    /// <summary>
    /// Hands out names instead of layouts, so each test case is identified by a plain string that
    /// ArenaNamed turns back into its layout.
    /// </summary>
    public static IEnumerable<object[]> Arenas() => SurvivalArenas.Layouts.Select(l => new object[] { l.name });

    private static SurvivalArenaLayout ArenaNamed(string name) => SurvivalArenas.Layouts.First(l => l.name == name);

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Every_arena_has_the_six_kinds_of_location_numbered_in_order_and_holds_the_camera(string name)
    {
        var map = World(ArenaNamed(name)).mode.Map!;
        Assert.Equal(name, map.arenaName);
        var kinds = new[] { typeof(LocationGround), typeof(LocationHouse), typeof(LocationElevator), typeof(LocationParachutist), typeof(LocationHelicopter), typeof(LocationBombardier) };
        foreach (var kind in kinds) Assert.Contains(map.locations, l => l.GetType() == kind);
        // A location's id must equal its index in the list, because ids returned by the map are
        // used to index into it.
        Assert.Equal(Enumerable.Range(0, map.locations.Count), map.locations.Select(l => l.id));
        var camera = CameraFollow.Current!;
        Assert.Equal((-SurvivalArenaBuilder.MARGIN_X, SurvivalArenaBuilder.MARGIN_X), (camera.marginLeft, camera.marginRight));
        Assert.Equal((-SurvivalArenaBuilder.MARGIN_Y, SurvivalArenaBuilder.MARGIN_Y), (camera.marginBottom, camera.marginTop));
    }

    [Fact]
    public void A_soldier_pushing_into_a_side_wall_in_mid_air_slides_down_it_to_the_floor()
    {
        var w = World();
        w.StartPlay();
        var soldier = w.controller.Player!;
        // Starts him 0.8 to the right of the left wall and above the floor, so pushing left brings
        // him against the wall while he falls.
        var at = new Vector2(-SurvivalArenaBuilder.WALL_X + 0.8f, 0f);
        // Transform and physics body are both moved, so that the two agree on where he starts.
        soldier.transform.position = new Vector3(at, 0f);
        soldier.Rigid!.position = at;
        // Holds the stick fully left for the whole fall; the finally block lets go, since the
        // virtual axis is static and would carry over into other tests.
        InputMap.SetVirtualAxis(InputNames.Horizontal, -1f);
        try
        {
            Assert.True(w.host.RunUntil(() => soldier.transform.position.Y < SurvivalArenaBuilder.FLOOR_Y + 0.5f, 60 * 3),
                $"he should be down on the floor, not hanging at {soldier.transform.position}");
        }
        finally
        {
            InputMap.SetVirtualAxis(InputNames.Horizontal, 0f);
        }
    }

    [Fact]
    public void The_three_arenas_have_three_looks()
    {
        Assert.Equal(3, SurvivalArenas.Layouts.Select(l => l.theme).Distinct().Count());
        Assert.Equal(SurvivalArenas.Layouts.Length, SurvivalArenas.All.Length);
    }

    [Theory]
    [InlineData(SurvivalEnemy.Helicopter, typeof(LocationHelicopter))]
    [InlineData(SurvivalEnemy.Bomber, typeof(LocationBombardier))]
    [InlineData(SurvivalEnemy.Tank, typeof(LocationGround))]
    [InlineData(SurvivalEnemy.BossVenom, typeof(LocationGround))]
    public void Flying_and_heavy_kinds_are_offered_only_to_their_locations(SurvivalEnemy unit, Type only)
    {
        var map = World().mode.Map!;
        var offered = map.GetLocationCanSpawnUnit(unit);
        Assert.NotEmpty(offered);
        // The exact type is required, and the id serves as an index into the map's list.
        Assert.All(offered, id => Assert.IsType(only, map.locations[id]));
    }

    [Fact]
    public void A_foot_soldier_is_offered_every_free_location_that_takes_soldiers_and_a_busy_one_is_skipped()
    {
        var map = World().mode.Map!;
        // Copied to a list so that the count reflects the map before the house is marked busy.
        var free = map.GetLocationCanSpawnUnit(SurvivalEnemy.Rifle).ToList();
        Assert.Equal(5, free.Count);
        var house = Location<LocationHouse>(map);
        house.isSpawning = true;
        Assert.DoesNotContain(house.id, map.GetLocationCanSpawnUnit(SurvivalEnemy.Rifle));
    }

    [Fact]
    public void Entries_that_find_no_free_location_are_taken_off_the_wave_so_killing_the_rest_completes_it()
    {
        var w = World();
        w.StartPlay();
        w.RunUntilWave(1);
        int count = w.mode.currentWaveData!.numberUnits;
        // The first batch is the one lost here; with 12 units it has 4 entries.
        var (first, _, _) = SurvivalWaveRules.BatchSizes(count);
        // Every entrance is marked busy before second 1, when the first batch is due, so none of
        // its entries can come in.
        foreach (var location in w.mode.Map!.locations) location.isSpawning = true;
        Assert.True(w.host.RunUntil(() => w.mode.timerPerWave >= 2, 60 * 3));
        int bombers = w.mode.currentWaveData.units.Take(first).Count(u => u == SurvivalEnemy.Bomber);
        // Bombers never count, so they are taken out of both the wave and the lost batch. With 12
        // units and 1 bomber, that one in the first batch of 4, 11 count at first, 3 are dropped
        // and 8 remain.
        Assert.Equal(w.mode.currentWaveData.units.Count(u => u != SurvivalEnemy.Bomber) - (first - bombers), w.mode.totalEnemiesInWave);
        Assert.Empty(w.LiveEnemies());
        // Freed well before second 10, so the second and third batches come in normally.
        foreach (var location in w.mode.Map.locations) location.isSpawning = false;

        w.RunUntilAllIn();
        w.KillWave();
        Assert.True(w.mode.isPreparingNextWave, $"the wave should complete: {w.mode.enemyKilledInWave} of {w.mode.totalEnemiesInWave} killed");
    }

    [Fact]
    public void A_wave_whose_every_entry_is_dropped_completes_without_a_fight()
    {
        var w = World();
        w.StartPlay();
        w.RunUntilWave(1);
        foreach (var location in w.mode.Map!.locations) location.isSpawning = true;
        // The last batch is due at second 20, so the wave cannot run out of entries earlier; 25
        // seconds leave a margin.
        Assert.True(w.host.RunUntil(() => w.mode.isPreparingNextWave, 60 * 25), "the wave should complete once its last entry is given up");
        Assert.Equal(1, w.mode.WavesCompleted);
    }

    [Fact]
    public void Two_soldiers_queued_at_a_ground_entrance_come_in_three_quarters_of_a_second_apart_and_walk_in_untouchable()
    {
        var w = World();
        w.StartPlay();
        var entrance = Location<LocationGround>(w.mode.Map!);
        // AddUnit queues; nothing enters until Spawn is called.
        entrance.AddUnit(SurvivalEnemy.Rifle, 1, 1);
        entrance.AddUnit(SurvivalEnemy.Knife, 1, 1);
        entrance.Spawn();
        Assert.True(entrance.isSpawning);
        // The first unit appears within the Spawn call itself, as no frame has run yet.
        var first = Assert.Single(w.LiveEnemies());
        Assert.True(first.isImmortal);
        // The sign of the spawn point's X selects the left or right entrance, so the check holds
        // for either side.
        Assert.Equal(SurvivalArenaBuilder.ENTRANCE_X * MathF.Sign(entrance.spawnPoint.position.X), first.transform.position.X, 0.01f);
        // Samples at 0.7 and then 0.8 seconds, on either side of the 0.75 second gap between the
        // two units.
        w.host.RunSeconds(0.7f);
        Assert.Single(w.LiveEnemies());
        w.host.RunSeconds(0.1f);
        Assert.Equal(2, w.LiveEnemies().Count);
        Assert.Equal(2, w.mode.activeUnits.Count);
        // The entrance rests one more delay after its last unit before it takes new ones.
        Assert.True(entrance.isSpawning);
        // The second unit came at about 0.75 seconds, so the entrance is free at about 1.5; this
        // wait ends near 1.55.
        w.host.RunSeconds(BaseSpawnLocation.DELAY_SPAWN_SECONDS);
        Assert.False(entrance.isSpawning);
        // The walk ends within 2 of the start position, where the enemy takes up the fight.
        Assert.True(w.host.RunUntil(() => !first.isImmortal, 60 * 5));
        Assert.InRange(first.transform.position.X, entrance.startPosition.position.X - 2.01f, entrance.startPosition.position.X + 2.01f);
        Assert.True(first.enabled);
        // An enemy without a far sensor passes; one that has it must have been given the
        // location's radius.
        Assert.True(first.farSensor == null || first.farSensor.Radius == BaseSpawnLocation.FAR_SENSOR_RADIUS);
    }

    [Fact]
    public void A_house_stays_busy_until_its_door_has_shut_again()
    {
        var w = World();
        w.StartPlay();
        var house = Location<LocationHouse>(w.mode.Map!);
        // The shut height is remembered as the reference for both the open and the closed door.
        float shut = house.door.position.Y;
        house.AddUnit(SurvivalEnemy.Rifle, 2, 2);
        house.Spawn();
        Assert.True(house.isSpawning);
        // Just past the opening time, when the door is fully up and the soldier has come out.
        w.host.RunSeconds(LocationHouse.DOOR_SECONDS + 0.1f);
        Assert.Equal(shut + LocationHouse.DOOR_RISE, house.door.position.Y, 0.05f);
        var soldier = Assert.Single(w.LiveEnemies());
        // The level comes from the values queued with the unit.
        Assert.Equal(2, soldier.level);
        Assert.True(house.isSpawning, "the door is still open");
        // The location is released after the door has closed, so its height can be compared with
        // the shut one straight away.
        Assert.True(w.host.RunUntil(() => !house.isSpawning, 60 * 5));
        Assert.Equal(shut, house.door.position.Y, 0.01f);
    }

    [Fact]
    public void The_lift_brings_its_riders_down_together_lets_them_off_at_the_bottom_and_goes_back_up()
    {
        var w = World();
        w.StartPlay();
        var lift = Location<LocationElevator>(w.mode.Map!);
        float top = lift.transform.position.Y;
        lift.AddUnit(SurvivalEnemy.Rifle, 1, 1);
        lift.AddUnit(SurvivalEnemy.Grenade, 1, 1);
        lift.Spawn();
        var riders = w.LiveEnemies();
        Assert.Equal(2, riders.Count);
        // Riders are children of the lift, which carries them down with it, and they cannot be
        // hurt on the way.
        Assert.All(riders, r => Assert.True(r.isImmortal && r.transform.parent == lift.transform));
        w.host.RunSeconds(LocationElevator.DOWN_SECONDS + 0.1f);
        Assert.Equal(top - LocationElevator.DROP, lift.transform.position.Y, 0.01f);
        // At the bottom they are detached, so the lift's return does not take them back up, and
        // they become vulnerable.
        Assert.All(riders, r => Assert.True(!r.isImmortal && r.transform.parent == null));
        // Still busy while it rises, which keeps new riders from being sent to a lift that is not
        // at the top.
        Assert.True(lift.isSpawning);
        Assert.True(w.host.RunUntil(() => !lift.isSpawning, 60 * 6));
        Assert.Equal(top, lift.transform.position.Y, 0.01f);
    }

    [Fact]
    public void Paratroopers_all_drop_at_once_along_their_line_and_the_location_is_never_busy()
    {
        var w = World();
        w.StartPlay();
        var sky = Location<LocationParachutist>(w.mode.Map!);
        for (int i = 0; i < 3; i++) sky.AddUnit(SurvivalEnemy.Parachutist, 1, 1);
        sky.Spawn();
        // Checked without running a frame: all three are already in the air and the location can
        // take more at once.
        Assert.False(sky.isSpawning);
        var dropped = w.LiveEnemies();
        Assert.Equal(3, dropped.Count);
        Assert.All(dropped, e => Assert.InRange(e.transform.position.X, sky.mostLeftPoint.position.X, sky.mostRightPoint.position.X));
    }

    [Fact]
    public void Bombers_do_not_count_toward_the_wave()
    {
        var w = World();
        w.StartPlay();
        var bombers = Location<LocationBombardier>(w.mode.Map!);
        bombers.AddUnit(SurvivalEnemy.Bomber, 1, 1);
        bombers.Spawn();
        var bomber = Assert.Single(w.LiveEnemies());
        Assert.Equal((int)SurvivalEnemy.Bomber, bomber.id);
        // The mode does not track the bomber, so the wave does not wait for it, yet the controller
        // knows it as a unit of the battle.
        Assert.Empty(w.mode.activeUnits);
        Assert.Same(bomber, w.controller.GetUnit(bomber.gameObject));
    }

    /// <summary>
    /// The first value is the kind asked for, the second the kind delivered. They differ in the
    /// submarine's row, where a General takes its place.
    /// </summary>
    [Theory]
    [InlineData(SurvivalEnemy.Helicopter, SurvivalEnemy.Helicopter)]
    [InlineData(SurvivalEnemy.TankCannon, SurvivalEnemy.TankCannon)]
    [InlineData(SurvivalEnemy.BossProfessor, SurvivalEnemy.BossProfessor)]
    [InlineData((SurvivalEnemy)BossType.Submarine, SurvivalEnemy.General)]
    [InlineData(SurvivalEnemy.Sniper, SurvivalEnemy.Sniper)]
    public void Each_kind_comes_as_itself_or_while_it_has_no_template_as_a_foot_soldier_standing_in_for_it(SurvivalEnemy asked, SurvivalEnemy made)
    {
        // The real templates are needed here, since test enemies would hide which kinds have one.
        var w = World(withTestEnemies: false);
        var enemy = w.mode.TakeEnemy(asked, out int id);
        Assert.NotNull(enemy);
        Assert.Equal((int)made, id);
        Assert.Equal(EnemyTemplates.Take((int)made)!.GetType(), enemy!.GetType());
    }

    [Fact]
    public void A_boss_gets_the_arenas_base_minion_laser_and_spike_trap_points_before_it_is_activated()
    {
        var w = World();
        // Replaces the source of enemies so that whatever id is asked for yields a test boss that
        // records the points it is given.
        w.mode.takeEnemy = _ =>
        {
            var taken = PoolingController.Instance.Take<TestArenaBoss>(TestEnemy.POOL, TestArenaBoss.template);
            // Handed over inactive, so that the flag checked below can tell points given before
            // activation from points given after it.
            taken.gameObject.SetActive(false);
            return taken;
        };
        w.StartPlay();
        var map = w.mode.Map!;
        var entrance = Location<LocationGround>(map);
        entrance.AddUnit(SurvivalEnemy.BossMonkey, 3, 3);
        entrance.Spawn();
        var boss = Assert.IsType<TestArenaBoss>(Assert.Single(w.LiveEnemies()));
        // The boss must hold the map's own points object, not an equal one.
        Assert.Same(map.bossPoints, boss.points);
        Assert.False(boss.wasActiveWhenGivenPoints);
        Assert.Equal((int)SurvivalEnemy.BossMonkey, boss.id);
        var p = map.bossPoints;
        Assert.True(p.spikeTrapMostLeftPoint.X < p.spikeTrapMostRightPoint.X);
        Assert.InRange(p.basePosition.X, -SurvivalArenaBuilder.WALL_X, SurvivalArenaBuilder.WALL_X);
        Assert.InRange(p.furthestLaserPoint.X, -SurvivalArenaBuilder.WALL_X, SurvivalArenaBuilder.WALL_X);
    }

    /// <summary>
    /// The null check covers a test that never built a world.
    /// </summary>
    public void Dispose() => world?.Dispose();
}
