/*
 * Drives StateAnimator through scenes built in code and stepped by a HeadlessHost, with no real
 * clock: 30 frames make half a second. A test adds states and transitions, sets parameters, runs
 * frames, then checks the current state, the event log or the transform. Most of the state logic
 * runs on the shared boat rig, whose log records enter, exit and end events in the order they are
 * raised. The frame counts are part of the assertions: the first frame enters the default state,
 * and that frame adds no time to the state it enters.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Animation.Clip;

/// <summary>States, transitions by parameters and exit times, and the state events, on small scenes like the game's.</summary>
public class StateAnimatorTests
{
    /// <summary>
    /// Holds position Y at one constant value, so reading the transform's Y tells which clip is
    /// showing. The second key, at the given length, is what makes the clip last that long.
    /// </summary>
    private static AnimationClip Clip(string name, float length, ClipWrapMode mode = ClipWrapMode.Once, float y = 0f)
    {
        var clip = new AnimationClip(name, mode);
        clip.Curve("", ClipProperty.PositionY).Key(0f, y).Key(length, y);
        return clip;
    }

    /// <summary>A boat-like rig: idle and move loop, jump plays once and goes back to move.</summary>
    private static (GameObject go, StateAnimator animator, List<string> log) Boat()
    {
        // No frame has run when the rig is returned, so the log also catches the entry into idle.
        // The order of the AddTransition calls is part of the rig: idle tests its move transition
        // before its jump transition, and the test of transition order depends on it.
        var go = new GameObject("boat");
        var animator = go.AddComponent<StateAnimator>();
        animator.AddState("idle", Clip("idle", 1f, ClipWrapMode.Loop, 0f));
        animator.AddState("move", Clip("move", 1f, ClipWrapMode.Loop, 0.1f));
        animator.AddState("jump", Clip("jump", 0.5f, ClipWrapMode.Once, 2f));
        animator.AddTransition("idle", "move").WhenBool("moving", true);
        animator.AddTransition("move", "idle").WhenBool("moving", false);
        animator.AddTransition("move", "jump").When("jump");
        animator.AddTransition("idle", "jump").When("jump");
        animator.AddTransition("jump", "move").AfterExitTime(1f);
        var log = new List<string>();
        animator.stateEntered += s => log.Add("enter " + s.name);
        animator.stateExited += s => log.Add("exit " + s.name);
        animator.stateEnded += s => log.Add("end " + s.name);
        return (go, animator, log);
    }

    [Fact]
    public void The_first_state_starts_and_parameters_move_between_states()
    {
        using var host = new HeadlessHost();
        var (go, animator, log) = Boat();

        host.RunFrame();
        Assert.Equal("idle", animator.currentStateName);
        Assert.True(animator.clips!.IsPlaying("idle"));

        // The bool keeps its value until it is set again, unlike a trigger, so move stays current
        // until the test sets it to false.
        animator.SetBool("moving", true);
        host.RunFrame();
        Assert.Equal("move", animator.currentStateName);
        Assert.Equal(0.1f, go.transform.localPosition.Y); // the new state's clip shows at once

        animator.SetBool("moving", false);
        host.RunFrame();
        Assert.Equal("idle", animator.currentStateName);
        // Each change raises the exit of the old state before the entry of the new one, and the
        // very first entry has no exit before it.
        Assert.Equal(new[] { "enter idle", "exit idle", "enter move", "exit move", "enter idle" }, log);
    }

    [Fact]
    public void A_once_only_state_ends_once_and_its_exit_time_takes_it_on()
    {
        using var host = new HeadlessHost();
        var (_, animator, log) = Boat();
        host.RunFrame();
        // The trigger is set after idle has been entered, so the next frame takes idle to jump and
        // the jump's time starts from zero there.
        animator.SetTrigger("jump");
        host.RunFrame();
        Assert.Equal("jump", animator.currentStateName);
        Assert.False(animator.IsTriggerSet("jump")); // consumed by the transition it made happen

        // After 29 frames the jump has run about 0.483 s of its 0.5 s, so it must still be
        // current. One frame more reaches the end.
        host.RunFrames(29);
        Assert.Equal("jump", animator.currentStateName);
        host.RunFrames(1); // 0.5 s: the jump's whole length

        Assert.Equal("move", animator.currentStateName);
        Assert.Single(log, l => l == "end jump");
        // Skipping to the first end event leaves out the start-up entries. What remains shows that
        // the end, the exit and the next entry follow in that order, all within the one frame that
        // reaches the exit time.
        Assert.Equal(new[] { "end jump", "exit jump", "enter move" }, log.SkipWhile(l => l != "end jump"));
    }

    [Fact]
    public void Transitions_are_tested_in_the_order_they_were_added()
    {
        using var host = new HeadlessHost();
        var (_, animator, _) = Boat();
        host.RunFrame();
        animator.SetBool("moving", true); // idle → move was added before idle → jump
        animator.SetTrigger("jump");

        // Both conditions hold, yet one frame makes one transition only: the animator stops at
        // move and leaves the trigger set.
        host.RunFrame();
        Assert.Equal("move", animator.currentStateName);
        host.RunFrame(); // the trigger waited and move uses it
        Assert.Equal("jump", animator.currentStateName);
    }

    [Fact]
    public void A_trigger_makes_one_transition_happen_and_waits_for_a_state_that_can_use_it()
    {
        using var host = new HeadlessHost();
        var (_, animator, log) = Boat();
        host.RunFrame();
        animator.SetTrigger("jump");
        // Ten frames are fewer than the 30 the jump needs, so it is still running when the trigger
        // is set again.
        host.RunFrames(10);
        Assert.Single(log, l => l == "enter jump");

        animator.SetTrigger("jump"); // jump has no jump transition: the trigger waits
        // The jump has 9 frames behind it, so it ends after 21 of these 30. The second jump then
        // starts and is still running when the loop stops, which keeps the count at exactly two.
        host.RunFrames(30); // jump ends → move, which uses the waiting trigger
        Assert.Equal(2, log.Count(l => l == "enter jump"));
        Assert.False(animator.IsTriggerSet("jump"));
    }

    [Fact]
    public void A_transition_from_any_state_is_tested_first_and_does_not_re_enter_its_own_state()
    {
        using var host = new HeadlessHost();
        var (_, animator, log) = Boat();
        animator.AddState("sink", 0f);
        // Applies whatever state is current, so it needs no source state. It is added after all of
        // the boat's own transitions and must still be tested before them.
        animator.AddTransitionFromAny("sink").WhenBool("dead", true);
        host.RunFrame();
        animator.SetBool("dead", true);
        animator.SetTrigger("jump");

        // "dead" stays true for all 20 frames. If the transition could re-enter sink, the log
        // would hold many entries instead of one. The jump trigger was set in the same frame and
        // also fits idle, so a missing "enter jump" proves which one was tested first.
        host.RunFrames(20);

        Assert.Equal("sink", animator.currentStateName);
        Assert.Single(log, l => l == "enter sink");
        Assert.DoesNotContain("enter jump", log);
    }

    [Fact]
    public void A_callback_state_runs_its_callbacks_in_order_for_its_length()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("warning banner");
        var animator = go.AddComponent<StateAnimator>();
        var calls = new List<string>();
        float lastProgress = -1f;
        int updates = 0;
        // A state needs neither a clip nor a length. This one just waits for the trigger.
        animator.AddState("hidden");
        animator.AddState("flash", length: 0.5f)
            .OnEnter(() => calls.Add("enter"))
            .OnUpdate(p => { updates++; lastProgress = p; })
            .OnEnd(() => calls.Add("end"))
            .OnExit(() => calls.Add("exit"));
        animator.AddTransition("hidden", "flash").When("show");
        // With no argument the exit time is the state's whole length, so flash runs its full 0.5 s
        // before it goes back.
        animator.AddTransition("flash", "hidden").AfterExitTime();
        host.RunFrame();

        animator.SetTrigger("show");
        // The entering frame calls only OnEnter; updates begin on the frame after it.
        host.RunFrame();
        Assert.Equal(new[] { "enter" }, calls);
        // Thirty frames cover the 0.5 s and the last one also ends and exits the state. The extra
        // frame shows that nothing is called once hidden is current.
        host.RunFrames(31);

        Assert.Equal(new[] { "enter", "end", "exit" }, calls);
        Assert.Equal("hidden", animator.currentStateName);
        Assert.Equal(30, updates);
        Assert.True(lastProgress >= 1f, $"the last update should see the end, saw {lastProgress}");
    }

    /// <summary>
    /// Arguments are mode, threshold, value and whether the transition is taken. Both comparisons
    /// are strict: a value of 0.5 against a threshold of 0.5 is not Greater.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.9f, false)]
    public void Float_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("gauge").AddComponent<StateAnimator>();
        animator.AddState("a");
        animator.AddState("b");
        animator.AddTransition("a", "b").WhenFloat("hp", mode, threshold);
        // Set before the first frame, so the value must survive the start of the animator.
        animator.SetFloat("hp", value);

        // Two frames are enough to enter "a", the first state added, and then test its transition.
        host.RunFrames(2);

        Assert.Equal(taken ? "b" : "a", animator.currentStateName);
    }

    /// <summary>
    /// Arguments are mode, threshold, value and whether the transition is taken. The value stands
    /// on the left, so Greater with 3 and 4 means 4 &gt; 3, and Less with 3 and 3 is not taken.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 3, 3, true)]
    [InlineData(AnimatorConditionMode.Equals, 3, 2, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 3, 2, true)]
    [InlineData(AnimatorConditionMode.Greater, 3, 4, true)]
    [InlineData(AnimatorConditionMode.Less, 3, 3, false)]
    public void Int_conditions_compare_with_their_threshold(AnimatorConditionMode mode, int threshold, int value, bool taken)
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("counter").AddComponent<StateAnimator>();
        animator.AddState("a");
        animator.AddState("b");
        animator.AddTransition("a", "b").WhenInt("count", mode, threshold);
        animator.SetInteger("count", value);

        host.RunFrames(2);

        Assert.Equal(taken ? "b" : "a", animator.currentStateName);
    }

    [Fact]
    public void An_exit_time_with_a_condition_needs_both()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("x").AddComponent<StateAnimator>();
        animator.AddState("wind up", length: 0.5f);
        animator.AddState("strike");
        // The exit time is a fraction of the state's length, not seconds: 0.5 of 0.5 s is 0.25 s,
        // or 15 frames after the entry.
        animator.AddTransition("wind up", "strike").AfterExitTime(0.5f).WhenBool("ready", true);
        animator.SetBool("ready", true);

        // "ready" is already true, so only the exit time holds the state back: 9 frames after the
        // entry is 0.15 s, short of 0.25 s.
        host.RunFrames(10);
        Assert.Equal("wind up", animator.currentStateName);
        // Sixteen frames in all, one to enter and 15 to reach 0.25 s.
        host.RunFrames(6);
        Assert.Equal("strike", animator.currentStateName);
    }

    [Fact]
    public void Re_activating_the_object_starts_again_from_the_default_state_without_old_triggers()
    {
        using var host = new HeadlessHost();
        var (go, animator, log) = Boat();
        // Overrides the rule that the first added state is the default. "moving" has not been set
        // and counts as false, so move soon gives way to idle.
        animator.defaultState = "move";
        host.RunFrame();
        animator.SetBool("moving", false);
        host.RunFrame();
        Assert.Equal("idle", animator.currentStateName);

        go.SetActive(false);
        // Both parameters are set while the object is inactive. Activation drops the trigger but
        // keeps the bool, and the bool is what lets move stay current afterwards.
        animator.SetTrigger("jump");
        animator.SetBool("moving", true);
        go.SetActive(true);
        host.RunFrame();

        Assert.Equal("move", animator.currentStateName);
        // The trigger was cleared, not used: had a transition used it, the state would be jump.
        Assert.False(animator.IsTriggerSet("jump"));
        Assert.True(animator.GetBool("moving"));
        Assert.Equal(0.1f, go.transform.localPosition.Y);
    }

    [Fact]
    public void Play_enters_a_state_from_its_start_even_when_it_runs()
    {
        using var host = new HeadlessHost();
        var (_, animator, log) = Boat();
        host.RunFrame();
        animator.SetTrigger("jump");
        host.RunFrames(10);
        float before = animator.clips!["jump"]!.time;

        // Play acts at once, so the checks below need no frame. It restarts the clip and the
        // elapsed time, and raises the entry event again although jump was already current.
        animator.Play("jump");

        Assert.True(before > 0.1f);
        Assert.Equal(0f, animator.clips["jump"]!.time);
        Assert.Equal(0f, animator.stateElapsed);
        Assert.Equal(2, log.Count(l => l == "enter jump"));
    }

    [Fact]
    public void A_fading_transition_blends_the_clips()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("x");
        var animator = go.AddComponent<StateAnimator>();
        var low = new AnimationClip("low", ClipWrapMode.Loop);
        // Constant curves at 0 and 8 make X a direct reading of the blend: X divided by 8 is the
        // weight of "high".
        low.Curve("", ClipProperty.PositionX).Key(0f, 0f).Key(1f, 0f);
        var high = new AnimationClip("high", ClipWrapMode.Loop);
        high.Curve("", ClipProperty.PositionX).Key(0f, 8f).Key(1f, 8f);
        animator.AddState("low", low);
        animator.AddState("high", high);
        animator.AddTransition("low", "high").When("up").WithFade(0.5f);
        host.RunFrames(2);

        animator.SetTrigger("up");
        // Fifteen frames are 0.25 s, half of the fade, so X is near 8 × 0.5 = 4. One frame of the
        // fade moves X by 8 / 30, about 0.27, which the tolerance of 0.3 covers.
        host.RunFrames(15);
        Assert.Equal(4f, go.transform.localPosition.X, 0.3f); // within one frame of the half-second fade

        // Now 45 frames have passed, beyond the 30 of the fade, so "high" has full weight and the
        // old clip has been stopped.
        host.RunFrames(30);
        Assert.Equal(8f, go.transform.localPosition.X);
        Assert.False(animator.clips!.IsPlaying("low"));
    }

    /// <summary>The survival wave label: its clip shakes a camera at a mark and, at its end, hides the label and tells the mode.</summary>
    private sealed class WaveLabel : Component
    {
        public int shakes;
        public int completes;

        /// <summary>
        /// Called by name from the clip's event, so renaming it breaks the clip without a compile
        /// error.
        /// </summary>
        public void ShakeCamera() => shakes++;

        /// <summary>
        /// Call once per animator. The subscription outlives deactivation, so binding again on each
        /// activation would count every end twice.
        /// </summary>
        public void Bind(StateAnimator animator) => animator.stateEnded += state =>
        {
            if (state.name != "show") return;
            // Deactivates the object from inside the animator's own event, so the animator has to
            // bear being switched off while it is reporting the end.
            gameObject.SetActive(false);
            completes++;
        };
    }

    [Fact]
    public void A_label_plays_its_clip_once_per_activation_and_reports_its_end_once()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("wave complete");
        var label = go.AddComponent<WaveLabel>();
        var animator = go.AddComponent<StateAnimator>();
        var show = new AnimationClip("show").Scale("", 0f, 3f).Scale("", 0.2f, 1f, Ease.OutBack).Event(0.2f, "ShakeCamera");
        // The last key is at 0.2 s. The longer length keeps the label at scale 1 until the end is
        // reported at 1 s.
        show.length = 1f;
        animator.AddState("show", show);
        label.Bind(animator);

        // Runs 1.5 s for a clip of 1 s, leaving time in which a repeated event or end would show
        // up in the counts.
        host.RunFrames(90);
        Assert.False(go.activeSelf);
        Assert.Equal((1, 1), (label.shakes, label.completes));
        Assert.Equal(new Vector3(1f, 1f, 1f), go.transform.localScale);

        // Activation alone replays the clip; neither Play nor Bind is called again, and each count
        // rises by one.
        go.SetActive(true);
        host.RunFrames(90);
        Assert.Equal((2, 2), (label.shakes, label.completes));
    }

    [Fact]
    public void Mistakes_in_set_up_are_refused()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("x").AddComponent<StateAnimator>();
        animator.AddState("a");
        // A state may lead to itself. When also makes "go" a trigger parameter, which is why
        // SetBool on that name is refused below.
        animator.AddTransition("a", "a").When("go");

        Assert.Throws<ArgumentException>(() => animator.AddState("a"));
        Assert.Throws<ArgumentException>(() => animator.AddTransition("a", "nowhere"));
        Assert.Throws<ArgumentException>(() => animator.Play("nowhere"));
        Assert.Throws<InvalidOperationException>(() => animator.SetBool("go", true));
    }
}
