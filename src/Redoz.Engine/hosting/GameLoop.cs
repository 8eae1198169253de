namespace Redoz.Engine;

/// <summary>
/// The frame both hosts run. One frame:
/// 1. clocks advance (a frame longer than <see cref="TimeState.maximumDeltaTime"/> counts as that long);
/// 2. input is sampled;
/// 3. pending Starts;
/// 4. fixed steps of <see cref="TimeState.fixedDeltaTime"/> from the game-time accumulator (at most
///    <see cref="TimeState.maximumFixedStepsPerFrame"/>; the rest of a backlog is dropped): FixedUpdate, systems, fixed-step routines;
/// 5. Starts of components made during the fixed steps;
/// 6. Update, systems, routines, timed calls;
/// 7. LateUpdate, systems;
/// 8. drawing (when the host draws);
/// 9. end-of-frame routines, destruction, scene loads.
/// </summary>
public sealed class GameLoop
{
    private readonly IClock clock;
    private double lastClock;

    public GameLoop(EngineContext context, IClock clock)
    {
        this.context = context;
        this.clock = clock;
        lastClock = clock.Seconds;
    }

    public EngineContext context { get; }

    /// <summary>When false the loop skips drawing (benchmarks of pure logic).</summary>
    public bool drawEnabled { get; set; } = true;

    public void RunFrame()
    {
        double now = clock.Seconds;
        double delta = now - lastClock;
        lastClock = now;
        Tick(delta, now);
    }

    private void Tick(double realDelta, double realNow)
    {
        var ctx = context;
        ctx.MakeCurrent();
        var time = ctx.time;
        ctx.inFrame = true;
        try
        {
            time.BeginFrame(realDelta, realNow);
            ctx.input.Sample();
            ctx.StartPending();

            int steps = 0;
            while (time.fixedAccumulator >= time.fixedDeltaTime && steps < time.maximumFixedStepsPerFrame)
            {
                time.fixedAccumulator -= time.fixedDeltaTime;
                time.fixedTimeValue += time.fixedDeltaTime;
                time.inFixedStep = true;
                try
                {
                    ctx.RunFixedUpdate();
                    ctx.routines.ResumeAfterFixedStep();
                }
                finally
                {
                    time.inFixedStep = false;
                }
                steps++;
            }
            if (steps == time.maximumFixedStepsPerFrame && time.fixedAccumulator > time.fixedDeltaTime)
                time.fixedAccumulator = time.fixedDeltaTime;

            ctx.StartPending();
            ctx.RunUpdate();
            ctx.routines.ResumeAfterUpdate();
            ctx.invokes.Run();
            ctx.RunLateUpdate();

            if (drawEnabled) ctx.rendering.Draw(ctx.renderer);

            ctx.routines.ResumeAtEndOfFrame();
            ctx.ApplyDestroyQueue();
        }
        finally
        {
            ctx.inFrame = false;
        }
        ctx.scenes.EndOfFrame();
        // Objects a new scene destroyed while waking go before anyone starts them.
        ctx.ApplyDestroyQueue();
    }

    /// <summary>Delivers pause (focus lost, minimised) or resume to every woken component.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (context.applicationPaused == paused) return;
        context.MakeCurrent();
        context.BroadcastApplicationPause(paused);
    }

    /// <summary>Tells every component the program is quitting, then destroys every object so each gets its OnDestroy.</summary>
    public void Shutdown()
    {
        context.MakeCurrent();
        context.BroadcastApplicationQuit();
        context.DestroyEverything();
    }
}
