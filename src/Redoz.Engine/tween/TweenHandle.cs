namespace Redoz.Engine;

/// <summary>
/// A reference to a tween that stays truthful after the tween ends and its pooled object is reused:
/// keep one of these, not the tween, in a field ("skip the flash while one runs").
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int generation;

    public TweenHandle(Tween tween)
    {
        this.tween = tween;
        generation = tween.generationValue;
    }

    public static implicit operator TweenHandle(Tween tween) => new(tween);

    /// <summary>The tween, while it is still the one this handle was made from and it has not ended.</summary>
    public Tween? tweenIfActive => isActive ? tween : null;

    public bool isActive => tween != null && tween.generationValue == generation && tween.isActive;

    public void Kill(bool complete = false) => tweenIfActive?.Kill(complete);

    public void Complete() => tweenIfActive?.Complete();

    /// <summary>Something a routine can yield to wait for the tween; done at once when it has already ended.</summary>
    public CustomYieldInstruction Wait() => (CustomYieldInstruction?)tweenIfActive ?? FinishedWait.instance;
}
