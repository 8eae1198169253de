/*
 * Fixes the rules of the event bus: who is called on a post, in what order, and when a listener is
 * dropped. Listeners are kept by EventID and get the sender and an optional parameter. Much of the
 * testing is about a listener list that changes under a running post, through a throw, an added or
 * removed listener, or a destroyed component. Tests make a HeadlessHost first and only then touch
 * EventDispatcher.Instance, because that first read creates the bus as an object in the host's
 * world.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

[Collection("GameData")]
public class EventDispatcherTests
{
    /// <summary>
    /// Registers in Start, so a test must run a frame after adding it before it hears anything.
    /// OnUnitDie is an instance method, which makes the component itself the target of the
    /// delegate.
    /// </summary>
    private sealed class Listener : Component
    {
        public int calls;
        public object? lastParam;

        protected override void Start() => this.RegisterListener(EventID.UnitDie, OnUnitDie);

        private void OnUnitDie(Component sender, object? param)
        {
            calls++;
            lastParam = param;
        }
    }

    /// <summary>
    /// The lambda uses both a field and the argument, so its delegate targets a closure object that
    /// holds the component, not the component itself. The bus has to find the owner through that
    /// closure. The otherwise idle use of tag forces this; without it the lambda would be bound to
    /// the component directly, and the case would be lost.
    /// </summary>
    private sealed class CapturingListener : Component
    {
        public int calls;
        public void Register(string tag) => EventDispatcher.Instance.RegisterListener(EventID.GameEnd, (s, p) => { calls++; _ = tag; });
    }

    /// <summary>
    /// Collects error messages until stop is called. The log event is static, so callers must call
    /// stop in a finally block, or the handler would go on collecting after the test. The lock
    /// covers messages logged from other threads.
    /// </summary>
    private static List<string> CaptureErrors(out Action stop)
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string msg) { if (level == LogLevel.Error) lock (errors) errors.Add(msg); }
        Log.MessageLogged += OnLog;
        stop = () => Log.MessageLogged -= OnLog;
        return errors;
    }

    [Fact]
    public void Instance_IsMadeOnDemand_OnAHolderNamedAfterIt_AndASecondBusRemovesItself()
    {
        using var host = new HeadlessHost();
        // Has to come before the first read of Instance, which would make the bus.
        Assert.True(EventDispatcher.IsNull);
        var bus = EventDispatcher.Instance;
        Assert.False(EventDispatcher.IsNull);
        Assert.Equal(EventDispatcher.HolderName, bus.gameObject.name);
        Assert.Same(bus, EventDispatcher.Instance);

        var second = new GameObject("another bus").AddComponent<EventDispatcher>();
        // The second bus removes itself in the course of a frame, not inside AddComponent.
        host.RunFrame();
        Assert.False(second.IsAlive());
        Assert.Same(bus, EventDispatcher.Instance);
    }

    [Fact]
    public void Posting_CallsListenersInOrder_Twice_WhenRegisteredTwice_AndNoListListIsMadeForSilentEvents()
    {
        using var host = new HeadlessHost();
        var bus = EventDispatcher.Instance;
        var order = new List<string>();
        Action<Component, object?> a = (_, p) => order.Add($"a{p}");
        Action<Component, object?> b = (_, p) => order.Add($"b{p}");
        bus.RegisterListener(EventID.GameEnd, a);
        bus.RegisterListener(EventID.GameEnd, b);
        // Registering the same delegate again adds a second entry, so it is called twice, each
        // time at its own place in the order.
        bus.RegisterListener(EventID.GameEnd, a);

        bus.PostEvent(EventID.GameEnd, bus, 1);
        bus.PostEvent(EventID.GameStart, bus);

        Assert.Equal(new[] { "a1", "b1", "a1" }, order);
        // ListenerCount counts events that have a list, not listeners: three entries under GameEnd
        // make 1, and posting GameStart with nobody listening adds none.
        Assert.Equal(1, bus.ListenerCount());
    }

    [Fact]
    public void ThrowingListener_IsLoggedWithTheEventName_RemovedAfterFailingPostsInARow_AndOthersStillRun()
    {
        using var host = new HeadlessHost();
        var errors = CaptureErrors(out var stop);
        try
        {
            var bus = EventDispatcher.Instance;
            int first = 0, third = 0, second = 0;
            bus.RegisterListener(EventID.GameEnd, (_, _) => first++);
            // Counts before it throws, so the number shows how often it was called, not how often
            // it finished.
            bus.RegisterListener(EventID.GameEnd, (_, _) => { second++; throw new InvalidOperationException("broken listener"); });
            bus.RegisterListener(EventID.GameEnd, (_, _) => third++);

            // One post more than the limit: the failing listener misses just the last one, while
            // its neighbours on both sides hear them all.
            int posts = EventDispatcher.FAILURES_BEFORE_REMOVAL + 1;
            for (int i = 0; i < posts; i++) bus.PostEvent(EventID.GameEnd, bus, true);

            Assert.Equal((posts, EventDispatcher.FAILURES_BEFORE_REMOVAL, posts), (first, second, third));
            Assert.Contains(errors, e => e.StartsWith("Listener at GameEnd threw (1 of ", StringComparison.Ordinal) && e.EndsWith("broken listener", StringComparison.Ordinal));
            Assert.Contains(errors, e => e == "Remove listener at GameEnd that cause the exception, message: broken listener");
        }
        finally
        {
            stop();
        }
    }

    [Fact]
    public void ListenerThatThrowsOnceAndRecovers_IsKeptForEveryLaterPost()
    {
        using var host = new HeadlessHost();
        var errors = CaptureErrors(out var stop);
        try
        {
            var bus = EventDispatcher.Instance;
            int calls = 0, paid = 0;
            // As a settlement that met a broken record once: every later win must still be paid.
            bus.RegisterListener(EventID.GameEnd, (_, _) =>
            {
                calls++;
                // Fails on the first call of each group, so a success always follows before the
                // next failure. Removal counts failures in a row, and a success starts that count
                // again.
                if (calls % EventDispatcher.FAILURES_BEFORE_REMOVAL == 1) throw new InvalidOperationException("bad record");
                paid++;
            });
            for (int i = 0; i < 10; i++) bus.PostEvent(EventID.GameEnd, bus, true);
            Assert.Equal(10, calls);
            // With a limit of 3, calls 1, 4, 7 and 10 throw. That is four failures, more than the
            // limit, yet the listener stays because no two were adjacent.
            Assert.Equal(10 - 4, paid);
            Assert.DoesNotContain(errors, e => e.StartsWith("Remove listener", StringComparison.Ordinal));
        }
        finally
        {
            stop();
        }
    }

    [Fact]
    public void OnlyListenerThrowing_RemovesTheEventKey()
    {
        using var host = new HeadlessHost();
        var errors = CaptureErrors(out var stop);
        try
        {
            var bus = EventDispatcher.Instance;
            bus.RegisterListener(EventID.UnitDie, (_, _) => throw new Exception("x"));
            bus.RegisterListener(EventID.GameEnd, (_, _) => { });
            Assert.Equal(2, bus.ListenerCount());
            // Starts at 1 and so posts one time fewer than the limit. The listener is still there
            // afterwards, and the single post below tips it over.
            for (int i = 1; i < EventDispatcher.FAILURES_BEFORE_REMOVAL; i++) bus.PostEvent(EventID.UnitDie, bus);
            Assert.Equal(2, bus.ListenerCount());
            bus.PostEvent(EventID.UnitDie, bus);
            // The listener was the only one for UnitDie, so the event's entry goes with it and
            // just GameEnd is left.
            Assert.Equal(1, bus.ListenerCount());
        }
        finally
        {
            stop();
        }
    }

    [Fact]
    public void ListenerAddedDuringAPost_WaitsForTheNextPost()
    {
        using var host = new HeadlessHost();
        var bus = EventDispatcher.Instance;
        int late = 0;
        bool added = false;
        bus.RegisterListener(EventID.ClearZone, (_, _) =>
        {
            // Without this guard each post would add one more late listener, and the count after
            // the second post would say nothing about the first.
            if (added) return;
            added = true;
            bus.RegisterListener(EventID.ClearZone, (_, _) => late++);
        });
        bus.PostEvent(EventID.ClearZone, bus, 1);
        Assert.Equal(0, late);
        bus.PostEvent(EventID.ClearZone, bus, 2);
        Assert.Equal(1, late);
    }

    [Fact]
    public void RemovingDuringAPost_NeitherSkipsNorOverruns()
    {
        using var host = new HeadlessHost();
        var bus = EventDispatcher.Instance;
        var ran = new List<string>();
        Action<Component, object?> c = (_, _) => ran.Add("c");
        Action<Component, object?> b = (_, _) => ran.Add("b");
        // Removes b while the post that should reach it is running. Walking the live list by index
        // would then skip c, which moves into b's place, or run past the end. On the second post b
        // is already gone, so removing an absent listener has to be harmless too.
        bus.RegisterListener(EventID.EnterZone, (_, _) => { ran.Add("a"); bus.RemoveListener(EventID.EnterZone, b); });
        bus.RegisterListener(EventID.EnterZone, b);
        bus.RegisterListener(EventID.EnterZone, c);
        bus.PostEvent(EventID.EnterZone, bus, 0);
        bus.PostEvent(EventID.EnterZone, bus, 0);
        // b is missing even from the first round: a removal takes effect within the running post,
        // whereas an added listener waits for the next.
        Assert.Equal(new[] { "a", "c", "a", "c" }, ran);
    }

    [Fact]
    public void ListenerOfADestroyedComponent_IsDroppedOnTheNextPost_WithoutBeingCalled()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("listener").AddComponent<Listener>();
        var capturing = new GameObject("capturing").AddComponent<CapturingListener>();
        capturing.Register("x");
        // Gives Listener its Start, where it registers; the capturing one has already done so
        // through Register.
        host.RunFrame();
        var bus = EventDispatcher.Instance;
        bus.PostEvent(EventID.UnitDie, bus, 7);
        bus.PostEvent(EventID.GameEnd, bus, true);
        Assert.Equal((1, 7), (listener.calls, (int)listener.lastParam!));
        Assert.Equal(1, capturing.calls);

        EngineObject.Destroy(listener.gameObject);
        EngineObject.Destroy(capturing.gameObject);
        // Destroy takes effect with the frame, not at the call.
        host.RunFrame();
        Assert.False(listener.IsAlive());
        bus.PostEvent(EventID.UnitDie, bus, 8);
        bus.PostEvent(EventID.GameEnd, bus, true);
        Assert.Equal(1, listener.calls);
        Assert.Equal(1, capturing.calls);
        // Each post dropped the dead listener of its own event, so both entries are gone.
        Assert.Equal(0, bus.ListenerCount());
    }

    [Fact]
    public void Bus_IsKeptAcrossSceneLoads_WithItsListeners()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", () => { });
        SceneManager.Register("B", () => { });
        SceneManager.LoadScene("A");
        // Made while scene A is active, so loading B would take the bus away if it weren't kept
        // across loads.
        var bus = EventDispatcher.Instance;
        int heard = 0;
        bus.RegisterListener(EventID.NewDay, (_, _) => heard++);
        SceneManager.LoadScene("B");
        host.RunFrame();
        Assert.Same(bus, EventDispatcher.Instance);
        EventDispatcher.Instance.PostEvent(EventID.NewDay, bus);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void RemoveRedundancies_And_ClearAllListener()
    {
        using var host = new HeadlessHost();
        var bus = EventDispatcher.Instance;
        var dead = new GameObject("dead").AddComponent<Listener>();
        host.RunFrame();
        bus.RegisterListener(EventID.GameStart, (_, _) => { });
        // Unlike Destroy, this needs no frame. The bus isn't told, so the dead listener's event
        // still counts below until the clean-up.
        EngineObject.DestroyImmediate(dead.gameObject);
        Assert.Equal(2, bus.ListenerCount());
        bus.RemoveRedundancies();
        Assert.Equal(1, bus.ListenerCount());
        bus.ClearAllListener();
        Assert.Equal(0, bus.ListenerCount());
        // The bus is empty and this delegate was never registered; the call passes if it doesn't
        // throw.
        bus.RemoveListener(EventID.GameStart, (_, _) => { });
    }
}
