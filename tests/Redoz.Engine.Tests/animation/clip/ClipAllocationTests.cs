/*
 * Measures the memory allocated by a ClipAnimation and a StateAnimator that play side by side in
 * one headless host. A warm-up first runs both clips and a cross-fade in each direction, so that
 * one-time setup stays out of the count. AllocationMeter then runs more of the same playback, and
 * the test checks both the byte total and that clip events were still delivered.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Animation.Clip;

/// <summary>Playing clips, with events, blends, bound colours and a state animator, allocates nothing frame after frame.</summary>
public class ClipAllocationTests
{
    private sealed class Relay : Component
    {
        public int steps;
        public void Step() => steps++;
    }

    [Fact]
    public void Steady_playback_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var boat = new GameObject("boat");
        var relay = boat.AddComponent<Relay>();
        var tint = Color.white;
        var anim = boat.AddComponent<ClipAnimation>();
        anim.BindColor("", () => tint, c => tint = c);
        var bob = new AnimationClip("bob", ClipWrapMode.Loop).Event(0.1f, "Step").Position("", 0f, Vector2.Zero).Position("", 0.2f, new Vector2(0f, 0.3f), Ease.InOutSine);
        bob.Alpha("", 0f, 1f).Alpha("", 0.1f, 0.5f).Alpha("", 0.2f, 1f);
        // The last key sits at 0.2 s, so the set length adds 0.2 s after the keys before the loop
        // starts over.
        bob.length = 0.4f;
        var sway = new AnimationClip("sway", ClipWrapMode.PingPong).Rotation("", 0f, -5f).Rotation("", 0.3f, 5f);
        anim.AddClip(bob);
        anim.AddClip(sway);
        anim.Play("bob");

        var label = new GameObject("label");
        var animator = label.AddComponent<StateAnimator>();
        animator.AddState("in", new AnimationClip("in").Scale("", 0f, 0f).Scale("", 0.25f, 1f, Ease.OutBack));
        animator.AddState("hold", 0.25f);
        animator.AddTransition("in", "hold").AfterExitTime();
        // The two transitions form a ring, which keeps the animator changing state during the
        // measurement.
        animator.AddTransition("hold", "in").AfterExitTime();

        host.RunFrames(120);
        anim.CrossFade("sway", 0.2f);
        host.RunFrames(30);
        anim.CrossFade("bob", 0.2f);
        host.RunFrames(120); // every path has run once: bindings and message receivers are made

        long allocated = AllocationMeter.LeastOverWindows(() =>
        {
            // Five rounds of 60 frames make the 300 frames named in the failure message.
            for (int i = 0; i < 5; i++)
            {
                host.RunFrames(60);
                anim.CrossFade(i % 2 == 0 ? "sway" : "bob", 0.2f);
            }
        });

        Assert.True(relay.steps > 10, "the loop's events should keep reaching the relay");
        // The limit is under 7 bytes a frame, so even one small object per frame would break it.
        Assert.True(allocated < 2048, $"300 frames of playback allocated {allocated} bytes");
    }
}
