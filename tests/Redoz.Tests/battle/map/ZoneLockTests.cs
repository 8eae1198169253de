/*
 * Drives small generated maps through their zone locks. A test starts a battle world, lets
 * MapFixture.Make describe the zones, builds the map from that, then kills enemies or posts zone
 * events and runs frames to see walls, camera margins and events change. The first number given to
 * Make is the zone count and the following ones are the main enemies per zone. The enemies come
 * back in zone order, so enemies[0] stands in zone 1. Where events are counted, the log is created
 * before the map is built, so posts made during the build would show up as well.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>Zones lock the camera between their walls until their main enemies are dead; the final zone finishes the stage.</summary>
[Collection("GameData")]
public class ZoneLockTests
{
    /// <summary>
    /// A missing wall counts as down, so only a true result shows that the wall object exists.
    /// </summary>
    private static bool WallUp(GameObject? wall) => wall != null && wall.activeSelf;

    [Fact]
    public void FirstZone_IsLockedAtInit_AndOpensOnlyWhenItsLastMainEnemyDies()
    {
        using var world = BattleWorld.Start();
        var (template, data) = MapFixture.Make(2, 2, 1);
        var log = new EventLog(EventID.MoveCameraToNewZone, EventID.ClearZone, EventID.FinishStage);
        var (map, enemies) = MapFixture.Build(world, template, data);
        var zone1 = map.GetZone(1)!;

        Assert.True(WallUp(zone1.wallStart) && WallUp(zone1.wallEnd));
        Assert.Equal(MapFixture.ZoneStart(1), world.camera.marginLeft);
        Assert.Equal(MapFixture.ZoneEnd(1), world.camera.marginRight);
        // Only the current zone's main enemies are counted: 2 here, not 3 with the one waiting in
        // zone 2.
        Assert.Equal(2, map.remainingMainUnit);

        enemies[0].Kill();
        // A whole second passes so that a zero count means the zone is still waiting for its
        // second enemy, not that the event is a few frames away.
        world.host.RunSeconds(1f);
        Assert.True(WallUp(zone1.wallEnd));
        Assert.Equal(0, log.Count(EventID.MoveCameraToNewZone));

        enemies[1].Kill();
        world.host.RunSeconds(1f);
        // The payload is the id of the zone just cleared, not of the one ahead, and the array
        // comparison also proves that it was posted once.
        Assert.Equal(new[] { 1 }, log.Payloads<int>(EventID.MoveCameraToNewZone));
        Assert.Equal(new[] { 1 }, log.Payloads<int>(EventID.ClearZone));
        Assert.False(WallUp(zone1.wallEnd));
        // Opening the zone gives the camera the template's margins on both sides, so the player
        // can walk back as well as on.
        Assert.Equal(template.marginRight, world.camera.marginRight);
        Assert.Equal(template.marginLeft, world.camera.marginLeft);
        Assert.Equal(0, log.Count(EventID.FinishStage));
        Assert.All(zone1.objectAppearWhenClear, o => Assert.True(o.activeSelf));
    }

    [Fact]
    public void CameraGlidesToThePlayer_BeforeTheZoneCountsAsCleared()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var (template, data) = MapFixture.Make(2, 1, 1);
        var log = new EventLog(EventID.ClearZone);
        var (map, enemies) = MapFixture.Build(world, template, data);
        // The soldier stands at x 12 and the camera is put at x 7 below. The 5 units between them
        // make the glide last longer than one frame, so the state in the middle of it can be
        // checked.
        var soldier = world.SpawnSoldier(new Vector2(12f, 0.6f));
        world.controller.SetPlayer(soldier);
        world.camera.transform.position = new Vector3(7f, 3f, CameraFollow.CAMERA_Z);

        enemies[0].Kill();
        world.host.RunFrame();
        Assert.True(world.camera.flagMoveToNewZone);
        Assert.Equal(0, log.Count(EventID.ClearZone));
        Assert.True(WallUp(map.GetZone(1)!.wallStart), "the walls stand until the glide ends");

        Assert.True(world.host.RunUntil(() => log.Count(EventID.ClearZone) > 0, 120));
        Assert.Equal(12f, world.camera.transform.position.X, 3);
    }

    [Fact]
    public void EnteringAZoneWithoutMainEnemies_ClearsItAtOnce()
    {
        using var world = BattleWorld.Start();
        // The zones hold 1, 0 and 1 main enemies. The empty one is in the middle because an empty
        // final zone would finish the stage instead.
        var (template, data) = MapFixture.Make(3, 1, 0, 1);
        var log = new EventLog(EventID.MoveCameraToNewZone);
        var (map, enemies) = MapFixture.Build(world, template, data);
        enemies[0].Kill();
        world.host.RunSeconds(1f);

        // Nothing is killed after this post, so the payload 2 in the log can only come from
        // entering the zone.
        EventDispatcher.Instance.PostEvent(EventID.EnterZone, map, 2);
        world.host.RunSeconds(1f);

        Assert.Equal(2, map.CurrentZoneId);
        Assert.Equal(new[] { 1, 2 }, log.Payloads<int>(EventID.MoveCameraToNewZone));
        Assert.False(WallUp(map.GetZone(2)!.wallEnd));
        Assert.Contains(1, map.passedZones);
    }

    [Fact]
    public void KillingTheFinalZonesLastEnemy_PlaysSlowMotion_ThenFinishesTheStage()
    {
        using var world = BattleWorld.Start();
        var (template, data) = MapFixture.Make(2, 1, 1);
        var log = new EventLog(EventID.FinishStage, EventID.MoveCameraToNewZone);
        var (map, enemies) = MapFixture.Build(world, template, data);
        enemies[0].Kill();
        world.host.RunSeconds(1f);
        EventDispatcher.Instance.PostEvent(EventID.EnterZone, map, 2);
        // The lock is called directly, so the wall check below does not depend on what else would
        // raise it.
        map.LockCurrentZone();
        Assert.True(WallUp(map.GetZone(2)!.wallEnd));

        enemies[1].Kill();
        // No frame runs between the kill and this check, so the slow motion has to start within
        // the killing blow itself, while FinishStage must still be to come.
        Assert.True(world.camera.slowMotion.IsShowing);
        Assert.Equal(0, log.Count(EventID.FinishStage));
        Assert.True(world.host.RunUntil(() => log.Count(EventID.FinishStage) > 0, 600));
        // The cast unboxes the payload, so it has to be a float: a boxed int would throw here.
        Assert.Equal(Map.FINISH_STAGE_DELAY, (float)log.posts.Last(p => p.id == EventID.FinishStage).param!);
        Assert.Equal(new[] { 1 }, log.Payloads<int>(EventID.MoveCameraToNewZone));
        Assert.True(WallUp(map.GetZone(2)!.wallEnd), "the final zone stays shut");
    }

    [Fact]
    public void EnteringAnEmptyFinalZone_FinishesTheStageWithoutSlowMotion()
    {
        using var world = BattleWorld.Start();
        // Two zones but only one count: the zone left without a number gets no main enemies, and
        // it is also the last.
        var (template, data) = MapFixture.Make(2, 1);
        var log = new EventLog(EventID.FinishStage);
        var (map, enemies) = MapFixture.Build(world, template, data);
        enemies[0].Kill();
        world.host.RunSeconds(1f);

        EventDispatcher.Instance.PostEvent(EventID.EnterZone, map, 2);
        // Checked without running a frame, so the stage has to finish inside the EnterZone post.
        Assert.Equal(1, log.Count(EventID.FinishStage));
        Assert.False(world.camera.slowMotion.IsShowing);
    }

    [Fact]
    public void EnemiesOfZonesLeftBehind_ArePutAway_OnlyWhenOffScreen()
    {
        using var world = BattleWorld.Start();
        var (template, data) = MapFixture.Make(3, 1, 1, 1);
        var (map, enemies) = MapFixture.Build(world, template, data);
        var behindInView = EngineObject.Instantiate<ZoneTestEnemy>(ZoneTestEnemy.template)!;
        // Put 2 units inside zone 2 but marked as zone 1's below, so it differs from enemies[0] in
        // where it stands and not in its zone.
        behindInView.Active(ZoneTestEnemy.ID, 1, new Vector2(MapFixture.ZoneStart(2) + 2f, 0.6f));
        behindInView.zoneId = 1;
        world.controller.AddUnit(behindInView.gameObject, behindInView);
        // Building the map locked the camera to zone 1. The margins are opened wide so that the
        // next frame does not pull the camera back from zone 2.
        world.camera.SetMarginLeft(-1000f);
        world.camera.SetMarginRight(1000f);
        world.camera.transform.position = new Vector3(MapFixture.ZoneStart(2) + 6f, 3f, CameraFollow.CAMERA_Z);
        world.host.RunFrame();

        map.OnEnterZone(2);

        Assert.True(enemies[0].IsDeactivated, "zone 1's enemy far behind is off screen");
        Assert.False(behindInView.IsDeactivated, "zone 1's enemy still in view stays");
        Assert.False(enemies[1].IsDeactivated);
        Assert.False(enemies[2].IsDeactivated, "a zone ahead is not left behind");
    }

    [Fact]
    public void ANonMainEnemyOrAnotherZonesEnemy_DoesNotOpenTheZone()
    {
        using var world = BattleWorld.Start();
        var (template, data) = MapFixture.Make(2, 1, 1);
        var log = new EventLog(EventID.MoveCameraToNewZone);
        var (map, enemies) = MapFixture.Build(world, template, data);
        // The flag is cleared after the build has already counted this enemy, so its death must
        // leave the remaining count at 1.
        enemies[0].isMainUnit = false;
        enemies[0].Kill();
        enemies[1].Kill();
        world.host.RunSeconds(1f);
        Assert.Equal(1, map.remainingMainUnit);
        // The kill in zone 2 is booked on its own zone, from 1 down to 0, and leaves the current
        // zone's count alone.
        Assert.Equal(0, map.mainEnemies[2]);
        Assert.Equal(0, log.Count(EventID.MoveCameraToNewZone));
    }
}
