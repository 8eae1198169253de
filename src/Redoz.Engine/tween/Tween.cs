namespace Redoz.Engine;

/// <summary>
/// A value changing over time: after an optional delay it runs for <see cref="duration"/> seconds, eased,
/// once or for a number of loops, then ends on its end value exactly and is removed.
/// <para>
/// Life of a tween: created by a factory (<see cref="To(Action{float}, float, float, float)"/>,
/// <see cref="TransformTweens"/>, <see cref="Sequence()"/>…) and set up with the fluent methods of
/// <see cref="TweenSettings"/>; from the next update of the <see cref="TweenSystem"/> it waits out its delay,
/// then captures its start values and calls OnStart (once), applies a value and calls OnUpdate every frame,
/// OnLoop at the end of every loop, and OnComplete (once) when the last loop ends. OnKill runs whenever it
/// is removed, completed or not. A tween whose target (component, game object or transform) is destroyed
/// stops quietly: no OnComplete, no error.
/// </para>
/// <para>
/// Tween objects are pooled: a reference is valid until the tween ends. Keep a <see cref="TweenHandle"/>
/// (converted implicitly) to ask later whether it still runs. A routine may <c>yield return</c> a tween
/// just made: it waits until the tween has completed or been killed.
/// </para>
/// </summary>
public abstract class Tween : CustomYieldInstruction
{
    /// <summary>The ease a new tween gets unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Loop count meaning "until killed".</summary>
    public const int Forever = -1;

    // Loop boundaries handled one by one in a frame; beyond this a tiny looping tween skips the in-between loop ends.
    private const int MaxLoopEndsPerRender = 64;

    internal TweenSystem? system;
    internal Sequence? parentSequence;
    internal int generationValue;
    internal bool inPool;

    // ---- settings ----
    internal float durationValue;
    internal float delayValue;
    internal int loopsValue = 1;
    internal LoopType loopTypeValue;
    internal Ease easeValue = DefaultEase;
    internal bool realTimeValue;
    internal bool relativeValue;
    internal object? targetValue;
    internal EngineObject? targetLiveness;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onLoop;
    internal Action? onComplete;
    internal Action? onKill;

    // ---- state ----
    internal double elapsed;
    internal bool started;      // start values captured (once for the tween's whole life)
    internal bool startFired;   // OnStart called in this pass (a sequence loop is a new pass for its children)
    internal bool completed;    // OnComplete called in this pass
    internal bool applied;      // a value has been applied in this pass and not reverted
    internal bool killed;
    internal bool paused;
    internal int currentLoop;
    internal double lastRenderTime = double.NaN;

    /// <summary>Seconds one loop takes.</summary>
    public float duration => durationValue;

    /// <summary>Seconds waited before the first loop.</summary>
    public float delay => delayValue;

    /// <summary>Number of loops; <see cref="Forever"/> for endless.</summary>
    public int loops => loopsValue;

    public Ease ease => easeValue;
    public LoopType loopType => loopTypeValue;

    /// <summary>True when the tween runs on real time, unaffected by the time scale (paused games, pop-ups).</summary>
    public bool isRealTime => realTimeValue;

    /// <summary>What <see cref="Kill(object, bool)"/> finds this tween by; transforms are their own target.</summary>
    public object? target => targetValue;

    /// <summary>Not yet ended or killed.</summary>
    public bool isActive => !killed && !inPool;

    /// <summary>Active, not paused and past its delay.</summary>
    public bool isPlaying => isActive && !paused && started;

    /// <summary>Reached its end this pass (true in OnComplete and OnKill after a completion).</summary>
    public bool isComplete => completed;

    /// <summary>Seconds run since the tween was created or its sequence reached it, delay included.</summary>
    public float elapsedTime => (float)elapsed;

    /// <summary>Changes each time the pooled object is reused; <see cref="TweenHandle"/> compares it.</summary>
    public int generation => generationValue;

    /// <summary>Seconds from the start to the end of the last loop, delay included; infinite for endless loops.</summary>
    public double fullDuration => loopsValue < 0 ? double.PositiveInfinity : delayValue + durationValue * (double)loopsValue;

