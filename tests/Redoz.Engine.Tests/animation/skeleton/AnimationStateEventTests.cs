/*
 * Plays the rig's "fire" and "walk" animations and records what the callbacks of the animation
 * state and of its track entries report. Handlers are attached before the host runs, then the
 * collected times, values and names are compared with the expected lists. Times are compared
 * without tolerance, which works because sums of 1/16 s are exact in binary floating point.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>Event keys, completions and the order of callbacks, played by a headless host (frames of 1/16 s).</summary>
public sealed class AnimationStateEventTests
{
    /// <summary>
    /// The two scales multiply, so an event fires at its key time divided by their product. The
    /// "shoot" key at 0.25 fires at 0.25 / 2 = 0.125 s in the second case, and at 0.25 / (2 × 0.5)
    /// = 0.25 s in the last.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f, 0.5f)]
    [InlineData(2f, 1f, 0.125f, 0.25f)]
    [InlineData(0.5f, 1f, 0.5f, 1f)]
    [InlineData(2f, 0.5f, 0.25f, 0.5f)]
    public void Event_keys_fire_once_at_their_time_under_entry_and_state_time_scales(float entryScale, float stateScale, float shootAt, float stepAt)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var fired = new List<(string name, float gameTime, float trackTime, int value)>();
            anim.state.timeScale = stateScale;
            var entry = anim.state.SetAnimation(0, "fire", false);
            entry.timeScale = entryScale;
            entry.Event += (e, ev) => fired.Add((ev.name, Time.time, e.trackTime, ev.intValue));

            // The slowest case needs 2 s for the one-second animation, so the extra second would
            // reveal an event that fired again.
            host.RunSeconds(3f);

            Assert.Equal(new[] { "shoot", "step" }, fired.Select(f => f.name));
            Assert.Equal(shootAt, fired[0].gameTime);
            Assert.Equal(stepAt, fired[1].gameTime);
            // Track time is read on the animation's own clock, so it equals the key time whatever
            // the scales are.
            Assert.Equal(0.25f, fired[0].trackTime);
            Assert.Equal(0.5f, fired[1].trackTime);
            Assert.Equal(3, fired[1].value); // the key's value, not the event's default 7
        }
    }

    [Fact]
    public void A_single_play_completes_once_when_it_reaches_its_end_and_then_holds_its_last_pose()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var completes = new List<float>();
            int ends = 0;
            var entry = anim.state.SetAnimation(0, "fire", false);
            entry.Complete += _ => completes.Add(Time.time);
            entry.End += _ => ends++;

            host.RunSeconds(4f);

            Assert.Equal(new[] { 1f }, completes);
            // End stays silent because nothing replaces the entry, which is still the current one
            // on track 0 three seconds after completing.
            Assert.Equal(0, ends);
            Assert.Equal(90f, TestRig.ArmRotation(anim), 3);
            Assert.Same(entry, anim.state.GetCurrent(0));
        }
    }

    [Fact]
    public void A_loop_completes_and_fires_its_events_once_per_cycle()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var completes = new List<float>();
            var steps = new List<(float time, int value)>();
            anim.state.Complete += _ => completes.Add(Time.time);
            anim.state.Event += (_, e) => steps.Add((Time.time, e.intValue));
            anim.state.SetAnimation(0, "walk", true);

            // The first frame is at time 0, so frame 33 is at 32 / 16 = 2.0 s, just in time for
            // the fourth completion of the half-second cycle.
            host.RunFrames(33); // game time 0 … 2.0

            Assert.Equal(new[] { 0.5f, 1f, 1.5f, 2f }, completes);
            Assert.Equal(new[] { 0.25f, 0.75f, 1.25f, 1.75f }, steps.Select(s => s.time));
            Assert.All(steps, s => Assert.Equal(7, s.value));
        }
    }

    [Fact]
    public void Callbacks_run_in_order_and_a_complete_handler_may_set_the_next_animation()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var log = new List<string>();
            var s = anim.state;
            s.Start += e => log.Add("start " + e.animation.name);
            s.Interrupt += e => log.Add("interrupt " + e.animation.name);
            s.End += e => log.Add("end " + e.animation.name);
            s.Complete += e =>
            {
                log.Add("complete " + e.animation.name);
                // The name check keeps a completing "walk" from starting itself again.
                if (e.animation.name == "fire") s.SetAnimation(0, "walk", true);
            };
            var fire = s.SetAnimation(0, "fire", false);
            fire.Complete += _ => log.Add("entry complete fire");

            // "fire" completes at 1 s and leaves "walk" about 0.2 s of its 0.5 s cycle, too little
            // to add a completion of its own to the log.
            host.RunSeconds(1.2f);

            // The entry's own handler runs before the state's. The replacement is made inside the
            // state's Complete handler, yet "end fire" is logged only after "start walk".
            Assert.Equal(new[] { "start fire", "entry complete fire", "complete fire", "interrupt fire", "start walk", "end fire" }, log);
            Assert.Equal("walk", s.GetCurrent(0)!.animation.name);
        }
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_handlers_still_run()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            List<string> errors;
            using (var log = new ThreadLog())
            {
                bool later = false;
                anim.state.Event += (_, _) => throw new InvalidOperationException("skeleton handler fault");
                var entry = anim.state.SetAnimation(0, "fire", false);
                entry.Complete += _ => later = true;
                host.RunSeconds(1.5f);
                Assert.True(later);
                // The lines are copied out while the log is still open, since the using block
                // disposes it.
                errors = log.Lines(LogLevel.Error, "skeleton handler fault");
            }
            // One error for each of the two events in "fire", "shoot" and "step": the handler
            // stays subscribed after its first throw.
            Assert.Equal(2, errors.Count);
        }
    }
}
