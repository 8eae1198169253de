namespace Redoz.Engine;

/// <summary>
/// Named states (each a clip or a stretch of time run by callbacks) and the transitions between them,
/// moved by triggers, bools, floats, ints and exit times. Made for small animated things: a boat, toasts,
/// banners, labels, a charge that blinks.
/// <para>
/// Each frame (its Update, on game time or with <see cref="useRealTime"/> real time): the default state
/// is entered if none runs yet; the clips advance (through a <see cref="ClipAnimation"/> on the same
/// object, added when the first clip state is); the state's time advances and its <c>onUpdate</c> runs;
/// a state that does not loop and has run its length ends (<c>onEnd</c>, <see cref="stateEnded"/>, once
/// per entry); then the first transition that holds is taken: transitions from any state first, then the
/// current state's, each in the order added, at most one a frame. Leaving a state runs its <c>onExit</c>
/// and <see cref="stateExited"/>; entering runs <c>onEnter</c> and <see cref="stateEntered"/>.
/// </para>
/// <para>
/// Re-activating the object starts again from the default state with the triggers cleared (bools, floats
/// and ints keep their values), so a pooled label replays its animation. <see cref="Play"/> after the
/// activation picks another state.
/// </para>
/// </summary>
public sealed class StateAnimator : Component
{
    private readonly List<AnimatorState> states = new(4);
    private readonly List<AnimatorTransition> fromAny = new(1);
    private readonly List<AnimatorParameter> parameters = new(4);
    private ClipAnimation? clipPlayer;
    private AnimatorState? current;
    private double stateTime;
    private bool endReported;
    private bool enterDefault = true;

    /// <summary>Plays on real time, so it runs at time scale 0.</summary>
    public bool useRealTime { get; set; }

    /// <summary>Rate of every state's time and clip.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>The state entered at start and on re-activation; the first state added unless set.</summary>
    public string? defaultState { get; set; }

    public AnimatorState? currentState => current;
    public string? currentStateName => current?.name;

    /// <summary>Seconds since the current state was entered (scaled by the speeds).</summary>
    public float stateElapsed => (float)stateTime;

    /// <summary>The current state's time as a share of its length (0 for a state with no length).</summary>
    public float normalizedTime => current == null || current.length <= 0f ? 0f : (float)(stateTime / current.length);

    public IReadOnlyList<AnimatorState> allStates => states;

    /// <summary>The clip player the clip states use (null until a clip state is added).</summary>
    public ClipAnimation? clips => clipPlayer;

    public event Action<AnimatorState>? stateEntered;
    public event Action<AnimatorState>? stateExited;

    /// <summary>A state that does not loop has run its whole length; once per entry.</summary>
    public event Action<AnimatorState>? stateEnded;

    public bool IsInState(string name) => current?.name == name;

    // ---- set-up ----