    /// <summary>Routines that yield the tween wait while it is active.</summary>
    public override bool keepWaiting => isActive;

    // ---- control ----

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end, running the remaining callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (parentSequence != null)
        {
            Log.Warning("A tween inside a sequence is controlled by its sequence; kill the sequence instead");
            return;
        }
        if (complete) RenderAt(0, forceEnd: true);
        if (!killed) Remove();
    }

    /// <summary>Jumps to the end value at once and runs OnComplete (an endless tween ends its current loop).</summary>
    public void Complete() => Kill(complete: true);

    public void Pause() => paused = true;

    public void Play() => paused = false;

    // ---- engine side ----

    /// <summary>Starts values from the target when the delay is over (once per tween).</summary>
    internal abstract void CaptureStart();

    /// <summary>
    /// Shows the state at <paramref name="eased"/> (0 = start values, 1 = end values, outside for overshooting eases);
    /// <paramref name="linear"/> is the same point before easing, 1 exactly at a loop's end.
    /// </summary>
    internal abstract void Apply(float eased, float linear);

    /// <summary>Clears the kind's own fields for reuse (delegates and targets must not be kept alive by the pool).</summary>
    internal abstract void ResetKind();

    /// <summary>Called when a loop ends and the next begins; sequences put their children back.</summary>
    internal virtual void OnLoopBoundary(bool restart) { }

    internal void Advance(float dt)
    {
        elapsed += dt;
        RenderAt(elapsed, forceEnd: false);
        if (completed && !killed) Remove();
    }

    /// <summary>
    /// Shows the tween as it is <paramref name="t"/> seconds after it was created (delay included). Moving
    /// back in time (yoyo sequences) is allowed; callbacks run when moving forward only.
    /// </summary>
    internal void RenderAt(double t, bool forceEnd)
    {
        if (killed) return;
        if (targetLiveness != null && targetLiveness.isDestroyed)
        {
            Remove();
            return;
        }
        if (!forceEnd && t < delayValue)
        {
            Revert();
            lastRenderTime = t;
            return;
        }
        if (!started)
        {
            started = true;
            CaptureStart();
        }
        if (!startFired)
        {
            startFired = true;
            Fire(onStart);
            if (killed) return;
        }

        bool endless = loopsValue < 0;
        bool done;
        int loop;
        float progress;
        if (forceEnd)
        {
            done = true;
            loop = endless ? currentLoop : loopsValue - 1;
            progress = 1f;
        }
        else if (durationValue <= 0f)
        {
            done = true;
            loop = endless ? currentLoop : loopsValue - 1;
            progress = 1f;
        }
        else if (!endless && t >= fullDuration)
        {
            done = true;
            loop = loopsValue - 1;
            progress = 1f;
        }
        else
        {
            double active = t - delayValue;
            loop = (int)Math.Floor(active / durationValue);
            progress = (float)((active - loop * (double)durationValue) / durationValue);
            if (!endless && loop >= loopsValue) { loop = loopsValue - 1; progress = 1f; }
            done = false;
        }

        if (loop < currentLoop) currentLoop = loop; // moved back in time: no loop callbacks
        int ends = 0;
        while (currentLoop < loop)
        {
            // The loop just left is shown at its end first, so every loop end is seen and called once.
            if (ends++ < MaxLoopEndsPerRender) Apply(EasedAt(1f, currentLoop), 1f);
            Fire(onLoop);
            if (killed) return;
            currentLoop++;
            OnLoopBoundary(loopTypeValue == LoopType.Restart);
        }

        float linear = LinearAt(progress, loop);
        Apply(Easing.Evaluate(easeValue, linear), linear);
        applied = true;
        lastRenderTime = t;
        Fire(onUpdate);
        if (killed) return;
        if (done && !completed)
        {
            completed = true;
            Fire(onLoop);
            if (killed) return;
            Fire(onComplete);
        }
    }

    private float LinearAt(float progress, int loop) =>
        loopTypeValue == LoopType.Yoyo && (loop & 1) == 1 ? 1f - progress : progress;

    private float EasedAt(float progress, int loop) => Easing.Evaluate(easeValue, LinearAt(progress, loop));

    /// <summary>Puts the start values back when a sequence moves back before this tween began.</summary>
    internal virtual void Revert()
    {
        if (!applied) return;
        applied = false;
        Apply(0f, 0f);
    }

    /// <summary>Makes the callbacks run again for the next pass of a sequence; captured start values stay.</summary>
    internal virtual void ResetPass()
    {
        startFired = false;
        completed = false;
        currentLoop = 0;
        lastRenderTime = double.NaN;
    }

    /// <summary>Ends the tween (completed, killed, or its target gone) and hands it back to the system.</summary>
    private void Remove()
    {
        killed = true;
        Fire(onKill);
        // Inside a sequence only this child stops; the sequence recycles it with itself.
        if (parentSequence == null) system?.Retire(this);
    }

    internal void ResetForPool()
    {
        ResetKind();
        parentSequence = null;
        durationValue = 0f;
        delayValue = 0f;
        loopsValue = 1;
        loopTypeValue = LoopType.Restart;
        easeValue = DefaultEase;
        realTimeValue = false;
        relativeValue = false;
        targetValue = null;
        targetLiveness = null;
        onStart = onUpdate = onLoop = onComplete = onKill = null;
        elapsed = 0;
        started = startFired = completed = applied = paused = false;
        currentLoop = 0;
        lastRenderTime = double.NaN;
        generationValue++;
    }

    internal void SetTargetObject(object? value)
    {
        targetValue = value;
        targetLiveness = value switch
        {
            Transform t => t.gameObject,
            EngineObject o => o,
            _ => null,
        };
    }

    /// <summary>Throws when the tween can no longer be set up (it is running, inside a sequence that runs, or ended).</summary>
    internal void EnsureEditable(string what)
    {
        if (!isActive) throw new InvalidOperationException($"cannot set {what}: the tween has ended");
        if (started) throw new InvalidOperationException($"cannot set {what}: the tween has already started");
    }

    /// <summary>Runs a callback; a throwing callback is logged and the tween goes on.</summary>
    internal static void Fire(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Tween callback failed: {e}");
        }
    }

    // ---- factories and queries on the current engine ----

    private static TweenSystem Current => TweenSystem.Of(EngineContext.Current);

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public static FloatTween To(Action<float> setter, float from, float to, float duration) =>
        Current.Spawn<FloatTween>().Setup(null, setter, from, to, duration);

    /// <summary>Tweens a float from its value at the start (read with <paramref name="getter"/>) to <paramref name="to"/>.</summary>
    public static FloatTween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Current.Spawn<FloatTween>().Setup(getter, setter, 0f, to, duration);

    /// <summary>Tweens a vector from its value at the start to <paramref name="to"/>.</summary>
    public static VectorTween To(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter, System.Numerics.Vector3 to, float duration) =>
        Current.Spawn<VectorTween>().Setup(getter, setter, to, duration);

    /// <summary>Tweens all four channels of a colour from its value at the start to <paramref name="to"/>.</summary>
    public static ColorTween ToColor(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Current.Spawn<ColorTween>().Setup(getter, setter, to, duration);

    /// <summary>Tweens only the alpha of a colour; its red, green and blue are read fresh every frame, so others may change them.</summary>
    public static AlphaTween ToAlpha(Func<Color> getter, Action<Color> setter, float to, float duration) =>
        Current.Spawn<AlphaTween>().Setup(getter, setter, to, duration);

    /// <summary>An empty sequence to fill with <see cref="Redoz.Engine.Sequence.Append"/> and friends.</summary>
    public static Sequence Sequence() => Current.Spawn<Sequence>().Setup();

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds (game time unless set to real time).</summary>
    public static DelayTween Call(float delay, Action callback) => Current.Spawn<DelayTween>().Setup(delay, callback);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; a game object or transform also takes the tweens of its components. Returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Current.KillTweensOf(target, complete);

    /// <summary>Completes every tween of <paramref name="target"/> (see <see cref="Kill(object, bool)"/>).</summary>
    public static int Complete(object target) => Current.KillTweensOf(target, complete: true);

    /// <summary>True while a tween of <paramref name="target"/> is active.</summary>
    public static bool IsTweening(object target) => Current.IsTweening(target);
}
