/*
 * Plays the whole boat preview course without input and checks the state before, during and after
 * the ride. The scripted controls drive the boat, the test steps frames until it stops, and an
 * EventLog tells what happened on the way. While he rides, the boat stands in the battle
 * controller as the player and the soldier has no entry of his own.
 */
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.vehicles;

/// <summary>The racing-boat set-up on the preview course, ridden by the scripted player from the start to the far bank.</summary>
[Collection("GameData")]
public sealed class BoatRacePreviewSceneTests
{
    [Fact]
    public void The_boat_is_the_player_carries_the_soldier_over_the_course_hopping_the_drums_and_lets_him_off_at_the_end()
    {
        using var host = GameTestHost.Start(seed: 4);
        // The log is created before the scene loads so that no event of the ride is missed.
        var log = new EventLog(EventID.BoatTriggerObstacle, EventID.BoatTriggerWater, EventID.BoatStop);
        SceneManager.LoadScene(BoatRacePreviewScene.NAME);
        host.RunFrames(5);
        var controls = EngineObject.FindObjectOfType<BoatRacePreviewControls>()!;
        var racing = controls.racing!;
        var boat = racing.Boat!;
        var controller = GameController.Current!;
        Assert.Same(boat, controller.Player);
        Assert.Same(boat, controller.GetUnit(boat.gameObject));
        var soldier = (Redoz)boat.Player!;
        Assert.Null(controller.GetUnit(soldier.gameObject));
        Assert.True(boat.autoMove);
        Assert.True(racing.Water!.left <= 0f && racing.Water.right >= BoatRacePreviewScene.FINISH_X);
        float subStart = racing.Submarine!.transform.position.X;

        Assert.True(host.RunUntil(() => boat.HasStopped, 40 * 60), $"the boat got to {boat.transform.position.X:0.0} and never stopped");

        Assert.Equal(BoatRacePreviewScene.FINISH_X, boat.transform.position.X, 1);
        Assert.Equal(1, log.Count(EventID.BoatStop));
        // One landing on water for each drum, with no obstacle event, shows that the boat hopped
        // every drum and hit none.
        Assert.Equal(BoatRacePreviewScene.OBSTACLES.Length, log.Count(EventID.BoatTriggerWater));
        Assert.Equal(0, log.Count(EventID.BoatTriggerObstacle));
        Assert.True(racing.Submarine.transform.position.X > subStart + 40f, "the submarine did not follow");
        Assert.False(soldier.isOnVehicle);
        // The result is left unchecked because the next assertion tests the landing and reports
        // where he ended up.
        host.RunUntil(() => soldier.isGrounded, 3 * 60);
        Assert.True(soldier.transform.position.X > BoatRacePreviewScene.FINISH_X + 1f && soldier.isGrounded, $"he did not land on the far bank: at {soldier.transform.position.X:0.00},{soldier.transform.position.Y:0.00} grounded {soldier.isGrounded}");
        // Profile and game data are static and would otherwise carry over into later tests.
        ProfileManager.Close();
        GameData.Clear();
    }
}
