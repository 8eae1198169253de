/*
 * Runs the triggers whose effect comes some time after the soldier arrives, in a TriggerWorld
 * whose map template each test edits first. Time moves only when the host runs frames or seconds,
 * so the order of placing, healing and running is itself the scenario. Fixed spans show that
 * nothing happens too early, and RunUntil with a frame limit waits for what must happen in the
 * end. The last test uses a test boss that records which arena points it was told.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.triggers;

/// <summary>The triggers that wait for something: the boss for its warning, the door passage for its zone, the final house for its last soldier.</summary>
[Collection("GameData")]
public class TriggerSequenceTests
{
    private const float BOSS_X = 26f;
    private const float DOOR_X = 14f;
    private const float SWITCH_X = 5f;

    private static void AddBoss(MapTemplate map) =>
        map.triggers.Add(new MapTriggerData { kind = "boss", position = new MapPoint(BOSS_X, 3f), height = 8f, enemyId = 1001, wallStart = BOSS_X - 3f, wallEnd = BOSS_X + 9f, spawnPoint = new MapPoint(BOSS_X + 6f, 0.5f), isAutoSpawnEnemy = true });

    [Fact]
    public void BossArena_WithTheHud_WaitsForItsOwnWarningToEnd_AndIgnoresOneShownBefore()
    {
        using var world = new TriggerWorld(edit: AddBoss);
        // With a HUD built, the arena's warning really takes its time; without one it would count
        // as over at once and there would be no wait to test.
        var hud = BattleHudBuilder.Build();
        world.host.RunFrame();
        var arena = world.Find<TriggerPointBoss>();
        arena.bossTemplateOf = _ => EnemyTemplates.Rifle;

        // Another warning shown and ended before the soldier reached the arena brings no boss.
        hud.hudBoss!.WarningBoss();
        // Half a second longer than the warning lasts, so it has certainly ended and its end event
        // has gone out.
        world.host.RunSeconds(WarningBoss.SECONDS + 0.5f);
        Assert.Null(arena.boss);

        world.Put(BOSS_X);
        world.host.RunFrames(3);
        Assert.True(arena.IsAwaitingWarning);
        Assert.True(hud.hudBoss.warning.IsShowing);
        world.Heal();
        // Together with the next run this brackets the end of the warning: no boss half a second
        // before it, a boss half a second after it.
        world.host.RunSeconds(WarningBoss.SECONDS - 0.5f);
        Assert.Null(arena.boss);
        world.host.RunSeconds(1f);
        Assert.NotNull(arena.boss);
        Assert.False(arena.IsAwaitingWarning);
        Assert.True(hud.hudBoss.Bar.activeSelf, "the boss's health bar shows, full");
    }

    [Fact]
    public void BossArena_DeactivatedBeforeItsWarningEnds_BringsNoBoss()
    {
        using var world = new TriggerWorld(edit: AddBoss);
        var hud = BattleHudBuilder.Build();
        world.host.RunFrame();
        var arena = world.Find<TriggerPointBoss>();
        arena.bossTemplateOf = _ => EnemyTemplates.Rifle;
        world.Put(BOSS_X);
        world.host.RunFrames(3);
        // Switched off while its warning is still up; the warning then runs out, and the arena
        // must no longer answer to its end.
        arena.gameObject.SetActive(false);
        world.Heal();
        world.host.RunSeconds(WarningBoss.SECONDS + 0.5f);
        Assert.Null(arena.boss);
    }

    [Fact]
    public void SideSpawnSwitch_TurnsTheCampaignsSideSpawnsOn_AndIsGone()
    {
        using var world = new TriggerWorld(edit: map => map.triggers.Add(new MapTriggerData { kind = "autoSpawn", position = new MapPoint(SWITCH_X, 3f), height = 8f }));
        var campaign = new GameObject("Campaign Mode").AddComponent<CampaignModeController>();
        // Disabled to keep the controller's own frame updates out of the test; only its flag is of
        // interest here.
        campaign.enabled = false;
        // Made the current mode before the soldier reaches the switch, which is given no reference
        // to the campaign by the test.
        GameController.Current!.modeController = campaign;
        var toggle = world.Find<TriggerPointActiveAutoSpawn>();
        Assert.False(campaign.IsAllowSpawnSideEnemy);
        world.Put(SWITCH_X);
        world.host.RunFrames(3);
        Assert.True(campaign.IsAllowSpawnSideEnemy);
        // The switch deactivates its object, so it can't be walked into again; the reference found
        // earlier still serves to check that.
        Assert.False(toggle.gameObject.activeSelf);
    }

    [Fact]
    public void DoorPassage_OpensWhenItsZoneIsCleared_AndTakesTheSoldierUpstairs()
    {
        // With the door at 14 this is x = 22, which puts the upper door at 21 and the camera's new
        // left margin at 20.
        var upstairs = new MapPoint(DOOR_X + 8f, 4.4f);
        using var world = new TriggerWorld(edit: map => map.triggers.Add(new MapTriggerData
        {
            kind = "transportDoor", zoneId = 1, position = new MapPoint(DOOR_X, 1f), width = 1f, height = 2f,
            endDoor = new MapPoint(upstairs.x - 1f, HazardPreviewMap.LIFT_TOP), playerPoint = upstairs, lockLeftUpstairs = upstairs.x - 2f,
        }));
        var passage = world.Find<TriggerOpenTransportDoor>();
        // He stands in the doorway while the zone is still uncleared, which must neither open the
        // passage nor count as passing it.
        world.Put(DOOR_X);
        world.host.RunFrames(5);
        Assert.False(passage.gameObject.activeInHierarchy, "the passage waits for its zone to be cleared");
        Assert.False(passage.IsPassed);

        world.map.OnCurrentZoneClear(null);
        world.host.RunFrames(2);
        Assert.True(passage.isOpeningDoor);
        // Moved well away so that the door can finish opening without him walking through it at
        // the same time.
        world.Put(-3f);
        // At most 180 frames; RunUntil gives false if the door has not finished by then, and the
        // assertion fails instead of hanging.
        Assert.True(world.host.RunUntil(() => !passage.isOpeningDoor, 60 * 3));
        Assert.Equal(passage.startDoorOpenPosition!.position.Y, passage.startDoor!.position.Y, 3);

        world.Put(DOOR_X, 0.5f);
        world.host.RunFrames(3);
        Assert.True(passage.IsPassed);
        // The upper door already stands open when he passes, before the screen has gone dark and
        // he has been moved.
        Assert.Equal(passage.endDoorOpenPosition!.position.Y, passage.endDoor!.position.Y, 3);
        // The screen goes black, he is moved upstairs, and the door behind him closes as it clears.
        Assert.True(world.host.RunUntil(() => MathF.Abs(world.soldier.transform.position.X - upstairs.x) < 0.1f, 60 * 5));
        Assert.Equal(upstairs.x - 2f, world.camera.marginLeft);
        Assert.True(world.host.RunUntil(() => passage.isClosingDoor, 60 * 5));
        Assert.True(world.host.RunUntil(() => !passage.isClosingDoor, 60 * 3));
        // The upper door must come back to its recorded closed position, to three decimals, not
        // merely stop moving.
        Assert.Equal(passage.endDoorClosedPosition.Y, passage.endDoor.position.Y, 3);
    }

    [Fact]
    public void FinalHouse_EndsTheStageWithTheSlowMotion_AfterItsLastSoldierDies()
    {
        using var world = new TriggerWorld(edit: map => map.buildings[0].isFinalHouse = true);
        var log = new EventLog(EventID.FinishStage);
        var house = world.Find<HouseSpawnEnemy>();
        // Just short of the house, near enough to set it off; the six seconds that follow give it
        // time to release all its soldiers.
        world.Put(HazardPreviewMap.HOUSE_X - 3.5f);
        world.host.RunSeconds(6f);
        world.Heal();
        Assert.Equal(house.totalUnits, house.released.Count);
        // Leaves exactly one soldier alive. The five quiet seconds after it prove that the stage
        // waits for the last one.
        for (int i = 0; i < house.released.Count - 1; i++) TriggerWorld.Kill(house.released[i]);
        world.host.RunSeconds(5f);
        Assert.Equal(0, log.Count(EventID.FinishStage));
        TriggerWorld.Kill(house.released[^1]);
        world.host.RunFrames(2);
        // The slow motion comes first and the stage ends only later, within 1800 frames.
        Assert.True(world.camera.slowMotion.IsShowing);
        Assert.True(world.host.RunUntil(() => log.Count(EventID.FinishStage) == 1, 60 * 30));
    }

    [Theory]
    [InlineData("", "", 0)]
    [InlineData("monkey", "SetPoints", 3)]
    [InlineData("Professor", "SetPointSpawnMinion", 2)]
    [InlineData("venom", "SetLaserPoints", 2)]
    public void EachArenaKind_TellsItsBossItsOwnPoints_BeforeTheBossIsActivated(string arena, string told, int points)
    {
        var minionSpawn = new MapPoint(BOSS_X + 1f, 4f);
        var left = new MapPoint(BOSS_X - 2f, 0.5f);
        var right = new MapPoint(BOSS_X + 8f, 0.5f);
        using var world = new TriggerWorld(edit: map => map.triggers.Add(new MapTriggerData
        {
            kind = "boss", arena = arena, position = new MapPoint(BOSS_X, 3f), height = 8f, enemyId = ArenaTestBoss.ID,
            wallStart = BOSS_X - 3f, wallEnd = BOSS_X + 9f, spawnPoint = new MapPoint(BOSS_X + 6f, 0.5f),
            minionSpawnPoint = minionSpawn, minionLeftPoint = left, minionRightPoint = right, laserFurthestPoint = left, laserNearestPoint = right,
        }));
        ArenaTestBoss.RegisterStats();
        var arenaTrigger = world.Find<TriggerPointBoss>();
        // Answers only to the test boss's id, so an arena asking for another id would get no boss
        // and fail the type check below.
        arenaTrigger.bossTemplateOf = id => id == ArenaTestBoss.ID ? ArenaTestBoss.template : null;
        world.Put(BOSS_X);
        world.host.RunFrames(3);

        var boss = Assert.IsType<ArenaTestBoss>(arenaTrigger.boss);
        // The whole list is compared, so a boss told of another arena's points as well, or told
        // twice, fails too.
        Assert.Equal(string.IsNullOrEmpty(told) ? Array.Empty<string>() : new[] { told }, boss.told);
        Assert.Equal(points, boss.points.Length);
        if (points == 3) Assert.Equal(minionSpawn.ToVector2(), boss.points[0]);
        // Guarded because an arena without a kind gives no points, and taking the last item of an
        // empty array would throw.
        if (points > 0) Assert.Equal(right.ToVector2(), boss.points[^1]);
        // The kind is matched without regard to case, as the capital in "Professor" also requires
        // of the game; only the venom arena's boss starts invisible.
        Assert.Equal(arena.Equals("venom", StringComparison.OrdinalIgnoreCase), boss.isInvisibleWhenActive);
        Assert.Equal(new Vector2(BOSS_X + 6f, 0.5f), new Vector2(boss.transform.position.X, boss.transform.position.Y));
    }
}
