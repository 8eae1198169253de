/*
 * Reads the vector through the getter once, when the delay is over, then hands the setter a blend
 * of that reading and the end value at each render.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>Tweens a vector through a getter and setter (positions of things that are not transforms, such as UI anchors).</summary>
public sealed class VectorTween : Tween
{
    private Func<Vector3>? getter;
    private Action<Vector3>? setter;
    private Vector3 from;
    private Vector3 to;
    private Vector3 end;

    internal VectorTween Setup(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        // Zero passes the check and lands on the end value at the first render past the delay.
        durationValue = TweenSettings.CheckDuration(duration);
        return this;
    }

    internal override void CaptureStart()
    {
        from = getter!();
        // Settled here because SetRelative runs after Setup: from (1, 0, 0) with to (2, 0, 0) ends
        // at (3, 0, 0) when relative.
        end = relativeValue ? from + to : to;
    }

    internal override void Apply(float eased, float linear) => setter!(PreciseLerp.Of(from, end, eased));

    internal override void ResetKind()
    {
        getter = null;
        setter = null;
        from = to = end = default;
    }
}
