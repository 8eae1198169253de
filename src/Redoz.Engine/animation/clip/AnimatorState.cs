namespace Redoz.Engine;

/// <summary>
/// A named state of a <see cref="StateAnimator"/>: a clip it plays, or, without a clip, a stretch of
/// time that callbacks fill (start a tween in <see cref="onEnter"/>, follow <see cref="onUpdate"/>).
/// A state that does not loop ends when its length has run: <see cref="onEnd"/> then runs once per entry.
/// </summary>
public sealed class AnimatorState
{
    private readonly float ownLength;
    private readonly bool ownLoop;
    internal readonly List<AnimatorTransition> transitions = new(2);

    internal AnimatorState(string name, AnimationClip? clip, float length, bool loop)
    {
        this.name = name;
        this.clip = clip;
        ownLength = length;
        ownLoop = loop;
    }

    public string name { get; }

    /// <summary>The clip played in this state; null for a state run by callbacks.</summary>
    public AnimationClip? clip { get; }

    /// <summary>Seconds of one play: the clip's length, or the length given. 0 means "no end".</summary>
    public float length => clip?.length ?? ownLength;

    /// <summary>Loops (clip wrapped as loop or ping-pong, or made looping): such a state never ends by itself.</summary>
    public bool loops => clip != null ? clip.wrapMode is ClipWrapMode.Loop or ClipWrapMode.PingPong : ownLoop;

    /// <summary>Rate of this state's time (and clip), on top of the animator's speed.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Transitions that leave this state, tested in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> exits => transitions;

    public Action? onEnter;
    public Action? onExit;
    public Action? onEnd;

    /// <summary>Each frame the state runs, with its normalized time (1 after one play).</summary>
    public Action<float>? onUpdate;

    public AnimatorState OnEnter(Action callback) { onEnter += callback; return this; }
    public AnimatorState OnExit(Action callback) { onExit += callback; return this; }
    public AnimatorState OnEnd(Action callback) { onEnd += callback; return this; }
    public AnimatorState OnUpdate(Action<float> callback) { onUpdate += callback; return this; }

    public override string ToString() => $"state {name}";
}
