namespace Redoz.Engine;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and, with an
/// exit time, once the state has run that share of its length. Triggers it tests are consumed when it
/// is taken. A transition needs a condition or an exit time. Set it up with the fluent methods.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly StateAnimator owner;
    internal readonly List<AnimatorCondition> conditions = new(1);

    internal AnimatorTransition(StateAnimator owner, AnimatorState? from, AnimatorState to)
    {
        this.owner = owner;
        this.from = from;
        this.to = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? from { get; }
    public AnimatorState to { get; }

    /// <summary>Waits until the state has run <see cref="exitTime"/> of its length.</summary>
    public bool hasExitTime { get; private set; }

    /// <summary>Share of the state's length (1 = one full play) after which the transition may be taken.</summary>
    public float exitTime { get; private set; }

    /// <summary>Seconds the clips cross-fade over; 0 cuts.</summary>
    public float fade { get; private set; }

    /// <summary>A transition from any state may re-enter the state it leads to (off by default, so it fires once).</summary>
    public bool canEnterItself { get; private set; }

    internal bool isValid => hasExitTime || conditions.Count > 0;

    /// <summary>Needs the trigger <paramref name="trigger"/>.</summary>
    public AnimatorTransition When(string trigger) => Add(trigger, AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0);

    public AnimatorTransition WhenBool(string name, bool value) =>
        Add(name, AnimatorParameterType.Bool, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0);

    public AnimatorTransition WhenFloat(string name, AnimatorConditionMode mode, float threshold)
    {
        if (mode is not (AnimatorConditionMode.Greater or AnimatorConditionMode.Less)) throw new ArgumentException("floats are tested with Greater or Less", nameof(mode));
        return Add(name, AnimatorParameterType.Float, mode, threshold);
    }

    public AnimatorTransition WhenInt(string name, AnimatorConditionMode mode, int threshold)
    {
        if (mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot) throw new ArgumentException("ints are compared with Greater, Less, Equals or NotEqual", nameof(mode));
        return Add(name, AnimatorParameterType.Int, mode, threshold);
    }

    /// <summary>Waits until the state has run <paramref name="normalizedTime"/> of its length (1 = to its end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        if (normalizedTime < 0 || !float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "an exit time is 0 or more");
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades the clips over <paramref name="seconds"/>.</summary>
    public AnimatorTransition WithFade(float seconds)
    {
        if (seconds < 0 || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "a fade is 0 seconds or more");
        fade = seconds;
        return this;
    }

    public AnimatorTransition CanEnterItself(bool allowed = true)
    {
        canEnterItself = allowed;
        return this;
    }

    private AnimatorTransition Add(string name, AnimatorParameterType type, AnimatorConditionMode mode, double threshold)
    {
        conditions.Add(new AnimatorCondition(owner.ParameterIndex(name, type), mode, threshold));
        return this;
    }

    public override string ToString() => $"{from?.name ?? "any"} -> {to.name}";
}