    /// <summary>Adds a state that plays <paramref name="clip"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = Add(new AnimatorState(name, clip, 0f, false));
        var player = Clips();
        if (player.GetState(clip.name)?.clip != clip) player.AddClip(clip);
        return state;
    }

    /// <summary>Adds a state run by callbacks that lasts <paramref name="length"/> seconds (0: until a transition leaves it).</summary>
    public AnimatorState AddState(string name, float length = 0f, bool loop = false)
    {
        if (length < 0 || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), "a state length is 0 or more");
        return Add(new AnimatorState(name, null, length, loop));
    }

    public AnimatorState? GetState(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].name == name) return states[i];
        return null;
    }

    /// <summary>Adds a transition from <paramref name="from"/> to <paramref name="to"/>; give it a condition or an exit time.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = GetState(from) ?? throw new ArgumentException($"no state '{from}'", nameof(from));
        var transition = new AnimatorTransition(this, source, RequireState(to));
        source.transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition taken from whatever state runs; tested before the current state's own.</summary>
    public AnimatorTransition AddTransitionFromAny(string to)
    {
        var transition = new AnimatorTransition(this, null, RequireState(to));
        fromAny.Add(transition);
        return transition;
    }

    // ---- control ----

    /// <summary>Enters <paramref name="stateName"/> now, from its start (also when it already runs).</summary>
    public void Play(string stateName) => Enter(RequireState(stateName), 0f);

    /// <summary>Enters <paramref name="stateName"/>, cross-fading the clips over <paramref name="fade"/> seconds.</summary>
    public void CrossFade(string stateName, float fade) => Enter(RequireState(stateName), fade);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>True while the trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        if (!started) return;
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].type == AnimatorParameterType.Trigger) parameters[i].value = 0;
        enterDefault = true;
    }

    protected internal override void Update()
    {
        var time = gameObject.context.time;
        float dt = useRealTime ? time.unscaledDeltaTime : time.deltaTime;
        if (enterDefault)
        {
            enterDefault = false;
            var first = defaultState != null ? GetState(defaultState) : states.Count > 0 ? states[0] : null;
            if (first == null) return;
            Enter(first, 0f);
        }
        var state = current;
        if (state == null) return;

        float rate = MathF.Max(0f, speed * state.speed);
        if (clipPlayer != null)
        {
            if (state.clip != null && clipPlayer.GetState(state.clip.name) is { } playing) playing.speed = rate;
            clipPlayer.Step(dt);
        }
        if (current != state) return; // a clip event moved the animator on

        stateTime += dt * rate;
        Call(state.onUpdate, normalizedTime);
        if (current != state) return;
        if (!state.loops && state.length > 0f && !endReported && stateTime >= state.length)
        {
            endReported = true;
            Call(state.onEnd);
            Notify(stateEnded, state);
            if (current != state) return;
        }

        var taken = FirstHolding(fromAny, state) ?? FirstHolding(state.transitions, state);
        if (taken == null) return;
        ConsumeTriggers(taken);
        Enter(taken.to, taken.fade);
    }

    // ---- engine side ----

    internal int ParameterIndex(string name, AnimatorParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].name != name) continue;
            if (parameters[i].type != type) throw new InvalidOperationException($"parameter '{name}' is a {parameters[i].type}, not a {type}");
            return i;
        }
        parameters.Add(new AnimatorParameter(name, type));
        return parameters.Count - 1;
    }

    private void Set(string name, AnimatorParameterType type, double value)
    {
        int i = Find(name, type);
        if (i < 0)
        {
            Log.Warning($"StateAnimator on '{this.name}': no transition tests '{name}'");
            i = ParameterIndex(name, type);
        }
        parameters[i].value = value;
    }

    private double Get(string name, AnimatorParameterType type)
    {
        int i = Find(name, type);
        return i < 0 ? 0 : parameters[i].value;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].name != name) continue;
            if (parameters[i].type != type) throw new InvalidOperationException($"parameter '{name}' is a {parameters[i].type}, not a {type}");
            return i;
        }
        return -1;
    }

    private AnimatorTransition? FirstHolding(List<AnimatorTransition> list, AnimatorState state)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.isValid) continue;
            if (t.from == null && t.to == state && !t.canEnterItself) continue;
            if (t.hasExitTime && stateTime < t.exitTime * (double)state.length) continue;
            bool holds = true;
            var conditions = t.conditions;
            for (int c = 0; c < conditions.Count && holds; c++)
                holds = conditions[c].Holds(parameters[conditions[c].parameter].value);
            if (holds) return t;
        }
        return null;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int c = 0; c < conditions.Count; c++)
        {
            var p = parameters[conditions[c].parameter];
            if (p.type == AnimatorParameterType.Trigger) p.value = 0;
        }
    }

    private void Enter(AnimatorState next, float fade)
    {
        enterDefault = false;
        var previous = current;
        if (previous != null)
        {
            Call(previous.onExit);
            Notify(stateExited, previous);
        }
        current = next;
        stateTime = 0;
        endReported = false;
        if (clipPlayer != null)
        {
            if (next.clip == null) clipPlayer.Stop();
            else
            {
                var clipState = clipPlayer.GetState(next.clip.name)!;
                if (fade > 0f && previous?.clip != null && previous.clip != next.clip)
                {
                    clipState.Halt(); // re-entering a clip restarts it
                    clipPlayer.FadeTo(clipState, fade);
                }
                else
                {
                    clipState.Halt();
                    clipPlayer.PlayState(clipState);
                }
                clipState.speed = MathF.Max(0f, speed * next.speed);
                clipPlayer.Sample(); // the new state's first frame shows at once
            }
        }
        Call(next.onEnter);
        Notify(stateEntered, next);
    }

    private AnimatorState Add(AnimatorState state)
    {
        ArgumentException.ThrowIfNullOrEmpty(state.name);
        if (GetState(state.name) != null) throw new ArgumentException($"a state '{state.name}' exists already");
        states.Add(state);
        return state;
    }

    private AnimatorState RequireState(string name) =>
        GetState(name) ?? throw new ArgumentException($"StateAnimator on '{this.name}' has no state '{name}'", nameof(name));

    private ClipAnimation Clips()
    {
        if (clipPlayer != null) return clipPlayer;
        clipPlayer = GetComponent<ClipAnimation>() ?? gameObject.AddComponent<ClipAnimation>();
        clipPlayer.driver = this;
        clipPlayer.playAutomatically = false;
        return clipPlayer;
    }

    private void Call(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"StateAnimator on '{name}' state '{current?.name}': {e}");
        }
    }

    private void Call(Action<float>? callback, float value)
    {
        if (callback == null) return;
        try
        {
            callback(value);
        }
        catch (Exception e)
        {
            Log.Error($"StateAnimator on '{name}' state '{current?.name}': {e}");
        }
    }

    private void Notify(Action<AnimatorState>? listeners, AnimatorState state)
    {
        if (listeners == null) return;
        try
        {
            listeners(state);
        }
        catch (Exception e)
        {
            Log.Error($"StateAnimator on '{name}' listener for '{state.name}': {e}");
        }
    }
}
