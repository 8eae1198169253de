namespace Redoz.Engine;

/// <summary>Fades a colour's alpha through a getter and setter, leaving red, green and blue as they are each frame.</summary>
public sealed class AlphaTween : Tween
{
    private Func<Color>? getter;
    private Action<Color>? setter;
    private float from;
    private float to;
    private bool hasFrom;

    internal AlphaTween Setup(Func<Color> getter, Action<Color> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        durationValue = TweenSettings.CheckDuration(duration);
        return this;
    }

    /// <summary>Starts from alpha <paramref name="start"/> (a fade-in from 0) instead of the alpha when the delay ends.</summary>
    public AlphaTween From(float start)
    {
        EnsureEditable("a start");
        from = start;
        hasFrom = true;
        return this;
    }

    internal override void CaptureStart()
    {
        if (!hasFrom) from = getter!().a;
    }

    internal override void Apply(float eased, float linear) => setter!(getter!().WithAlpha(PreciseLerp.Of(from, to, eased)));

    internal override void ResetKind()
    {
        getter = null;
        setter = null;
        from = to = 0f;
        hasFrom = false;
    }
}
