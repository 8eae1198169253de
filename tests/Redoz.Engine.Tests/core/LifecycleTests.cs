/*
 * Pins down when the engine calls a component's callbacks: on creation, activation, enabling,
 * pausing, destruction and after an exception. The tests build objects under a HeadlessHost, step
 * frames by hand and compare the text entries that Recorder components collect. The host must
 * exist before the objects, and order matters as much as content, so many checks compare whole
 * lists. Small private components provoke the special cases from inside Update.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

public class LifecycleTests
{
    /// <summary>
    /// Creates one child from inside Update, on its first call only; the spawned field is both the
    /// result and the guard against a second child.
    /// </summary>
    private sealed class Spawner : Component
    {
        public List<string> journal = new();
        public Recorder? spawned;

        protected internal override void Update()
        {
            if (spawned != null) return;
            var go = new GameObject("child");
            // Adding a component to an active object runs Awake and OnEnable at once. Keeping the
            // child inactive until its journal and label are set makes those two entries land in
            // the shared list as "late".
            go.SetActive(false);
            spawned = go.AddComponent<Recorder>();
            spawned.journal = journal;
            spawned.label = "late";
            go.SetActive(true);
        }
    }

    /// <summary>
    /// Destroys its own object in Update; the counter shows whether another Update arrives after
    /// that.
    /// </summary>
    private sealed class SelfDestroyer : Component
    {
        public int updates;
        protected internal override void Update()
        {
            updates++;
            Destroy(gameObject);
        }
    }

    [Fact]
    public void AwakeAndOnEnableAtOnce_StartBeforeFirstUpdate_ThenFixedUpdateUpdateLateUpdate()
    {
        // At 0.02 s a frame holds exactly one FixedUpdate here, so the full sequence is
        // predictable.
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.journal);

        host.RunFrame();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.journal);

        host.RunFrame();
        // Skips the six entries of the first frame; Awake, OnEnable and Start must not repeat.
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.journal.Skip(6));
    }

    [Fact]
    public void ObjectMadeDuringUpdate_StartsOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        host.RunFrame();
        // The child woke during the frame but got neither Start nor LateUpdate in it.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, spawner.journal);

        host.RunFrame();
        Assert.Equal("late.Start", spawner.journal[2]);
        Assert.Contains("late.Update", spawner.journal);
        Assert.True(spawner.journal.IndexOf("late.Start") < spawner.journal.IndexOf("late.Update"), "Start must come before the first Update");
    }

    [Fact]
    public void DisabledComponent_IsAwokenButGetsNoStartOrUpdate_UntilEnabled()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        // The object is inactive while the component is added, so enabled can be cleared before
        // OnEnable has a chance to run.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.enabled = false;
        go.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(new[] { "r.Awake" }, r.journal);

        r.enabled = true;
        // Setting enabled calls OnEnable immediately, without waiting for a frame.
        Assert.Equal("r.OnEnable", r.journal[^1]);
        host.RunFrame();
        Assert.Contains("r.Start", r.journal);
        Assert.Contains("r.Update", r.journal);
    }

    [Fact]
    public void InactiveObject_WakesOnlyWhenActivated_AndDeactivationDisablesChildren()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);
        var r = child.AddComponent<Recorder>();
        host.RunFrame();
        Assert.Empty(r.journal);
        // Only the parent was switched off: the child keeps its own flag but counts as inactive
        // through the hierarchy, so even Awake is held back.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.journal);
        host.RunFrame();
        r.journal.Clear();

        parent.SetActive(false);
        host.RunFrame();
        // The frame run after deactivation adds nothing; an Update reaching the child would show
        // up here.
        Assert.Equal(new[] { "r.OnDisable" }, r.journal);
    }

    [Fact]
    public void Destroy_AppliesAtEndOfFrame_AndCallsDisableAndDestroyOnce()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("doomed");
        // The killer is added ahead of the recorder, and the recorder's LateUpdate still follows
        // the Destroy call within the same frame.
        var killer = go.AddComponent<SelfDestroyer>();
        var r = go.AddComponent<Recorder>();
        var child = new GameObject("child");
        child.transform.SetParent(go.transform);
        var childRecorder = child.AddComponent<Recorder>();

        host.RunFrame();
        Assert.False(go.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(r.IsAlive());
        // The rest of the frame still ran for it: destruction waits for the frame's end.
        Assert.Contains("r.LateUpdate", r.journal);
        Assert.Equal(1, r.journal.Count(x => x == "r.OnDisable"));
        Assert.Equal(1, r.journal.Count(x => x == "r.OnDestroy"));
        Assert.Equal("r.OnDestroy", r.journal[^1]);
        // Destroying the parent takes the child and its components along.
        Assert.Equal("r.OnDestroy", childRecorder.journal[^1]);

        host.RunFrames(2);
        Assert.Equal(1, killer.updates);
        Assert.Null(GameObject.Find("doomed"));
    }

    [Fact]
    public void Destroy_WithDelay_WaitsGameSeconds()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var go = new GameObject("timed");
        EngineObject.Destroy(go, 0.5f);
        // Four frames make 0.4 s and six make 0.6 s. Stopping either side of 0.5 s keeps float
        // rounding at the exact moment from deciding the result.
        host.RunFrames(4);
        Assert.True(go.IsAlive());
        host.RunFrames(2);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void ApplicationPause_ReachesEveryWokenComponent()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Recorder>();
        var b = new GameObject("b").AddComponent<Recorder>();
        // The label changes after Awake and OnEnable were noted, so b's first two entries still
        // begin with "r"; Skip(2) below drops them.
        b.label = "b";
        host.loop.SetApplicationPaused(true);
        // Repeating the current state must not send a second callback.
        host.loop.SetApplicationPaused(true);
        host.loop.SetApplicationPaused(false);
        Assert.Equal(new[] { "r.Pause(True)", "r.Pause(False)" }, a.journal.Skip(2));
        Assert.Equal(new[] { "b.Pause(True)", "b.Pause(False)" }, b.journal.Skip(2));
    }

    [Fact]
    public void ThrowingUpdate_IsLogged_AndOtherComponentsStillRun()
    {
        using var host = new HeadlessHost();
        using var log = new ThreadLog();
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Recorder>();
        host.RunFrame();
        Assert.Contains("r.Update", good.journal);
        Assert.NotEmpty(log.Lines(LogLevel.Error, "Thrower"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ThrowersInARow_AreEachLoggedEveryFrame_AndTheComponentsAroundThemStillRun(int throwers)
    {
        using var host = new HeadlessHost();
        using var log = new ThreadLog();
        // Recorders stand on both sides of the throwers, so a loop that stopped at an exception,
        // or skipped the component after it, would lose an Update from one of them.
        var before = new GameObject("before").AddComponent<Recorder>();
        for (int i = 0; i < throwers; i++) new GameObject("bad " + i).AddComponent<Thrower>();
        var after = new GameObject("after").AddComponent<Recorder>();
        host.RunFrames(2);
        Assert.Equal(2, before.journal.Count(e => e == "r.Update"));
        Assert.Equal(2, after.journal.Count(e => e == "r.Update"));
        // Three throwers over two frames give 6 errors: a repeated exception is neither merged nor
        // silenced.
        Assert.Equal(2 * throwers, log.Lines(LogLevel.Error, "Thrower").Count);
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
