/*
 * Plays the rigs frame by frame in a headless engine and measures what comes out. Scene builds the
 * host, a recorder as its renderer and one animated rig; a test then sets an animation, runs
 * frames and reads either the recorded polygon points or the skeleton's bones and slots. The rig's
 * object is never moved, so the limits are world units around the origin, with the ground at y =
 * 0. The gallery test builds its own host and rig.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.Rigs;

/// <summary>The rigs played by a headless host: poses stay in one piece, feet stay on the ground, guns point where the aim bone is.</summary>
public sealed class RigPlaybackTests
{
    public static TheoryData<string, string> Animations() => RigCatalogueTests.Animations();

    private static SkeletonData Rig(string name) => name == SoldierRig.Name ? RigLibrary.Soldier : RigLibrary.FootSoldier;

    /// <summary>
    /// Runs at 30 frames a second. The caller owns the returned host and has to dispose it, which
    /// the tests do with a using block.
    /// </summary>
    private static (HeadlessHost host, SkeletonAnimation anim, PolygonRecorder rec) Scene(string rig, string? skin = null)
    {
        var host = new HeadlessHost(frameSeconds: 1f / 30f);
        var rec = new PolygonRecorder();
        host.context.renderer = rec;
        var anim = new GameObject("rig").AddComponent<SkeletonAnimation>();
        anim.Initialize(Rig(rig), skin);
        return (host, anim, rec);
    }

    [Theory]
    [MemberData(nameof(Animations))]
    public void Every_animation_keeps_the_rig_together_over_a_few_seconds(string rig, string animation)
    {
        var (host, anim, rec) = Scene(rig);
        using (host)
        {
            anim.state.SetAnimation(0, animation, true);
            // 75 frames are 2.5 s. The animation loops, so one of 0.5 s comes round about five
            // times and its jump from end to start is measured too.
            for (int f = 0; f < 75; f++)
            {
                host.RunFrame();
                // Copied once a frame, because the points property walks all the polygons again
                // each time it is enumerated.
                var pts = rec.points.ToArray();
                Assert.NotEmpty(pts);
                Assert.All(pts, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
                // Lying down reaches a body length behind or ahead; nothing should go further or under the ground.
                Assert.InRange(pts.Min(p => p.X), -1.5f, 0.5f);
                Assert.InRange(pts.Max(p => p.X), -0.2f, 1.6f);
                // The lowest point may dip 0.07 below the ground, while the high upper bound
                // leaves room for poses that hang or jump clear of it.
                Assert.InRange(pts.Min(p => p.Y), -0.07f, 1.4f);
                Assert.True(pts.Max(p => p.Y) < 2.4f, $"{animation} reaches {pts.Max(p => p.Y)} up");
            }
        }
    }

    /// <summary>The lowest point (a boot sole) rests on the ground while standing, and touches it at every step of a cycle.</summary>
    [Theory]
    [InlineData("soldier", "idleRifle", false)]
    [InlineData("soldier", "idlePistol", false)]
    [InlineData("soldier", "aimRifle", false)]
    [InlineData("soldier", "crouch", false)]
    [InlineData("soldier", "move", true)]
    [InlineData("foot_soldier", "idle", false)]
    [InlineData("foot_soldier", "move", true)]
    [InlineData("foot_soldier", "moveFast", true)]
    public void Feet_stay_on_the_ground(string rig, string animation, bool cycle)
    {
        var (host, anim, rec) = Scene(rig);
        using (host)
        {
            var entry = anim.state.SetAnimation(0, animation, true);
            var lows = new List<float>();
            for (int f = 0; f < 60; f++)
            {
                host.RunFrame();
                // One value a frame: the height of the lowest point drawn, whichever part of the
                // body it belongs to.
                lows.Add(rec.points.Min(p => p.Y));
            }
            if (cycle)
            {
                // A cycle has to touch the ground at some frame and may rise less than 0.1 between
                // steps. Lows of 0.00, 0.06 and 0.01 pass here, but a standing pose would fail on
                // the 0.06, as each of its frames must stay within 0.02.
                Assert.InRange(lows.Min(), -0.03f, 0.02f);
                Assert.True(lows.Max() < 0.1f, $"{animation} leaves the ground by {lows.Max()}");
            }
            else Assert.All(lows, y => Assert.InRange(y, -0.03f, 0.02f));
        }
    }

    /// <summary>With aiming on, the gun bone lies along the line from the shoulder to the aim point, whichever way the rig faces.</summary>
    [Theory]
    [InlineData("soldier", "aimRifle", false, 3f, 0.8f)]
    [InlineData("soldier", "aimRifle", false, 1f, 3f)]
    [InlineData("soldier", "aimPistol", false, 2f, -0.5f)]
    [InlineData("soldier", "aimRifle", true, -2f, 2.5f)]
    [InlineData("foot_soldier", "aim", false, 2f, 2f)]
    [InlineData("foot_soldier", "aim", true, -3f, 0.2f)]
    public void The_gun_points_at_the_aim_point(string rig, string animation, bool flip, float x, float y)
    {
        var (host, anim, _) = Scene(rig);
        using (host)
        {
            anim.skeleton.flipX = flip;
            anim.state.SetAnimation(0, animation, false);
            // Moves the aim target through a bone override in world space, before the frames run
            // that pose the arm towards it.
            anim.GetBoneOverride(HumanoidRig.AimTarget).SetWorldPosition(new Vector2(x, y));
            host.RunSeconds(0.5f);

            var shoulder = anim.GetBoneWorldPosition(anim.skeleton.FindBone(HumanoidRig.Shoulder)!);
            // The angle is taken from the shoulder's position after the run, as the animation may
            // have moved it. Atan2 keeps the quadrant, so targets to the left of a flipped rig
            // give angles beyond 90 degrees.
            float wanted = MathF.Atan2(y - shoulder.Y, x - shoulder.X) * 180f / MathF.PI;
            float gun = anim.GetBoneWorldRotation(anim.skeleton.FindBone(HumanoidRig.Gun)!);
            float diff = gun - wanted;
            // Brings the difference into the range -180 to 180, since equal directions can differ
            // by whole turns: a gun at 181 against a wanted -179 gives 360, which becomes 0.
            diff -= 360f * MathF.Round(diff / 360f);
            Assert.InRange(diff, -2f, 2f);
        }
    }

    [Fact]
    public void The_grenade_is_in_hand_until_the_throw_event_and_gone_after()
    {
        var (host, anim, _) = Scene(SoldierRig.Name);
        using (host)
        {
            var slot = anim.skeleton.FindSlot(HumanoidRig.GrenadeSlot)!;
            var seen = new List<(bool thrown, bool inHand)>();
            bool thrown = false;
            // Subscribed before the animation is set, so that no early event is missed. The flag
            // changes while a frame runs, so each pair stored below describes the state at the end
            // of that same frame.
            anim.state.Event += (_, e) => { if (e.name == SoldierRig.EventThrowGrenade) thrown = true; };
            anim.state.SetAnimation(1, SoldierRig.ThrowGrenade, false);
            for (int f = 0; f < 30; f++)
            {
                host.RunFrame();
                seen.Add((thrown, slot.attachment != null));
            }
            Assert.Contains(seen, s => !s.thrown && s.inHand);
            // Needed for the next check, which would pass on an empty selection if the event never
            // came within the 30 frames.
            Assert.Contains(seen, s => s.thrown);
            Assert.All(seen.Where(s => s.thrown), s => Assert.False(s.inHand));
        }
    }

    [Theory]
    [InlineData("soldier")]
    [InlineData("foot_soldier")]
    public void The_gallery_plays_every_animation_of_a_rig_in_turn(string rig)
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var go = RigGallery.Create(Rig(rig), Vector3.Zero);
        var player = go.GetComponent<RigGalleryPlayer>()!;
        var all = Rig(rig).animations.Select(a => a.name).ToArray();

        // Waits for one entry more than there are animations: with 20 of them, entry 20 of the
        // history shows that the player has started over.
        Assert.True(host.RunUntil(() => player.history.Count > all.Length, 3000));

        Assert.Equal(all, player.history.Take(all.Length));
        Assert.Equal(all[0], player.history[all.Length]);
    }
}
