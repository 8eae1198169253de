/*
 * Checks that an object following the skeleton's hand bone takes on the bone's world position,
 * direction and facing. The tests play the held "raise" pose, bind a follower to the hand, run
 * frames and only then compare world positions with values worked out by trigonometry. The flip
 * turns up in the expected values as a sign on X alone, since mirroring leaves height unchanged.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>A follower on the hand of an arm raised 40° from a shoulder one unit up; the rig stands at (3, 0).</summary>
public sealed class BoneFollowerTests
{
    private static readonly float Cos40 = MathF.Cos(40f * MathF.PI / 180f);
    private static readonly float Sin40 = MathF.Sin(40f * MathF.PI / 180f);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_follower_sits_on_its_bone_and_points_along_it_under_flip(bool flip, bool parentedToRig)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.transform.position = new Vector3(3f, 0f, 0f);
            anim.skeleton.flipX = flip;
            anim.state.SetAnimation(0, "raise", true);
            var gun = new GameObject("gun");
            if (parentedToRig) gun.transform.SetParent(anim.transform, false);
            var barrel = new GameObject("barrel");
            barrel.transform.SetParent(gun.transform, false);
            // Half a unit along the gun's own X axis, so the barrel's world position depends on
            // the gun's rotation and mirroring together and exposes a wrong pairing of the two.
            barrel.transform.localPosition = new Vector3(0.5f, 0f, 0f);
            gun.AddComponent<BoneFollower>().SetBone(anim, "hand");

            host.RunFrames(2);

            float side = flip ? -1f : 1f;
            // The shoulder is at (3, 1) and the arm is one unit long, so the hand is near (3.766,
            // 1.643), or (2.234, 1.643) when flipped.
            var hand = new Vector2(3f + side * Cos40, 1f + Sin40);
            AssertNear(hand, gun.transform.position);
            // The barrel points on along the arm, away from the shoulder, whichever way the rig faces.
            AssertNear(hand + new Vector2(side * Cos40, Sin40) * 0.5f, barrel.transform.position);
            Assert.Equal(flip ? -1f : 1f, MathF.Sign(gun.transform.lossyScale.X));
            // Mirroring a direction across the vertical axis turns 40° into 180° − 40° = 140°.
            Assert.Equal(flip ? 140f : 40f, anim.GetBoneWorldRotation(anim.skeleton.FindBone("hand")!), 3);
        }
    }

    [Fact]
    public void A_follower_keeps_up_when_the_rig_moves_and_turns_round()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.state.SetAnimation(0, "raise", true);
            var gun = new GameObject("gun");
            gun.AddComponent<BoneFollower>().SetBone(anim, "hand");
            host.RunFrames(2);

            // Both changes come after the follower has settled, and one frame must carry them
            // through. The shoulder moves to (-2, 2) and the arm now points left.
            anim.transform.position = new Vector3(-2f, 1f, 0f);
            anim.skeleton.flipX = true;
            host.RunFrames(1);

            AssertNear(new Vector2(-2f - Cos40, 2f + Sin40), gun.transform.position);
        }
    }

    [Fact]
    public void A_follower_can_leave_rotation_and_flip_alone()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.skeleton.flipX = true;
            anim.state.SetAnimation(0, "raise", true);
            var effect = new GameObject("effect");
            // 10° matches neither the arm's 40° nor its mirrored 140°, so any rotation taken from
            // the bone would show.
            effect.transform.rotation = 10f;
            var f = effect.AddComponent<BoneFollower>();
            f.followRotation = false;
            f.followFlip = false;
            f.SetBone(anim, "hand");
            host.RunFrames(2);

            AssertNear(new Vector2(-Cos40, 1f + Sin40), effect.transform.position);
            Assert.Equal(10f, effect.transform.rotation, 3);
            Assert.Equal(1f, effect.transform.localScale.X);
        }
    }

    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
