/*
 * Plays twenty simulated seconds of the vehicle preview scene and samples the machines after every
 * frame. What happens in passing, such as a bomber run or a high hover, is collected in local
 * variables during the loop and judged after it.
 */
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.vehicles;

/// <summary>The vehicle preview running headless: every machine at work, fighting the soldier, coming back when it falls.</summary>
[Collection("GameData")]
public sealed class VehiclePreviewSceneTests
{
    [Fact]
    public void The_preview_keeps_the_tanks_and_the_helicopter_fighting_and_sends_bombers_across()
    {
        using var host = GameTestHost.Start(seed: 9);
        SceneManager.LoadScene(VehiclePreviewScene.NAME);
        host.RunFrames(30);
        var controls = EngineObject.FindObjectOfType<VehiclePreviewControls>()!;
        // The order is compared too, since the loop below expects the helicopter at index 2.
        Assert.Equal(VehiclePreviewControls.PLACES.Select(p => p.id), controls.machines.Select(m => m!.id));
        var cam = CameraFollow.Current!;

        int bombers = 0;
        var hits = new EventLog(EventID.EnemyShootHitPlayer);
        bool heliHovered = false;
        bool bomberWasFlying = false;
        for (int f = 0; f < 20 * 60; f++)
        {
            host.RunFrame();
            bool flying = controls.bomber is { IsDeactivated: false };
            // Only the change from not flying to flying counts, so a bomber that is in the air for
            // many frames is one run.
            if (flying && !bomberWasFlying) bombers++;
            bomberWasFlying = flying;
            if (controls.machines[2] is EnemyHelicopter { isMovingToDestination: false, IsDeactivated: false } heli)
                heliHovered |= heli.transform.position.Y > cam.transform.position.Y + 1.5f;
            // Checked in each of the 1200 frames, so a death followed by a revive would not slip
            // through.
            Assert.False(controls.soldier!.isDead);
        }

        Assert.True(hits.Count(EventID.EnemyShootHitPlayer) > 0, "the machines never hit the soldier");
        Assert.True(heliHovered, "the helicopter never hovered high over the range");
        Assert.True(bombers >= 2, $"{bombers} bomber runs in twenty seconds");
        Assert.True(controls.machines.Count(m => m is BaseEnemyTank { IsDeactivated: false, state: EnemyState.Attack }) >= 1, "no tank is fighting");
        ProfileManager.Close();
        GameData.Clear();
    }
}
