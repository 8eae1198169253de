namespace Redoz.Engine;

/// <summary>
/// The fluent set-up of a tween, written as extensions so each call keeps the tween's own type
/// (<c>t.MoveTo(p, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(done)</c>). Timing settings
/// must be made before the tween starts (the frame after it is made); callbacks may be added any time.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.easeValue = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop (start values are read after it).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.EnsureEditable("a delay");
        EnsureOutsideSequence(tween, "a delay");
        if (seconds < 0 || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "a delay is 0 seconds or more");
        tween.delayValue = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (<see cref="Tween.Forever"/> until killed), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.EnsureEditable("loops");
        EnsureOutsideSequence(tween, "loops");
        if (loops == 0 || loops < Tween.Forever) throw new ArgumentOutOfRangeException(nameof(loops), "loops are 1 or more, or Tween.Forever");
        tween.loopsValue = loops;
        tween.loopTypeValue = type;
        return tween;
    }

    /// <summary>Runs on real time, so it moves at time scale 0 (pause menus, pop-ups) and at full speed in slow motion.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.realTimeValue = realTime;
        return tween;
    }

    /// <summary>Takes the end value as an amount added to the start (transform tweens).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.EnsureEditable("relative");
        tween.relativeValue = relative;
        return tween;
    }

    /// <summary>
    /// Names what <see cref="Tween.Kill(object, bool)"/> finds the tween by. A component, game object or
    /// transform target also ends the tween quietly when it is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetObject(target);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart += callback;
        return tween;
    }

    /// <summary>After every frame's new value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate += callback;
        return tween;
    }

    /// <summary>At the end of every loop, the last one included.</summary>
    public static T OnLoop<T>(this T tween, Action callback) where T : Tween
    {
        tween.onLoop += callback;
        return tween;
    }

    /// <summary>Once, when the last loop ends (or at <see cref="Tween.Complete()"/>); not when killed or when the target is destroyed.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete += callback;
        return tween;
    }

    /// <summary>Once, when the tween is removed for any reason, after OnComplete when it completed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.onKill += callback;
        return tween;
    }

    /// <summary>A sequence lays its children out when they join, so their timing is fixed from then on.</summary>
    private static void EnsureOutsideSequence(Tween tween, string what)
    {
        if (tween.parentSequence != null) throw new InvalidOperationException($"cannot set {what} of a tween already in a sequence: set it up before adding it");
    }

    internal static float CheckDuration(float duration) =>
        duration >= 0 && float.IsFinite(duration) ? duration : throw new ArgumentOutOfRangeException(nameof(duration), "a duration is 0 seconds or more");
}
