/*
 * Checks delayed calls made by method name on a component, with a headless host advancing time in
 * fixed frames. Caller's private methods only count their calls, so each test schedules, runs
 * frames and reads the counter.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

public class InvokeTests
{
    private sealed class Caller : Component
    {
        public int hits;
        public int ticks;
        private void Hit() => hits++;
        private void Tick() => ticks++;
    }

    [Fact]
    public void Invoke_CallsOnceAfterTheDelay_AndCancelByNameStopsIt()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Hit", 0.35f);
        Assert.True(c.IsInvoking("Hit"));
        // Three frames reach 0.3 s, short of 0.35; two more reach 0.5 and pass it.
        host.RunFrames(3);
        Assert.Equal(0, c.hits);
        host.RunFrames(2);
        Assert.Equal(1, c.hits);
        Assert.False(c.IsInvoking("Hit"));

        c.Invoke("Hit", 0.2f);
        c.CancelInvoke("Hit");
        host.RunFrames(5);
        Assert.Equal(1, c.hits);
    }

    [Fact]
    public void InvokeRepeating_RepeatsUntilCancelled_AndDestroyCancels()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating("Tick", 0f, 0.2f);
        host.RunFrames(10);
        // Calls fall due at 0, 0.2 and so on to 0.8, with a sixth possible at exactly 1.0.
        Assert.InRange(c.ticks, 5, 6);
        EngineObject.Destroy(c.gameObject);
        // Destruction waits for the frame's end, so the count is taken only after this frame.
        host.RunFrame();
        int after = c.ticks;
        host.RunFrames(10);
        Assert.Equal(after, c.ticks);
    }

    [Fact]
    public void InvokeOfAMissingMethod_IsLoggedNotThrown()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("NoSuchMethod", 0f);
        host.RunFrame();
        Assert.False(c.IsInvoking("NoSuchMethod"));
    }
}
