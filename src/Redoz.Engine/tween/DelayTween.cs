namespace Redoz.Engine;

/// <summary>A tween that changes nothing: a timed callback, or a wait a routine can yield.</summary>
public sealed class DelayTween : Tween
{
    internal DelayTween Setup(float delay, Action? callback)
    {
        durationValue = TweenSettings.CheckDuration(delay);
        easeValue = Ease.Linear;
        if (callback != null) onComplete += callback;
        return this;
    }

    internal override void CaptureStart() { }

    internal override void Apply(float eased, float linear) { }

    internal override void ResetKind() { }
}
