/*
 * Checks what code can do to a skeleton's bones on top of its animations: aim at a world point,
 * hold a world angle, or pose a bone by hand. Each test takes a host and an animated skeleton from
 * TestRig, sets animations and overrides, runs frames of 1/16 s and reads the arm back. Overrides
 * are set once and hold over the frames that follow until they are cleared.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>The arm (shoulder at (0, 1)) turns toward the aim target while the "aim" animation keys the constraint on.</summary>
public sealed class AimAndOverrideTests
{
    [Theory]
    [InlineData(false, 1f, 2f, 45f)]
    [InlineData(false, 1f, 0f, -45f)]
    [InlineData(true, -1f, 2f, 45f)]   // facing left, a point up-left is up-ahead
    [InlineData(true, 0f, 3f, 90f)]
    public void The_aim_bone_put_at_a_world_point_turns_the_arm_toward_it(bool flip, float px, float py, float skeletonAngle)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.skeleton.flipX = flip;
            // Without a mix the constraint has its full effect from the start, so two frames are
            // enough to read the final angle.
            anim.state.SetAnimation(2, "aim", true).mixDuration = 0f;
            anim.GetBoneOverride("target").SetWorldPosition(new Vector2(px, py));
            host.RunFrames(2);

            Assert.Equal(skeletonAngle, TestRig.ArmRotation(anim), 2);
            var hand = anim.GetBoneWorldPosition(anim.skeleton.FindBone("hand")!);
            // The hand is one unit from the shoulder, so it must lie at the shoulder plus the unit
            // vector toward the target. For (1, 2) that is about (0.707, 1.707).
            var toPoint = Vector2.Normalize(new Vector2(px, py - 1f));
            Assert.Equal(toPoint.X, hand.X, 3);
            Assert.Equal(1f + toPoint.Y, hand.Y, 3);
        }
    }

    [Fact]
    public void Without_the_aim_animation_the_arm_ignores_the_target_and_fades_to_it_when_aim_mixes_in()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            // The point is straight above the shoulder, so a full aim means 90°.
            anim.GetBoneOverride("target").SetWorldPosition(new Vector2(0f, 3f));
            host.RunFrames(2);
            Assert.Equal(0f, TestRig.ArmRotation(anim), 3);

            anim.state.SetAnimation(2, "aim", true).mixDuration = 0.5f;
            // Four frames are 0.25 s, half of the mix, which gives 45°. Four more complete it.
            host.RunFrames(4);
            Assert.Equal(45f, TestRig.ArmRotation(anim), 2);
            host.RunFrames(4);
            Assert.Equal(90f, TestRig.ArmRotation(anim), 2);
        }
    }

    [Fact]
    public void Keyed_rotation_adds_to_the_aim_so_a_recoil_still_shows()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.state.SetAnimation(0, "raise", true);
            anim.state.SetAnimation(2, "aim", true).mixDuration = 0f;
            anim.GetBoneOverride("target").SetWorldPosition(new Vector2(1f, 0f));
            host.RunFrames(2);
            // The target lies at −45° from the shoulder and "raise" keys 40°, so the sum is −5°.
            Assert.Equal(-45f + 40f, TestRig.ArmRotation(anim), 2);
        }
    }

    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 30f)]
    [InlineData(true, -120f)]
    public void A_rotation_override_holds_the_bone_at_a_world_angle(bool flip, float worldAngle)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.skeleton.flipX = flip;
            anim.state.SetAnimation(0, "walk", true);
            var hold = anim.GetBoneOverride("arm");
            // Set once, yet it must win over the walk animation in each of the five frames, and
            // the angle is a world angle even when the skeleton is flipped.
            hold.SetWorldRotation(worldAngle);
            host.RunFrames(5);
            var arm = anim.skeleton.FindBone("arm")!;
            Assert.Equal(worldAngle, anim.GetBoneWorldRotation(arm), 2);

            // Takes effect with the next frame, when the animation poses the arm again.
            hold.Clear();
            host.RunFrames(1);
            Assert.NotEqual(worldAngle, anim.GetBoneWorldRotation(arm), 1);
        }
    }

    [Fact]
    public void Code_can_pose_local_bones_after_the_animations_each_frame()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.state.SetAnimation(0, "raise", true);
            // "raise" keys the arm to 40° again each frame, so the added 5° does not pile up:
            // after three frames the arm is at 45°, not 55°.
            anim.UpdateLocal += a => a.skeleton.FindBone("arm")!.rotation += 5f;
            host.RunFrames(3);
            Assert.Equal(45f, TestRig.ArmRotation(anim), 3);
        }
    }
}
