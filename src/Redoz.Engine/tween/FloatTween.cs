/*
 * Drives a float by handing each interpolated value to a setter; Setup stores the inputs,
 * CaptureStart fixes both ends, and Apply depends on those ends.
 */
namespace Redoz.Engine;

/// <summary>Hands a tweened float to a setter every frame (fills, volumes, a colour channel, anything).</summary>
public sealed class FloatTween : Tween
{
    private Func<float>? getter;
    private Action<float>? setter;
    private float from;
    private float to;
    private float end;

    internal FloatTween Setup(Func<float>? getter, Action<float> setter, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.from = from;
        this.to = to;
        durationValue = TweenSettings.CheckDuration(duration);
        return this;
    }

    internal override void CaptureStart()
    {
        // A getter overrides the from given to Setup; without one, that value stands.
        if (getter != null) from = getter();
        // Relative mode treats to as an offset: from 2 and to 3 end at 5, otherwise at 3.
        end = relativeValue ? from + to : to;
    }

    internal override void Apply(float eased, float linear) => setter!(PreciseLerp.Of(from, end, eased));

    internal override void ResetKind()
    {
        getter = null;
        setter = null;
        from = to = end = 0f;
    }
}
