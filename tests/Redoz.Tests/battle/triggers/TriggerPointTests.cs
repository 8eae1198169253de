/*
 * Drives the bomber, helicopter, wave and boss triggers by placing the soldier on them in a
 * TriggerWorld and running a few frames so that they notice him. AddTriggers edits the map
 * template before the map is built, and a test then finds the built trigger and may swap its
 * template source (takeEnemy or bossTemplateOf) before the soldier arrives. Swapping later would
 * miss the spawn. The checks read the trigger's own state, the camera margins, the map's count of
 * main units and the log.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.triggers;

/// <summary>Trigger points fire once, on the soldier, in the order he reaches them.</summary>
[Collection("GameData")]
public class TriggerPointTests
{
    /// <summary>
    /// The positions rise in the order the soldier meets the triggers. Walls and spawn points are
    /// offsets from these, so moving one moves its whole arena.
    /// </summary>
    private const float BOMBER_X = 3f;
    private const float HELICOPTER_X = 13f;
    private const float BOSS_X = 26f;
    private const int NO_SUCH_BOSS_ID = 1099;

    // A bomber run, a helicopter arena and a boss arena ahead of the wave trigger, with machines and the boss
    // stood in for by rifle soldiers (their templates come with the machines and bosses).
    private static void AddTriggers(MapTemplate map)
    {
        map.triggers.Add(new MapTriggerData { kind = "bomber", position = new MapPoint(BOMBER_X, 3f), height = 8f, isFromLeft = true });
        // Walls at 9 and 19 around a trigger at 13; the camera margins are later expected at
        // exactly these two values.
        map.triggers.Add(new MapTriggerData { kind = "helicopter", position = new MapPoint(HELICOPTER_X, 3f), height = 8f, levelInNormal = 4, wallStart = HELICOPTER_X - 4f, wallEnd = HELICOPTER_X + 6f });
        map.triggers.Add(new MapTriggerData { kind = "boss", position = new MapPoint(BOSS_X, 3f), height = 8f, enemyId = 1001, levelInNormal = 2, wallStart = BOSS_X - 3f, wallEnd = BOSS_X + 9f, lockTop = 7f, spawnPoint = new MapPoint(BOSS_X + 6f, 0.5f) });
    }

    /// <summary>
    /// Ignores the id asked for, so a test can record which machine was requested while a plain
    /// rifle soldier takes its place.
    /// </summary>
    private static BaseEnemy? StandIn(int id) => EnemyTemplates.Take(EnemyRifle.ID);

    [Fact]
    public void EachTrigger_FiresOnce_InTheOrderTheSoldierReachesThem()
    {
        // Hard adds 2 levels, so units spawned at the stage's level 15 are expected at 17 below.
        using var world = new TriggerWorld(Difficulty.Hard, edit: AddTriggers);
        var bomber = world.Find<TriggerPointBomber>();
        var helicopter = world.Find<TriggerPointHelicopter>();
        var wave = world.Find<TriggerPointSpawnWaveEnemy>();
        var fired = new List<string>();
        // Each source notes the request before handing over a unit, so the list holds the order of
        // firing as well as the number of units asked for.
        bomber.takeEnemy = id => { fired.Add("bomber " + id); return StandIn(id); };
        helicopter.takeEnemy = id => { fired.Add("helicopter " + id); return StandIn(id); };
        wave.takeEnemy = id => { fired.Add("wave"); return EnemyTemplates.Take(id); };

        // The route is walked twice: the first lap fires each trigger, and the second would add
        // entries to the list if one could fire again.
        foreach (float x in new[] { BOMBER_X, HELICOPTER_X, HazardPreviewMap.WAVE_X, BOMBER_X, HELICOPTER_X, HazardPreviewMap.WAVE_X })
        {
            world.Put(x);
            world.host.RunFrames(3);
            // Healed at each stop, or the enemies already released could kill him before the route
            // is done.
            world.Heal();
        }

        Assert.Equal(new[] { "bomber 101", "helicopter 100" }, fired.Take(2));
        Assert.Equal(wave.totalEnemies, fired.Count(f => f == "wave"));
        // One bomber, one helicopter and a single full wave after two laps: this total is what
        // rules out a second firing.
        Assert.Equal(2 + wave.totalEnemies, fired.Count);
        Assert.Equal(wave.totalEnemies, wave.spawned.Count);
        // The wave lands around a centre 6 units past its trigger, at most 5.5 to either side, so
        // no soldier appears behind the trigger itself.
        Assert.All(wave.spawned, e => Assert.InRange(e.transform.position.X, HazardPreviewMap.WAVE_X + 6f - 5.5f, HazardPreviewMap.WAVE_X + 6f + 5.5f));
        Assert.Equal(TriggerWorld.STAGE_LEVEL + 2, bomber.bomber!.level);
        Assert.Equal(TriggerWorld.STAGE_LEVEL + 2, wave.spawned[0].level);
    }

    [Fact]
    public void TheBomberRunAndTheHelicopterArena_SendRealMachines_FromTheirSideAndOntoAPatrol()
    {
        using var world = new TriggerWorld(edit: AddTriggers);
        var run = world.Find<TriggerPointBomber>();
        var arena = world.Find<TriggerPointHelicopter>();
        // From the right: a plane's own default is the left, so only the run's word can turn it.
        run.isFromLeft = false;

        // The direction has to be set before this, because the plane is sent off within the next
        // frames.
        world.Put(BOMBER_X);
        world.host.RunFrames(3);
        var bomber = Assert.IsType<EnemyBomber>(run.bomber);
        Assert.False(bomber.isFromLeft);
        Assert.False(bomber.IsFacingRight);

        // The bomber may have hurt him by now, and a dead soldier would not set off the arena.
        world.Heal();
        world.Put(HELICOPTER_X);
        world.host.RunFrames(3);
        var helicopter = Assert.IsType<EnemyHelicopter>(arena.activeUnits.Values.Single());
        // The arena asked for its first patrol point (activation alone leaves none chosen).
        Assert.InRange(helicopter.indexMove, 0, world.camera.patrolPoints.Count - 1);
    }

    [Fact]
    public void HelicopterArena_HoldsTheCameraBetweenItsWalls_UntilItsHelicoptersDie()
    {
        using var world = new TriggerWorld(Difficulty.Crazy, edit: AddTriggers);
        var arena = world.Find<TriggerPointHelicopter>();
        arena.takeEnemy = StandIn;
        // Taken as a baseline, since the map may already count main units of its own; only the
        // arena's change of one, up and back down, is checked.
        int mainBefore = world.map.remainingMainUnit;
        Assert.False(arena.wallStart!.activeSelf || arena.wallEnd!.activeSelf);

        world.Put(HELICOPTER_X);
        world.host.RunFrames(3);
        Assert.True(arena.IsLocked);
        Assert.True(arena.wallStart!.activeSelf && arena.wallEnd!.activeSelf);
        Assert.Equal(HELICOPTER_X - 4f, world.camera.marginLeft);
        Assert.Equal(HELICOPTER_X + 6f, world.camera.marginRight);
        Assert.Equal(mainBefore + 1, world.map.remainingMainUnit);
        var helicopter = arena.activeUnits.Values.Single();
        Assert.Equal(11, helicopter.level); // 4 + 7 on Crazy
        Assert.True(helicopter.isMainUnit);

        // Ten times the unit's full health in one hit, and then a few frames for the arena to see
        // the death and unlock.
        TriggerWorld.Kill(helicopter);
        world.host.RunFrames(3);
        Assert.False(arena.IsLocked);
        Assert.False(arena.wallStart.activeSelf || arena.wallEnd.activeSelf);
        // Unlocking gives the camera back the map's own margins; left at the arena's, they would
        // pen the soldier in for the rest of the stage.
        Assert.Equal(world.map.marginLeft!.position.X, world.camera.marginLeft);
        Assert.Equal(world.map.marginRight!.position.X, world.camera.marginRight);
        Assert.Equal(mainBefore, world.map.remainingMainUnit);
    }

    [Fact]
    public void BossArena_LocksOnEntry_AndTheBossComesOnlyAfterItsOwnWarning()
    {
        using var world = new TriggerWorld(edit: AddTriggers);
        var arena = world.Find<TriggerPointBoss>();
        int made = 0;
        // Counts the template lookups, so the test can tell when the boss is made and that it is
        // made once.
        arena.bossTemplateOf = id => { made++; return EnemyTemplates.Rifle; };

        // A warning ending before the soldier ever reached the arena is not this arena's.
        EventDispatcher.Instance.PostEvent(EventID.WarningBossDone, world.map, null);
        world.host.RunFrames(2);
        Assert.Equal(0, made);

        world.Put(BOSS_X);
        world.host.RunFrames(3);
        Assert.Equal(BOSS_X - 3f, world.camera.marginLeft);
        Assert.Equal(BOSS_X + 9f, world.camera.marginRight);
        Assert.Equal(7f, world.camera.marginTop);
        Assert.True(arena.lockWallLeft!.activeSelf);
        // No HUD here to show the warning: it counts as shown and over at once.
        Assert.Equal(1, made);
        Assert.NotNull(arena.boss);
        // The id comes from the trigger's enemyId, although the body was built from the rifle
        // template.
        Assert.Equal(1001, arena.boss!.id);

        // A further warning ending after the boss has come must not bring a second one.
        EventDispatcher.Instance.PostEvent(EventID.WarningBossDone, world.map, null);
        world.host.RunFrames(2);
        Assert.Equal(1, made);
    }

    [Fact]
    public void BossArena_BringsTheRealBoss_IntoItsArena_AtItsSpawnPoint_WithItsBase()
    {
        using var world = new TriggerWorld(edit: map =>
        {
            AddTriggers(map);
            // Set on the template after AddTriggers has added the boss entry and before the map is
            // built from it. Single throws if there is not exactly one boss trigger.
            map.triggers.Single(t => t.kind == "boss").basePosition = new MapPoint(BOSS_X + 4f, 0.5f);
        });
        var arena = world.Find<TriggerPointBoss>();

        world.Put(BOSS_X);
        world.host.RunFrames(3);
        var boss = Assert.IsType<BossMegatank>(arena.boss);
        Assert.Equal((int)BossType.Megatank, boss.id);
        Assert.True(boss.gameObject.activeSelf);
        Assert.Equal(BOSS_X + 4f, boss.basePosition.X, 3);
        // The controller must find the boss by its game object, which shows that it was registered
        // as a unit and not merely created.
        Assert.Same(boss, GameController.Current!.GetUnit(boss.gameObject));
    }

    [Fact]
    public void BossArena_WithoutTheBossesTemplate_StaysLockedAndSaysSo()
    {
        using var world = new TriggerWorld(edit: AddTriggers);
        var arena = world.Find<TriggerPointBoss>();
        // An id past the six bosses: the game has no template for it.
        arena.bossId = NO_SUCH_BOSS_ID;
        var logged = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning) logged.Add(message); }
        // Log.MessageLogged outlives this test, so the listener is removed in the finally block
        // even when a frame throws; otherwise it would go on collecting messages from later tests.
        Log.MessageLogged += Listen;
        try
        {
            world.Put(BOSS_X);
            world.host.RunFrames(3);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        Assert.Null(arena.boss);
        // The arena locks on entry, before the boss is looked up, so a missing template leaves the
        // wall standing.
        Assert.True(arena.lockWallLeft!.activeSelf);
        Assert.Contains(logged, m => m.Contains("no boss of id " + NO_SUCH_BOSS_ID));
    }
}
