/*
 * Checks the soldier's jump from the ground and its refusal in mid-air. The first test goes
 * through the K key and follows state and height to the landing; the second calls TryJump directly
 * and compares vertical speeds.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.player;

[Collection("GameData")]
public sealed class SoldierJumpTests
{
    [Fact]
    public void Jump_LeavesTheGround_RisesInTheJumpState_AndLandsBackInIdle()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        float startY = soldier.transform.position.Y;
        world.Hold(KeyCode.K, true);
        world.host.RunFrame();
        world.Hold(KeyCode.K, false);

        float peak = startY;
        bool jumped = false;
        for (int i = 0; i < 30; i++)
        {
            world.host.RunFrame();
            // Remembers the state if it showed in any of the 30 frames, as it may be over by the
            // last.
            jumped |= soldier.state == PlayerState.Jump;
            peak = MathF.Max(peak, soldier.transform.position.Y);
        }
        Assert.True(jumped, "the soldier never entered the jump state");
        Assert.True(peak - startY > 1f, $"the jump rose only {peak - startY:0.00} units");

        Assert.True(world.host.RunUntil(() => soldier.isGrounded && soldier.state == PlayerState.Idle, 180), "the soldier did not land back in idle");
        world.host.RunFrames(30);
        Assert.Equal(startY, soldier.transform.position.Y, 1);
        Assert.Equal(PlayerState.Idle, soldier.state);
    }

    [Fact]
    public void Jump_IsRefusedInTheAir()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        soldier.TryJump();
        world.host.RunFrames(10);
        float vy = soldier.Rigid!.velocity.Y;
        soldier.TryJump();
        world.host.RunFrames(2);
        // Two frames of gravity must have lowered the speed; an accepted second jump would have
        // raised it.
        Assert.True(soldier.Rigid.velocity.Y < vy, "a second jump in the air must not add speed");
    }
}
