/*
 * Checks when coroutines start, resume and stop, driven by a HeadlessHost that advances frames on
 * demand. Runner supplies iterators that append to its log as they pass each yield, so the log's
 * content and length show how far a routine got. Starting a routine runs it up to its first yield
 * at once, and later frames carry it on according to what it yielded. The handle from
 * StartCoroutine reports the end through isFinished, whether the routine completed, failed, was
 * stopped or never started.
 */
using System.Collections;
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> log = new();

        public IEnumerator WaitGame(float seconds)
        {
            log.Add("begin");
            yield return new WaitForSeconds(seconds);
            // Stamps the real clock, not game time, so that a test can see how the time scale
            // stretched the wait.
            log.Add($"game@{Time.realtimeSinceStartup:0.00}");
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            log.Add($"real@{Time.realtimeSinceStartup:0.00}");
        }

        public IEnumerator Ticker()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            log.Add("outer-start");
            // Yielding the bare iterator runs it nested, and Outer resumes only when it ends. The
            // second call below waits on the handle of a separately started routine instead, and
            // must give the same order.
            yield return Inner();
            log.Add("outer-after-inner");
            var other = StartCoroutine(Inner());
            yield return other;
            log.Add("outer-after-handle");
        }

        private IEnumerator Inner()
        {
            yield return null;
            log.Add("inner");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.instance;
            log.Add($"eof{Time.frameCount}");
        }
    }

    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(0.5f, 2.0f)]
    public void WaitForSeconds_FollowsTheTimeScale(float scale, float expectedRealSeconds)
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        var r = new GameObject("r").AddComponent<Runner>();
        Time.timeScale = scale;
        r.StartCoroutine(r.WaitGame(1f));
        // Stops 0.1 s short of the expected end to show that the wait is still pending; the
        // further 0.15 s carries it past. At scale 0.5, one game second takes two real ones.
        host.RunSeconds(expectedRealSeconds - 0.1f);
        Assert.Equal(new[] { "begin" }, r.log);
        host.RunSeconds(0.15f);
        Assert.Equal(2, r.log.Count);
        Assert.StartsWith("game@", r.log[1]);
        // Skips the five characters of "game@" to leave the number.
        float at = float.Parse(r.log[1][5..], System.Globalization.CultureInfo.InvariantCulture);
        // The wait can end only on a frame, so it may be up to one 0.05 s frame late; the extra
        // 0.001 absorbs rounding.
        Assert.InRange(at, expectedRealSeconds - 0.001f, expectedRealSeconds + 0.051f);
    }

    [Fact]
    public void AtTimeScaleZero_GameWaitsNeverEnd_RealWaitsDo()
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        var r = new GameObject("r").AddComponent<Runner>();
        Time.timeScale = 0;
        r.StartCoroutine(r.WaitGame(0.5f));
        r.StartCoroutine(r.WaitReal(0.5f));
        // Three seconds is six times the requested wait, so the missing game entry is not a matter
        // of running too briefly.
        host.RunSeconds(3f);
        Assert.DoesNotContain(r.log, x => x.StartsWith("game@"));
        Assert.Contains(r.log, x => x.StartsWith("real@"));
    }

    [Fact]
    public void RoutineStartedInUpdateResumesNextFrame_AndRunsAtOnceToFirstYield()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Ticker());
        Assert.Equal(new[] { "tick" }, r.log);
        host.RunFrame();
        host.RunFrame();
        // One tick from the start call plus one for each of the two frames.
        Assert.Equal(3, r.log.Count);
    }

    [Fact]
    public void NestedRoutinesAndHandles_RunInOrder()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Outer());
        host.RunFrames(6);
        Assert.Equal(new[] { "outer-start", "inner", "outer-after-inner", "inner", "outer-after-handle" }, r.log);
    }

    [Fact]
    public void WaitForEndOfFrame_ResumesInTheSameFrame()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        // This frame makes the next one number 2, so "eof2" proves the routine resumed at the end
        // of the very frame in which it was waiting.
        host.RunFrame();
        r.StartCoroutine(r.EndOfFrame());
        host.RunFrame();
        Assert.Equal(new[] { "eof2" }, r.log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stopAll")]
    [InlineData("stopOne")]
    public void Routines_StopWithTheirObject_WithoutCallingBack(string how)
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var co = r.StartCoroutine(r.Ticker());
        host.RunFrames(2);
        // Counted before the stop, so any later tick shows up as a difference.
        int ticks = r.log.Count;
        switch (how)
        {
            case "deactivate": r.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(r.gameObject); break;
            case "stopAll": r.StopAllCoroutines(); break;
            case "stopOne": r.StopCoroutine(co); break;
        }
        host.RunFrames(5);
        // The routine still runs in the frame that carries out the destruction, so one more tick
        // is expected there and in no other case.
        if (how == "destroy") ticks++; // destruction waits for the end of that frame
        Assert.Equal(ticks, r.log.Count);
        Assert.True(co.isFinished);
        if (how == "deactivate")
        {
            // Deactivation ends the routine for good; activating the object again must not resume
            // it.
            r.gameObject.SetActive(true);
            host.RunFrames(3);
            Assert.Equal(ticks, r.log.Count);
        }
    }

    [Fact]
    public void WaitUntil_ChecksOncePerFrame()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        bool open = false;
        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            r.log.Add("through");
        }
        r.StartCoroutine(Gate());
        host.RunFrames(3);
        Assert.Empty(r.log);
        // Changed between frames, so the routine notices only when the next frame evaluates the
        // condition.
        open = true;
        host.RunFrame();
        Assert.Equal(new[] { "through" }, r.log);
    }

    [Fact]
    public void FailingRoutine_IsLoggedAndEnds()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("routine fault");
        }
        var co = r.StartCoroutine(Bad());
        // The first frame resumes the routine past its yield, where it throws. RunFrames returning
        // normally shows that the exception stays inside the loop.
        host.RunFrames(2);
        Assert.True(co.isFinished);
    }

    [Fact]
    public void RoutineOnInactiveObject_DoesNotStart()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.gameObject.SetActive(false);
        var co = r.StartCoroutine(r.Ticker());
        // The caller still gets a handle, already finished, and the empty log shows that not even
        // the code before the first yield ran.
        Assert.True(co.isFinished);
        Assert.Empty(r.log);
    }
}
