namespace Redoz.Engine;

/// <summary>Tweens all four channels of a colour through a getter and setter, so it works for any drawer.</summary>
public sealed class ColorTween : Tween
{
    private Func<Color>? getter;
    private Action<Color>? setter;
    private Color from;
    private Color to;
    private bool hasFrom;

    internal ColorTween Setup(Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        durationValue = TweenSettings.CheckDuration(duration);
        return this;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the colour when the delay ends.</summary>
    public ColorTween From(Color start)
    {
        EnsureEditable("a start");
        from = start;
        hasFrom = true;
        return this;
    }

    internal override void CaptureStart()
    {
        if (!hasFrom) from = getter!();
    }

    internal override void Apply(float eased, float linear) => setter!(PreciseLerp.Of(from, to, eased));

    internal override void ResetKind()
    {
        getter = null;
        setter = null;
        from = to = default;
        hasFrom = false;
    }
}
