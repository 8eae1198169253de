/*
 * Interpolates all three components of the local scale between ends that CaptureStart fixes; From,
 * when called, supplies the start in place of the current scale.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>Scales a transform's local scale.</summary>
public sealed class ScaleTween : Tween
{
    private Transform? transform;
    private Vector3 from;
    private Vector3 to;
    private Vector3 end;
    private bool hasFrom;

    internal ScaleTween Setup(Transform transform, Vector3 to, float duration)
    {
        this.transform = transform;
        this.to = to;
        durationValue = TweenSettings.CheckDuration(duration);
        SetTargetObject(transform);
        return this;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the scale when the delay ends (pop-in from 0).</summary>
    public ScaleTween From(Vector3 start)
    {
        EnsureEditable("a start");
        from = start;
        hasFrom = true;
        return this;
    }

    internal override void CaptureStart()
    {
        if (!hasFrom) from = transform!.localScale;
        // Relative mode adds to onto the start, even one set by From: 0.5 plus 1 ends at 1.5.
        end = relativeValue ? from + to : to;
    }

    internal override void Apply(float eased, float linear) => transform!.localScale = PreciseLerp.Of(from, end, eased);

    internal override void ResetKind()
    {
        transform = null;
        from = to = end = default;
        // Setup leaves this flag alone, so if it stayed true a reused tween would skip reading the
        // scale.
        hasFrom = false;
    }
}
