/*
 * Drives routines as stacks of enumerators, advancing each one until it yields something to wait
 * for. Start records a routine in its owner's list and in the active list, then steps it at once;
 * after that GameLoop calls the three Resume methods at set points of the frame, and each wait
 * kind answers to one of them. Ending a routine only marks it and drops it from its owner. The
 * active list is compacted after a walk, so indexes stay valid while routine code starts or stops
 * others.
 */
using System.Collections;

namespace Redoz.Engine;

/// <summary>
/// Runs the routines of one engine. A routine runs at once up to its first yield when started;
/// after that a wait never ends in the frame it began, so "next frame" means the next frame even
/// for a routine started during Update. Routines started while the list is walked join the walk next time.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly EngineContext ctx;
    private readonly List<Coroutine> active = new();
    private bool anyFinished;

    public RoutineScheduler(EngineContext ctx) => this.ctx = ctx;

    /// <summary>
    /// Includes ended routines until the next walk compacts the list.
    /// </summary>
    public int Count => active.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy || owner.isDestroyed)
        {
            Log.Warning($"Routine not started: '{owner.name}' is inactive or destroyed");
            // The caller still gets a handle, already finished, so a routine that yields it does
            // not wait for ever.
            co.Stop();
            return co;
        }
        (owner.routines ??= new List<Coroutine>(2)).Add(co);
        // Listed before the first step, so code run by that step can already stop it through
        // StopAll.
        active.Add(co);
        Step(co);
        return co;
    }

    /// <summary>Resumes routines whose wait (other than end of frame and fixed step) is over.</summary>
    public void ResumeAfterUpdate() => Resume(endOfFrame: false, fixedStep: false);

    public void ResumeAtEndOfFrame() => Resume(endOfFrame: true, fixedStep: false);

    public void ResumeAfterFixedStep() => Resume(endOfFrame: false, fixedStep: true);

    private void Resume(bool endOfFrame, bool fixedStep)
    {
        var t = ctx.time;
        int frame = t.frameCount;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var co = active[i];
            if (co.isFinished) continue;
            // End-of-frame and fixed-step waits have no frame test: an end-of-frame wait begun in
            // Update ends in that same frame. The others need a later frame, so a wait of 0
            // seconds still lasts until the next one.
            bool due = co.wait switch
            {
                RoutineWait.EndOfFrame => endOfFrame,
                RoutineWait.FixedStep => fixedStep,
                RoutineWait.NextFrame => !endOfFrame && !fixedStep && frame > co.yieldFrame,
                RoutineWait.GameTime => !endOfFrame && !fixedStep && frame > co.yieldFrame && t.timeAsDouble >= co.resumeAt,
                RoutineWait.RealTime => !endOfFrame && !fixedStep && frame > co.yieldFrame && t.realtimeSinceStartupAsDouble >= co.resumeAt,
                RoutineWait.Custom => !endOfFrame && !fixedStep && frame > co.yieldFrame && !((CustomYieldInstruction)co.waitObject!).keepWaiting,
                _ => false,
            };
            if (due) Step(co);
        }
        if (anyFinished) Compact();
    }

    private void Step(Coroutine co)
    {
        while (!co.isFinished)
        {
            var top = co.stack.Peek();
            bool moved;
            // A throw ends this routine alone, outer enumerators included, and the walk goes on to
            // the others.
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of '{co.owner.name}' ({co.owner.GetType().Name}) failed: {e}");
                Finish(co);
                return;
            }
            // Stop has emptied the stack, so the Pop below would throw.
            if (co.isFinished) return; // stopped from inside its own step
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { Finish(co); return; }
                continue;
            }
            var y = top.Current;
            co.yieldFrame = ctx.time.frameCount;
            co.waitObject = null;
            switch (y)
            {
                case null:
                    co.wait = RoutineWait.NextFrame;
                    return;
                case WaitForSeconds ws:
                    co.wait = RoutineWait.GameTime;
                    // Yielding 0.5 seconds at game time 10 gives 10.5; the first after-Update pass
                    // of a later frame at or past that resumes it.
                    co.resumeAt = ctx.time.timeAsDouble + ws.seconds;
                    return;
                case WaitForSecondsRealtime wr:
                    co.wait = RoutineWait.RealTime;
                    co.resumeAt = ctx.time.realtimeSinceStartupAsDouble + wr.seconds;
                    return;
                case WaitForEndOfFrame:
                    co.wait = RoutineWait.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.wait = RoutineWait.FixedStep;
                    return;
                // The nested routine takes its first step now, and its end pops back into the
                // parent without costing a frame. Tested before CustomYieldInstruction, so an
                // object that is both runs inline.
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case CustomYieldInstruction custom:
                    co.wait = RoutineWait.Custom;
                    co.waitObject = custom;
                    return;
                default:
                    co.wait = RoutineWait.NextFrame;
                    return;
            }
        }
    }

    private void Finish(Coroutine co)
    {
        co.Stop();
        co.owner.routines?.Remove(co);
        anyFinished = true;
    }

    public void Stop(Coroutine co)
    {
        if (co.isFinished) return;
        Finish(co);
    }

    /// <summary>Marks the routines of a component as stopped (they are dropped at the next walk).</summary>
    public void StopAll(Component c)
    {
        if (c.routines == null || c.routines.Count == 0) return;
        // Calls Stop on the handle itself, as Finish would remove from the list being enumerated.
        foreach (var r in c.routines) r.Stop();
        c.routines.Clear();
        anyFinished = true;
    }

    private void Compact()
    {
        anyFinished = false;
        active.RemoveAll(static co => co.isFinished);
    }
}
