/*
 * Checks the battle controller against a battle world with test units, test modes and a headless
 * host. The first test covers the state a scene start leaves behind; the later ones change the
 * unit registry, spawn the player or set the two state flags by hand, and then look at the
 * controller's answer. Units are registered under their game object, and stopping, clearing and
 * looking up units all show through that registry. Frames must be run explicitly, both for
 * deferred work such as destruction and to see whether a unit still updates.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>The battle controller: scene start, the unit registry, stopping and clearing units, the soldier and the application pause.</summary>
[Collection("GameData")]
public class GameControllerTests
{
    [Theory]
    [InlineData(GameMode.Campaign)]
    [InlineData(GameMode.Survival)]
    public void SceneStart_KeepsTheChosenMode_DestroysTheOther_AndWaitsForThePlayer(GameMode mode)
    {
        // The battle starts with a revive marked as used, so the check below that the flag is
        // false proves a reset and not just a default.
        using var world = BattleWorld.Start(mode, useRevive: true);
        var chosen = mode == GameMode.Campaign ? world.campaign : world.survival;
        var other = mode == GameMode.Campaign ? world.survival : world.campaign;
        // The frame lets the scene start finish, including the removal of the other mode's object,
        // before anything is checked.
        world.host.RunFrame();

        Assert.Same(chosen, world.controller.modeController);
        Assert.True(chosen.enabled, "the chosen mode is switched on");
        // The whole call list is compared, so initialising twice, or starting the mode before the
        // player is there, would fail as well.
        Assert.Equal(new[] { nameof(BaseModeController.InitMode) }, chosen.calls);
        Assert.False(other.gameObject.IsAlive(), "the other mode's object is gone once the scene has started");
        Assert.Empty(other.calls);
        Assert.True(world.controller.IsPaused);
        Assert.False(world.controller.IsGameStarted);
        Assert.False(GameData.isUseRevive, "a new battle starts with no revive used");
        Assert.Equal(GameController.TARGET_FRAME_RATE, Application.targetFrameRate);
        Assert.Same(TestEnemy.template, world.controller.GetEnemyPrefab(TestEnemy.ID));
        Assert.Null(world.controller.GetEnemyPrefab(TestEnemy.ID + 1));
    }

    [Fact]
    public void Registry_AddsReplacesAndRemoves_ByTheUnitsOwnObject()
    {
        using var world = BattleWorld.Start();
        var registry = world.controller;
        var first = world.SpawnEnemy(new Vector2(1, 0));
        var second = world.SpawnEnemy(new Vector2(2, 0));
        var scenery = new GameObject("Rock");

        Assert.Same(first, registry.GetUnit(first.gameObject));
        // Adding under a key already in use replaces its unit: the first object now leads to the
        // second enemy, and the count stays at 2.
        registry.AddUnit(first.gameObject, second);
        Assert.Same(second, registry.GetUnit(first.gameObject));
        Assert.Equal(2, registry.UnitCount);

        // Removing an object that was never registered changes nothing, and looking up such an
        // object, or null, gives null.
        registry.RemoveUnit(scenery);
        Assert.Equal(2, registry.UnitCount);
        Assert.Null(registry.GetUnit(scenery));
        Assert.Null(registry.GetUnit(null));

        registry.RemoveUnit(first.gameObject);
        Assert.Null(registry.GetUnit(first.gameObject));
        // The second enemy was stored under both keys. Removing one key leaves the other entry
        // alone, so removal goes by object and not by unit.
        Assert.Same(second, registry.GetUnit(second.gameObject));
    }

    [Fact]
    public void DeactiveEnemies_DeactivatesEveryEnemy_AndLeavesTheOthers()
    {
        using var world = BattleWorld.Start();
        // Each deactivated enemy also leaves the registry. Six in a row would reveal a walk that
        // skips entries while the registry shrinks under it.
        var enemies = Enumerable.Range(0, 6).Select(i => world.SpawnEnemy(new Vector2(i, 0))).ToList();
        var soldier = world.SpawnSoldier(new Vector2(-3, 0));
        // A unit whose own object says "Enemy" but whose topmost object does not is not an enemy.
        var carrier = new GameObject("Truck");
        var passenger = world.SpawnEnemy(new Vector2(-5, 0));
        // Under the truck the passenger's topmost object is no longer its own, which takes it out
        // of the sweep although it remains registered.
        passenger.transform.SetParent(carrier.transform, true);

        world.controller.DeactiveEnemies();

        Assert.All(enemies, e => Assert.True(e.IsDeactivated && !e.gameObject.activeSelf, "every enemy is deactivated"));
        Assert.All(enemies, e => Assert.Null(world.controller.GetUnit(e.gameObject)));
        Assert.Equal(enemies.Count, PoolingController.Instance.Count(TestEnemy.POOL));
        Assert.False(soldier.IsDeactivated);
        Assert.Same(soldier, world.controller.GetUnit(soldier.gameObject));
        Assert.False(passenger.IsDeactivated);
        // The two left are the soldier and the passenger: eight units were registered and six
        // enemies went.
        Assert.Equal(2, world.controller.UnitCount);
    }

    [Fact]
    public void SetActiveAllUnits_StopsEveryUnitButTheBoat_AndStartsThemAgain()
    {
        using var world = BattleWorld.Start();
        var enemy = world.SpawnEnemy(new Vector2(1, 0));
        var soldier = world.SpawnSoldier(new Vector2(-1, 0));
        var boat = EngineObject.Instantiate<TestBoat>(TestBoat.boatTemplate)!;
        boat.Active(TestSoldier.ID, 1, new Vector2(0, -1));
        // The boat is instantiated directly, so it has to be registered by hand for
        // SetActiveAllUnits to come across it at all.
        world.controller.AddUnit(boat.gameObject, boat);
        world.host.RunFrame();

        world.controller.SetActiveAllUnits(false);
        // The counters are read after the stop and before any frame, so each later difference is
        // exactly the number of updates since then.
        int enemyFrames = enemy.updates, soldierFrames = soldier.updates, boatFrames = boat.updates;
        world.host.RunFrames(10);
        Assert.Equal(enemyFrames, enemy.updates);
        Assert.Equal(soldierFrames, soldier.updates);
        // The boat gains one update for each of the 10 frames, which shows that the frames ran and
        // that the others stood still because they were stopped.
        Assert.Equal(boatFrames + 10, boat.updates);

        world.controller.SetActiveAllUnits(true);
        world.host.RunFrames(3);
        // Exactly 3 more updates for 3 frames: units resume where they stopped and don't make up
        // the 10 frames they missed.
        Assert.Equal(enemyFrames + 3, enemy.updates);
        Assert.Equal(soldierFrames + 3, soldier.updates);
    }

    [Fact]
    public void CreatePlayer_MakesTheProfilesSoldierAtItsLevel_RegistersIt_AndTheCameraFollowsIt()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        ProfileManager.UserProfile.redozId.Set(TestSoldier.ID);
        // Level 3 is stored in the player's data and not passed to CreatePlayer, so the level and
        // hit points checked below must have been looked up through the profile's chosen id.
        GameData.playerRedozs![TestSoldier.ID] = new PlayerRedozData { id = TestSoldier.ID, level = 3 };
        var holder = new GameObject("Boat Seat");
        holder.transform.position = new Vector3(5, 1, 0);

        var player = world.controller.CreatePlayer(new Vector2(2, 3), holder.transform);

        Assert.IsType<TestSoldier>(player);
        Assert.Same(player, world.controller.Player);
        Assert.Equal((TestSoldier.ID, 3), (player!.id, player.level));
        var expected = StatsAssetLoader.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, StaticValue.REDOZ_ID_JOHN, 3)!;
        Assert.Equal(expected.HP, player.stats.hp);
        Assert.True(player.Rigid!.simulated, "the soldier's body is switched on");
        Assert.Same(player, world.controller.GetUnit(player.gameObject));
        Assert.Same(player.transform, world.camera.target);
        Assert.Same(holder.transform, player.transform.parent);
        // The position given is a world position. The seat is at (5, 1, 0), so treating (2, 3) as
        // local to it would put the soldier at (7, 4, 0).
        Assert.Equal(new Vector3(2, 3, 0), player.transform.position);
    }

    [Fact]
    public void CreatePlayer_WithoutATemplate_MakesNothing()
    {
        using var world = BattleWorld.Start();
        // No soldier template has this id. The call returns null and leaves neither a player nor a
        // registry entry behind.
        Assert.Null(world.controller.CreatePlayer(TestSoldier.ID + 1, 1, Vector2.Zero, null));
        Assert.Null(world.controller.Player);
        Assert.Equal(0, world.controller.UnitCount);
    }

    /// <summary>
    /// Each state stands for one pair of the controller's flags, paused and started: Preparing is
    /// true and false, Starting false and false, Running false and true, Finished true and true.
    /// </summary>
    public enum BattleState { Preparing, Starting, Running, Finished }

    /// <summary>
    /// The screen opens only when the battle is started and not paused, which is Running alone.
    /// Time then stops at 0, except during slow motion, where the screen still opens but the slow
    /// motion's scale stays in force. In the other states the time scale is left as it was.
    /// </summary>
    [Theory]
    [InlineData(BattleState.Preparing, false, 0, 1f)]
    [InlineData(BattleState.Starting, false, 0, 1f)]
    [InlineData(BattleState.Starting, true, 0, SlowMotion.TIME_SCALE)]
    [InlineData(BattleState.Running, false, 1, 0f)]
    [InlineData(BattleState.Running, true, 1, SlowMotion.TIME_SCALE)]
    [InlineData(BattleState.Finished, false, 0, 1f)]
    public void ApplicationPause_OpensThePauseScreenOnlyWhileThePlayerIsInControl(BattleState state, bool slowMotion, int opened, float timeScale)
    {
        using var world = BattleWorld.Start();
        var screen = new RecordingPauseScreen(world.controller.modeController);
        world.controller.pauseScreen = screen;
        world.controller.IsPaused = state is BattleState.Preparing or BattleState.Finished;
        world.controller.IsGameStarted = state is BattleState.Running or BattleState.Finished;
        // The slow motion itself only starts counting at the end of a frame, so it still shows when the pause arrives.
        if (slowMotion) world.camera.slowMotion.Show(3.5f, null);

        world.host.loop.SetApplicationPaused(true);

        Assert.Equal(opened, screen.opened);
        Assert.Equal(timeScale, Time.timeScale);
    }

    [Fact]
    public void ApplicationPause_WithoutAPauseScreen_PausesTheModeItself()
    {
        using var world = BattleWorld.Start();
        // Not paused and started is the running state, the one in which an application pause has
        // to act. With no screen to open, the controller calls the mode's PauseGame itself and
        // time still stops.
        world.controller.IsPaused = false;
        world.controller.IsGameStarted = true;
        world.host.loop.SetApplicationPaused(true);
        Assert.Contains(nameof(BaseModeController.PauseGame), world.campaign.calls);
        Assert.Equal(0f, Time.timeScale);
    }
}
