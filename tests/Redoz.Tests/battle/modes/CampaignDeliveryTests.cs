/*
 * Drives a campaign stage through its phases and checks the state in each. A world starts paused
 * without a soldier; posting SelectBoosterDone sends the jet, TransportJetDone marks the drop, and
 * GameStart hands over control after the parachute. The first two tests step through this by hand,
 * while those that need a soldier in play call Deliver first. Later tests cover movement and the
 * clock, death, the mode's refused operations, allocations per frame and the progress icon. Time
 * passes only when a test runs the host's frames, so waits are exact and bounded.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>The battle scene of stage 1.1 from the booster selection to a soldier in control: the jet, the parachute, the clock, the soldier's death.</summary>
[Collection("GameData")]
public class CampaignDeliveryTests
{
    /// <summary>
    /// Drops the depth, so distances are measured in the plane of play.
    /// </summary>
    private static Vector2 At(Transform t) => new(t.position.X, t.position.Y);

    [Fact]
    public void Preparing_TheMapAndItsFirstPackWait_WithNoSoldier_AndTheClockStands()
    {
        using var world = CampaignWorld.Start(withEnemies: true);
        var map = world.mode.Map!;

        Assert.Same(world.mode, world.controller.modeController);
        Assert.Same(map, world.controller.CampaignMap);
        Assert.Equal("1.1", map.stageNameId);
        Assert.Same(UIController.Current, map.hud);
        Assert.True(ItemDropController.Current.IsAlive(), "the battle has its drop spawner");
        Assert.Equal(CampaignModeController.CAMERA_SIZE, CameraFollow.Instance.GetCameraSize());
        Assert.Equal(map.cameraInitialPoint!.position.X, CameraFollow.Instance.transform.position.X);
        Assert.Equal("music_map_1", SoundManager.Instance!.audioMusic.clip?.name);
        Assert.True(world.controller.IsPaused);
        Assert.False(world.controller.IsGameStarted);
        Assert.Null(world.controller.Player);
        int firstPack = map.mapData!.enemyData.Count(r => r.packId == 1);
        // Equality matters here: a soldier registered too early, or enemies of a later pack, would
        // push the count above the first pack's size.
        Assert.Equal(firstPack, world.controller.UnitCount);

        world.host.RunSeconds(3f);
        Assert.Equal(0, world.controller.PlayTime);
        Assert.Null(world.controller.Player);
    }

    [Fact]
    public void Stage11_TheJetBringsTheSoldierDown_ThenGameStartFollows_WithTheSoldierAtTheSpawnPoint()
    {
        using var world = CampaignWorld.Start();
        var map = world.mode.Map!;
        // The log is created before the event that starts the delivery, so its counts cover the
        // whole sequence from the jet's start.
        var log = new EventLog(EventID.TransportJetDone, EventID.GameStart);
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone, EventDispatcher.Instance, null);
        world.host.RunFrame();

        // Delivering: the clock may run, the player has no control, the soldier rides in the jet's door.
        Assert.False(world.controller.IsPaused);
        Assert.False(world.controller.IsGameStarted);
        var jet = EngineObject.FindObjectOfType<TransportJet>()!;
        var soldier = world.Soldier;
        Assert.Same(jet.transform, soldier.transform.parent);
        Assert.False(soldier.enabled, "the rider does nothing by himself");
        Assert.False(soldier.Rigid!.simulated, "the rider does not fall out");
        Assert.Same(soldier, world.controller.GetUnit(soldier.gameObject));
        Assert.Equal("sfx_plane_move", jet.audioMove.clip?.name);
        Assert.True(jet.audioMove.isPlaying && jet.audioMove.loop, "the engine drones all the way");

        world.host.RunSeconds(2f);
        Assert.InRange(jet.transform.position.X, map.jetStartPoint!.position.X + 1f, map.jetDestination!.position.X - 1f);
        Assert.True(Vector2.Distance(At(jet.playerStandPoint), At(soldier.transform)) < 0.15f, "the soldier rides on the jet's stand point");
        Assert.Equal(0, log.Count(EventID.TransportJetDone));

        // Two seconds of flight have already run, so the start is dated back by 2. The single
        // frame run after the post is not counted; at 60 frames a second it is about 0.017 s, well
        // within the 0.1 s tolerance below.
        float flightStart = Time.time - 2f;
        Assert.True(world.host.RunUntil(() => log.Count(EventID.TransportJetDone) == 1, 60 * 3));
        Assert.InRange(Time.time - flightStart, TransportJet.FLIGHT_SECONDS - 0.1f, TransportJet.FLIGHT_SECONDS + 0.1f);
        Assert.Null(soldier.transform.parent);
        Assert.Null(soldier.GetComponent<BoneFollower>());

        // The parachute eases in: at half time the soldier has come down far less than half the way.
        var top = At(soldier.transform);
        var spawn = At(map.playerSpawnPoint!);
        world.host.RunSeconds(CampaignModeController.PARACHUTE_SECONDS / 2f);
        // Share of the drop already covered: from height 10 down to 0, a soldier at 8.5 gives
        // 0.15. A steady descent would give 0.5 at half time and fail the range, whereas a cubic
        // ease-in gives 0.125 and passes.
        float fallen = (top.Y - soldier.transform.position.Y) / (top.Y - spawn.Y);
        Assert.InRange(fallen, 0.05f, 0.25f);
        Assert.Equal(0, log.Count(EventID.GameStart));

        Assert.True(world.host.RunUntil(() => log.Count(EventID.GameStart) == 1, 60));
        Assert.True(world.controller.IsGameStarted);
        Assert.True(Vector2.Distance(spawn, At(soldier.transform)) < 0.05f, $"the soldier lands on the spawn point {spawn}, is at {At(soldier.transform)}");
        Assert.True(soldier.enabled && soldier.Rigid.simulated);
        Assert.Equal(0f, soldier.transform.rotation);

        world.host.RunSeconds(1f);
        Assert.True(soldier.isGrounded, $"the soldier stands on the ground, at {At(soldier.transform)}");
        // The spawn point may hang above the ground, so once physics is back on the soldier may
        // settle up to 1 unit lower, but hardly higher.
        Assert.InRange(soldier.transform.position.Y, spawn.Y - 1f, spawn.Y + 0.2f);

        // The escape delay and climb are waited out in full although the jet has been leaving
        // since the drop, so this is an ample upper bound.
        world.host.RunSeconds(TransportJet.ESCAPE_DELAY + TransportJet.ESCAPE_SECONDS);
        Assert.False(jet.IsAlive(), "the jet climbs away and is gone");
        Assert.Equal(1, log.Count(EventID.GameStart));
    }

    [Fact]
    public void Running_TheSoldierRunsAndJumps_AndTheClockCountsUntilTheStageIsFinished()
    {
        using var world = CampaignWorld.Start();
        world.Deliver();
        var soldier = world.Soldier;
        world.host.RunSeconds(0.5f);
        float startX = soldier.transform.position.X;

        world.host.input.SetKey(KeyCode.D, true);
        world.host.RunSeconds(2f);
        world.host.input.SetKey(KeyCode.D, false);
        Assert.True(soldier.transform.position.X > startX + 3f, $"the soldier only got from {startX} to {soldier.transform.position.X}");
        float beforeJump = soldier.transform.position.Y;
        // The key is down for one frame, a tap; 15 more frames are a quarter of a second, in which
        // the soldier must rise more than 0.8.
        world.host.input.SetKey(KeyCode.K, true);
        world.host.RunFrame();
        world.host.input.SetKey(KeyCode.K, false);
        world.host.RunFrames(15);
        Assert.True(soldier.transform.position.Y > beforeJump + 0.8f, "the soldier jumps off the map's ground");

        // 2.5 s of play: ticks at 0, 1 and 2 s.
        Assert.Equal(3, world.controller.PlayTime);
        EventDispatcher.Instance.PostEvent(EventID.FinishStage, EventDispatcher.Instance, Map.FINISH_STAGE_DELAY);
        world.host.RunFrame();
        Assert.True(world.controller.IsPaused);
        // The count is taken after the pause has set in and compared again 3 s later, long enough
        // for further ticks to show if the clock still ran.
        int stopped = world.controller.PlayTime;
        world.host.RunSeconds(3f);
        Assert.Equal(stopped, world.controller.PlayTime);
    }

    [Fact]
    public void ACampaignDeath_LeavesTheModeAlone_AndWaitsForTheSaveMeOffer()
    {
        using var world = CampaignWorld.Start();
        world.Deliver();
        var soldier = world.Soldier;
        world.host.RunSeconds(0.5f);
        // A hundred times the full health makes one hit fatal. No frame runs before the next two
        // checks, so death must register within the call itself.
        soldier.TakeDamage(soldier.stats.maxHp * 100f);
        Assert.True(soldier.isDead);
        Assert.True(world.controller.IsPlayerDead);
        Assert.True(world.host.RunUntil(() => soldier.isWaitingRevive, 600), "the first death of a stage waits for the save-me offer");
        Assert.False(world.mode.IsEnded);
    }

    [Fact]
    public void TheOperationsTheCampaignLeavesToOthers_Refuse()
    {
        using var world = CampaignWorld.Start();
        // The methods are passed uncalled, so Assert.Throws makes the call and catches the
        // exception; no delivery is needed for them to refuse.
        Assert.Throws<NotImplementedException>(world.mode.QuitGame);
        Assert.Throws<NotImplementedException>(world.mode.ReplayGame);
        Assert.Throws<NotImplementedException>(world.mode.OnPlayerDie);
        Assert.Throws<NotImplementedException>(world.mode.OnPlayerRevive);
    }

    [Fact]
    public void TheRunningStage_SoldierStandingAmongItsEnemies_AllocatesNothingPerFrameOnceWarm()
    {
        using var world = CampaignWorld.Start(withEnemies: true);
        world.Deliver();
        // The jet has climbed away and gone by then.
        world.host.RunSeconds(TransportJet.ESCAPE_DELAY + TransportJet.ESCAPE_SECONDS + 1f);
        // Each window long enough for the clock to tick three times.
        long allocated = AllocationMeter.LeastOverWindows(() => world.host.RunSeconds(3f));
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 3 s of a running stage");
        // Guards against an empty result: a paused stage could also allocate nothing, so the clock
        // must show that play went on through the measurement.
        Assert.True(world.controller.PlayTime >= 9);
    }

    [Fact]
    public void TheHudsProgressIcon_FollowsTheSoldierAlongTheStage()
    {
        using var world = CampaignWorld.Start();
        world.Deliver();
        var icon = UIController.Current!.iconRedozMapProgress!;
        var map = world.mode.Map!;
        world.host.RunSeconds(1f);
        float atStart = icon.anchoredPosition.X;

        // Halfway along: the icon glides there, not beyond.
        float half = (map.playerSpawnPoint!.position.X + map.mapEndPoint!.position.X) * 0.5f;
        // Moves the soldier straight to the middle instead of running there: with the spawn at x 2
        // and the end at 102, half is 52. The icon then has 2 s to catch up.
        world.Soldier.transform.position = new Vector3(half, 2f, 0f);
        world.host.RunSeconds(2f);

        Assert.True(atStart < 5f, $"the icon starts near the bar's start, is at {atStart}");
        // The lower bound proves that the icon arrives, the upper one that it does not overshoot;
        // both leave 5 % of the bar's width around the middle.
        Assert.InRange(icon.anchoredPosition.X, UIController.MAP_PROGRESS_WIDTH * 0.45f, UIController.MAP_PROGRESS_WIDTH * 0.55f);
    }
}
