/*
 * Follows the campaign's ways of bringing in enemies, which are the packs read from the map's
 * records, single side spawns and the repeating auto spawn, and checks what each enemy is given on
 * arrival. Worlds started with enemies use TestEnemy for every kind the map lists, so placement is
 * tested apart from real enemy behaviour. Enemies are counted through LiveEnemies, which asks both
 * the scene and the battle controller. One test replaces the mode's template hooks to see a stage
 * carry on with no enemies at all.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>How the campaign places enemies: the stage's packs from its records, side spawns, and a stage whose enemy kinds cannot be made.</summary>
[Collection("GameData")]
public class CampaignEnemyTests
{
    /// <summary>
    /// An enemy counts when it is active and the controller knows it as a unit, so one that is
    /// switched off or no longer registered is left out. The list is a snapshot and has to be
    /// fetched again after each change.
    /// </summary>
    private static List<TestEnemy> LiveEnemies(CampaignWorld world) =>
        GameTestHost.Live<TestEnemy>().Where(e => e.gameObject.activeInHierarchy && world.controller.GetUnit(e.gameObject) == e).ToList();

    [Fact]
    public void FirstPack_IsPlacedFromItsRecords_AtTheStagesEnemyLevel()
    {
        using var world = CampaignWorld.Start("1.1", Difficulty.Hard, withEnemies: true);
        var records = world.mode.Map!.mapData!.enemyData.Where(r => r.packId == CampaignModeController.FIRST_PACK_ID).ToList();
        int level = GameData.staticCampaignStageData!.GetLevelEnemy("1.1", Difficulty.Hard);
        var enemies = LiveEnemies(world).OrderBy(e => e.transform.position.X).ToList();

        Assert.Equal(records.Count, enemies.Count);
        foreach (var record in records)
        {
            // Records are matched by place because several may share an enemy id. Single throws
            // when no enemy, or more than one, stands within 0.01 of the record.
            var enemy = enemies.Single(e => Vector2.Distance(new Vector2(e.transform.position.X, e.transform.position.Y), record.position.ToVector2()) < 0.01f);
            Assert.Equal(record.id, enemy.id);
            Assert.Equal(level, enemy.level);
            Assert.Equal(record.zoneId, enemy.zoneId);
            Assert.Equal(record.isMainUnit, enemy.isMainUnit);
            Assert.Equal(record.isRunPassArea, enemy.isRunPassArea);
            Assert.Equal(record.bounty, enemy.bounty);
        }
    }

    [Fact]
    public void PackTrigger_TheSoldierWalkingIn_PlacesTheNextPack()
    {
        using var world = CampaignWorld.Start(withEnemies: true);
        world.Deliver();
        int before = LiveEnemies(world).Count;
        var trigger = GameTestHost.Live<MapTriggerPoint>().Single(t => t.triggerType == MapTriggerPointType.LoadNextEnemyPack);
        // The trigger's nextZoneId is compared with packId: for this kind of trigger it names a
        // pack.
        int pack = world.mode.Map!.mapData!.enemyData.Count(r => r.packId == trigger.nextZoneId);
        // With an empty pack the wait below would succeed at once and prove nothing.
        Assert.True(pack > 0);

        // Past zone 1's walls, just short of the trigger, then a few steps into it.
        var soldier = world.Soldier;
        var start = new Vector2(trigger.transform.position.X - 1.5f, 0.6f);
        soldier.transform.position = new Vector3(start, 0f);
        // The physics body is moved along with the transform, so that the next step starts from
        // the new place and not from the old one.
        soldier.Rigid!.position = start;
        world.host.input.SetKey(KeyCode.D, true);
        Assert.True(world.host.RunUntil(() => LiveEnemies(world).Count == before + pack, 120), $"pack {trigger.nextZoneId} should arrive; {LiveEnemies(world).Count} of {before + pack} enemies");
        world.host.input.SetKey(KeyCode.D, false);
        Assert.False(trigger.gameObject.activeSelf, "a trigger is used up");
    }

    [Fact]
    public void SideSpawn_OnlyInCampaignMode_BelongsToNoZone_AndRunsAtThePlayer()
    {
        using var world = CampaignWorld.Start("1.1", Difficulty.Crazy, withEnemies: true);
        int stageLevel = GameData.staticCampaignStageData!.GetLevelEnemy("1.1", Difficulty.Crazy);
        var at = new Vector2(5f, 0.6f);

        var levels = new List<int>();
        // Levels are random, so one spawn shows little. Even with just two equally likely levels,
        // twenty equal draws would come up about once in 500,000 runs.
        for (int i = 0; i < 20; i++)
        {
            var enemy = world.mode.SpawnEnemyFromSide(at)!;
            Assert.Contains(enemy.id, world.mode.Map!.enemyAutoSpawnPrefabs);
            Assert.Equal(Map.NO_ZONE_ID, enemy.zoneId);
            Assert.True(enemy.isRunPassArea && enemy.canJump);
            Assert.Same(enemy, world.controller.GetUnit(enemy.gameObject));
            levels.Add(enemy.level);
        }
        Assert.InRange(levels.Min(), 1, stageLevel);
        Assert.InRange(levels.Max(), 1, stageLevel);
        Assert.True(levels.Distinct().Count() > 1, "side spawns take random levels up to the stage's");

        int units = world.controller.UnitCount;
        // The game mode is looked at on each spawn, so changing it in mid-battle is enough to stop
        // side spawns, and no unit may be registered either.
        GameData.mode = GameMode.Survival;
        Assert.Null(world.mode.SpawnEnemyFromSide(at));
        Assert.Equal(units, world.controller.UnitCount);
    }

    [Fact]
    public void EnemyTemplates_AreTheMapsOwn()
    {
        using var world = CampaignWorld.Start(withEnemies: true);
        var listed = world.mode.Map!.enemyPrefabs;
        Assert.All(listed, id => Assert.Same(TestEnemy.template, world.controller.GetEnemyPrefab(id)));
        Assert.DoesNotContain(TestEnemy.ID, listed);
        // The map's own list decides: TestEnemy has a template, yet its id is not listed, so the
        // lookup and the spawn both give null.
        Assert.Null(world.controller.GetEnemyPrefab(TestEnemy.ID));
        Assert.Null(world.mode.SpawnEnemy(TestEnemy.ID, 1, Vector2.Zero));
    }

    [Fact]
    public void EnemiesThatCannotBeMade_AreLeftOut_WithOneWarning()
    {
        int warnings = 0;
        void Count(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains("no enemy")) warnings++;
        }
        Log.MessageLogged += Count;
        try
        {
            // A build in which no enemy kind can be made.
            using var world = CampaignWorld.Start(beforeSetUp: () =>
            {
                // The hooks have to be replaced before set-up, because set-up already places the
                // first pack.
                var mode = EngineObject.FindObjectOfType<CampaignModeController>()!;
                mode.enemyTemplateOf = _ => null;
                mode.takeEnemy = _ => null;
            });
            Assert.Equal(0, world.controller.UnitCount);
            // The first pack, this one and the side spawn below all fail to make enemies, and
            // together they may log only one warning.
            world.mode.CreateEnemyInZone(2);
            Assert.Null(world.mode.SpawnEnemyFromSide(new Vector2(3f, 0.6f)));
            world.Deliver();
            // The one unit is the soldier, so the delivery works without any enemies.
            Assert.Equal(1, world.controller.UnitCount);
            Assert.Equal(1, warnings);
        }
        finally
        {
            // The log event is static, so a handler left on it would go on counting in later
            // tests.
            Log.MessageLogged -= Count;
        }
    }

    [Fact]
    public void CoinBounties_AreSpreadOverTheBattlesOwnCopy_AndTheCachedRecordsKeepTheFilesValues()
    {
        // Two battles in a row, because the cached records outlive the first one: bounties written
        // into them would still be there for the second.
        for (int battle = 0; battle < 2; battle++)
        {
            using var world = CampaignWorld.Start(withEnemies: true);
            var own = world.mode.Map!.mapData!.enemyData;
            var cached = MapUtils.GetMapData("1.1")!.enemyData;
            Assert.NotSame(cached, own);
            Assert.True(own.Count(r => r.bounty > 0) >= own.Count(r => r.isMainUnit), "every main enemy carries coins");
            Assert.All(cached, r => Assert.Equal(0, r.bounty));
            // Only main enemies must carry coins; the others may have none.
            Assert.All(LiveEnemies(world), e => Assert.True(e.bounty > 0 || !e.isMainUnit));
        }
    }

    [Fact]
    public void AutoSpawn_WalksEnemiesInFromTheEdges_OnlyWhileAllowed_UntilTheStageIsFinished()
    {
        using var world = CampaignWorld.Start(withEnemies: true);
        world.Deliver();
        var map = world.mode.Map!;
        map.isAutoSpawnEnemy = true;
        map.enemyPerSpawn = 2;
        int before = LiveEnemies(world).Count;

        // The map is ready to spawn, but the mode has not allowed it yet, so this call must bring
        // nobody in.
        world.mode.AutoSpawnEnemy();
        world.host.RunSeconds(3f);
        Assert.Equal(before, LiveEnemies(world).Count);

        world.mode.IsAllowSpawnSideEnemy = true;
        world.mode.AutoSpawnEnemy();
        world.host.RunSeconds(3f);
        var sideSpawns = LiveEnemies(world).Where(e => e.zoneId == Map.NO_ZONE_ID).ToList();
        // With 2 enemies per spawn the upper bound is 4. The total checked next shows that nothing
        // but side spawns was added.
        Assert.InRange(sideSpawns.Count, 1, 2 * map.enemyPerSpawn);
        Assert.Equal(before + sideSpawns.Count, LiveEnemies(world).Count);
        var camera = CameraFollow.Instance;
        Assert.All(sideSpawns, e => Assert.True(e.transform.position.X < camera.left.position.X || e.transform.position.X > camera.right.position.X,
            $"a side spawn enters from outside the view, not at {e.transform.position.X}"));

        // No frame runs after this post, so the ban on spawning and the removal of all enemies
        // must happen inside it, with the soldier still registered.
        EventDispatcher.Instance.PostEvent(EventID.FinishStage, EventDispatcher.Instance, Map.FINISH_STAGE_DELAY);
        Assert.False(world.mode.IsAllowSpawnSideEnemy);
        Assert.Empty(LiveEnemies(world));
        Assert.Same(world.Soldier, world.controller.GetUnit(world.Soldier.gameObject));
    }
}
