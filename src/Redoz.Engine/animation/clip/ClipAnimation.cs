namespace Redoz.Engine;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object and the children below it: play one at once,
/// cross-fade to another, queue one to follow, and hear about marked events and ends. Colours and other
/// floats that drawers own are reached through <see cref="BindColor"/> and <see cref="BindFloat"/>, so
/// any drawer can be animated.
/// <para>
/// Each frame (in its Update, on game time or, with <see cref="useRealTime"/>, real time): the playing
/// clips advance; their values are blended and written; clips that ended or faded out stop; then events
/// (<see cref="eventFired"/> and methods of the event's name on the components beside it), loops and ends
/// are reported, in that order; last, a queued clip whose turn has come starts and shows its first frame.
/// A once-only clip shows its last keys exactly before it stops.
/// </para>
/// <para>
/// With <see cref="playAutomatically"/> the default <see cref="clip"/> starts when the component starts
/// and again each time the object is re-activated: switching an object off and on restarts its
/// animation. Deactivation stops every clip.
/// </para>
/// </summary>
public sealed class ClipAnimation : Component
{
    // Wrap-arounds handled one by one in a frame; a tiny looping clip beyond this skips the events of the loops between.
    private const int MaxWrapsPerStep = 64;

    private readonly List<ClipState> states = new(4);
    private readonly List<ClipSlot> slots = new(8);
    private readonly List<ClipColorBinding> colorBindings = new(1);
    private readonly List<ClipFloatBinding> floatBindings = new(0);
    private readonly List<ClipQueueEntry> queue = new(2);
    private readonly List<(ClipState state, ClipEvent e)> pendingEvents = new(4);
    private readonly List<ClipState> pendingEnds = new(2);
    private readonly List<ClipState> pendingLoops = new(2);
    private readonly ClipMessageTargets messages = new();
    private AnimationClip? defaultClip;

    /// <summary>Set while a <see cref="StateAnimator"/> drives this animation; it then advances the clips itself.</summary>
    internal StateAnimator? driver;

    /// <summary>The clip <see cref="Play()"/> and <see cref="playAutomatically"/> use; setting it adds it.</summary>
    public AnimationClip? clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value != null && GetState(value.name)?.clip != value) AddClip(value);
        }
    }

    /// <summary>Plays <see cref="clip"/> on start and on every re-activation.</summary>
    public bool playAutomatically { get; set; } = true;

    /// <summary>Runs on real time, so the clips play at time scale 0 (pop-ups over a paused game).</summary>
    public bool useRealTime { get; set; }

    /// <summary>Calls methods named after events on the components beside the animation.</summary>
    public bool sendMessages { get; set; } = true;

    /// <summary>A marked event was reached (after the frame's pose is written).</summary>
    public event Action<ClipState, ClipEvent>? eventFired;

    /// <summary>A once-only or clamped clip reached its end; once per play.</summary>
    public event Action<ClipState>? clipEnded;

    /// <summary>A looping or ping-pong clip finished a round.</summary>
    public event Action<ClipState>? clipLooped;

    public bool isPlaying
    {
        get
        {
            for (int i = 0; i < states.Count; i++)
                if (states[i].enabled) return true;
            return false;
        }
    }

    public int clipCount => states.Count;

    /// <summary>The state of the clip called <paramref name="name"/>, or null.</summary>
    public ClipState? this[string name] => GetState(name);

    public ClipState? GetState(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].clip.name == name) return states[i];
        return null;
    }

    public bool IsPlaying(string name) => GetState(name)?.enabled == true;

    // ---- set-up ----

    /// <summary>Adds a clip under its name, replacing a clip of the same name. Add children before their clips.</summary>
    public ClipState AddClip(AnimationClip newClip)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        var state = new ClipState(newClip);
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].clip.name != newClip.name) continue;
            states[i].Halt();
            states[i] = state;
            Bind(state);
            return state;
        }
        states.Add(state);
        Bind(state);
        return state;
    }

    /// <summary>Lets colour curves at <paramref name="path"/> ("" for this object) drive a colour through a getter and setter.</summary>
    public void BindColor(string path, Func<Color> getter, Action<Color> setter)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        colorBindings.RemoveAll(b => b.path == path);
        colorBindings.Add(new ClipColorBinding(path, getter, setter));
        ResolveAll();
    }

    /// <summary>Lets custom curves named <paramref name="name"/> at <paramref name="path"/> drive a float. Without a getter, blends start from the last value written.</summary>
    public void BindFloat(string path, string name, Action<float> setter, Func<float>? getter = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(setter);
        floatBindings.RemoveAll(b => b.path == path && b.name == name);
        floatBindings.Add(new ClipFloatBinding(path, name, getter, setter));
        ResolveAll();
    }

    // ---- playing ----

    /// <summary>Plays the default clip (see <see cref="Play(string)"/>).</summary>
    public bool Play() => defaultClip != null && Play(defaultClip.name);

    /// <summary>
    /// Plays the clip at full weight and stops every other clip and the queue. A clip that is already
    /// playing goes on from where it is; one that has ended starts again. False when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        var state = Require(name);
        if (state == null) return false;
        queue.Clear();
        PlayState(state);
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="fadeLength"/> seconds while every other clip fades out and stops.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = Require(name);
        if (state == null) return false;
        queue.Clear();
        FadeTo(state, fadeLength);
        return true;
    }

    /// <summary>Plays the clip when the others have ended (or at once with <see cref="ClipQueueMode.PlayNow"/>).</summary>
    public bool PlayQueued(string name, ClipQueueMode mode = ClipQueueMode.CompleteOthers) => CrossFadeQueued(name, 0f, mode);

    /// <summary>As <see cref="PlayQueued"/>, fading in over <paramref name="fadeLength"/> seconds when its turn comes.</summary>
    public bool CrossFadeQueued(string name, float fadeLength, ClipQueueMode mode = ClipQueueMode.CompleteOthers)
    {
        var state = Require(name);
        if (state == null) return false;
        if (mode == ClipQueueMode.PlayNow) Start(state, fadeLength);
        else queue.Add(new ClipQueueEntry(name, fadeLength));
        return true;
    }

    /// <summary>Stops every clip and empties the queue; the pose stays as it is.</summary>
    public void Stop()
    {
        queue.Clear();
        for (int i = 0; i < states.Count; i++) states[i].Halt();
    }

    public void Stop(string name) => GetState(name)?.Halt();

    /// <summary>Puts the clip back to its start (events at time 0 fire again).</summary>
    public void Rewind(string name)
    {
        var state = GetState(name);
        if (state != null) state.time = 0f;
    }

    /// <summary>Writes the pose of the playing clips now, without advancing them.</summary>
    public void Sample() => SampleAll();

    // ---- lifecycle ----

    protected internal override void Start() => AutoPlay();

    protected internal override void OnEnable()
    {
        // The first enable comes before the builder has added the clips; Start covers it.
        if (started) AutoPlay();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (driver != null) return;
        var time = gameObject.context.time;
        Step(useRealTime ? time.unscaledDeltaTime : time.deltaTime);
    }

    private void AutoPlay()
    {
        if (playAutomatically && defaultClip != null && !isPlaying) Play(defaultClip.name);
    }

    // ---- engine side ----

    /// <summary>One frame: advance, write the pose, stop what ended, report, start what was queued.</summary>
    internal void Step(float dt)
    {
        if (states.Count == 0) return;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.enabled) continue;
            if (s.boundVersion != s.clip.version) Bind(s);
            Advance(s, dt);
            Fade(s, dt);
        }
        SampleAll();
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.enabled) continue;
            if (s.endReached && s.wrapMode == ClipWrapMode.Once) s.Halt();
            else if (s.stopWhenFaded && s.weight <= 0f) s.Halt();
        }
        Report();
        if (StartQueued()) SampleAll();
    }

    internal void PlayState(ClipState state)
    {
        ResolveMissing();
        for (int i = 0; i < states.Count; i++)
            if (states[i] != state) states[i].Halt();
        if (!state.enabled || state.endReached) state.Restart();
        state.weight = 1f;
        state.targetWeight = 1f;
        state.stopWhenFaded = false;
    }

    internal void FadeTo(ClipState state, float fadeLength)
    {
        if (fadeLength <= 0f)
        {
            PlayState(state);
            return;
        }
        // With nothing else playing the clip fades in from the pose as it stands.
        ResolveMissing();
        float rate = 1f / fadeLength;
        for (int i = 0; i < states.Count; i++)
        {
            var other = states[i];
            if (other == state || !other.enabled) continue;
            other.targetWeight = 0f;
            other.fadeRate = rate;
            other.stopWhenFaded = true;
        }
        if (!state.enabled || state.endReached)
        {
            state.Restart();
            state.weight = 0f;
        }
        state.targetWeight = 1f;
        state.fadeRate = rate;
        state.stopWhenFaded = false;
    }

    internal ClipState? Require(string name)
    {
        var state = GetState(name);
        if (state == null) Log.Warning($"ClipAnimation on '{this.name}' has no clip '{name}'");
        return state;
    }

    private void Start(ClipState state, float fadeLength)
    {
        if (fadeLength > 0f) FadeTo(state, fadeLength);
        else PlayState(state);
    }

    private bool StartQueued()
    {
        bool startedAny = false;
        while (queue.Count > 0 && !AnyRunning())
        {
            var next = queue[0];
            queue.RemoveAt(0);
            var state = GetState(next.name);
            if (state == null) continue;
            Start(state, next.fadeLength);
            startedAny = true;
        }
        return startedAny;
    }

    /// <summary>A clip still on its way: playing and not held at its end.</summary>
    private bool AnyRunning()
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].enabled && !states[i].endReached) return true;
        return false;
    }

    private static void Fade(ClipState s, float dt)
    {
        if (s.weight < s.targetWeight) s.weight = MathF.Min(s.targetWeight, s.weight + s.fadeRate * dt);
        else if (s.weight > s.targetWeight) s.weight = MathF.Max(s.targetWeight, s.weight - s.fadeRate * dt);
    }

    private void Advance(ClipState s, float dt)
    {
        float len = s.length;
        double prev = s.timeValue;
        double next = prev + dt * MathF.Max(0f, s.speed);
        s.timeValue = next;
        bool inclusive = s.firstStep;
        s.firstStep = false;
        switch (s.wrapMode)
        {
            case ClipWrapMode.Loop:
                AdvanceLoop(s, prev, next, len, inclusive);
                break;
            case ClipWrapMode.PingPong:
                AdvancePingPong(s, prev, next, len, inclusive);
                break;
            default:
                if (s.endReached)
                {
                    s.sampleTime = len;
                    return;
                }
                CollectForward(s, prev, Math.Min(next, len), inclusive);
                if (next >= len)
                {
                    s.sampleTime = len;
                    s.endReached = true;
                    pendingEnds.Add(s);
                }
                else
                {
                    s.sampleTime = (float)next;
                }
                break;
        }
    }

    private void AdvanceLoop(ClipState s, double prev, double next, float len, bool inclusive)
    {
        if (len <= 0f)
        {
            s.sampleTime = 0f;
            return;
        }
        long from = (long)Math.Floor(prev / len);
        long to = (long)Math.Floor(next / len);
        double lo = prev - from * (double)len;
        for (long c = from; c < to; c++)
        {
            if (c - from < MaxWrapsPerStep) CollectForward(s, lo, len, inclusive);
            pendingLoops.Add(s);
            lo = 0;
            inclusive = true;
        }
        double local = next - to * (double)len;
        CollectForward(s, lo, local, inclusive);
        s.sampleTime = (float)local;
    }

    private void AdvancePingPong(ClipState s, double prev, double next, float len, bool inclusive)
    {
        if (len <= 0f)
        {
            s.sampleTime = 0f;
            return;
        }
        // Half-rounds: even ones go forwards, odd ones backwards.
        long from = (long)Math.Floor(prev / len);
        long to = (long)Math.Floor(next / len);
        double head = PingPongHead(prev, from, len);
        for (long k = from; k < to; k++)
        {
            bool forwards = (k & 1) == 0;
            if (k - from < MaxWrapsPerStep)
            {
                if (forwards) CollectForward(s, head, len, inclusive);
                else CollectBackward(s, head, 0, inclusive);
            }
            if (!forwards) pendingLoops.Add(s);
            head = forwards ? len : 0;
            inclusive = false; // the turning point was reported by the half-round that reached it
        }
        double end = PingPongHead(next, to, len);
        if ((to & 1) == 0) CollectForward(s, head, end, inclusive);
        else CollectBackward(s, head, end, inclusive);
        s.sampleTime = (float)end;
    }

    private static double PingPongHead(double t, long halfRound, float len)
    {
        double into = t - halfRound * (double)len;
        return (halfRound & 1) == 0 ? into : len - into;
    }

    /// <summary>Events with lo &lt; time ≤ hi (lo itself too when <paramref name="inclusive"/>), earliest first.</summary>
    private void CollectForward(ClipState s, double lo, double hi, bool inclusive)
    {
        var events = s.clip.events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.time > hi) break;
            if (e.time > lo || (inclusive && e.time == lo)) pendingEvents.Add((s, e));
        }
    }

    /// <summary>Events with lo ≤ time &lt; hi walking back from hi (hi itself too when <paramref name="inclusive"/>), latest first.</summary>
    private void CollectBackward(ClipState s, double hi, double lo, bool inclusive)
    {
        var events = s.clip.events;
        for (int i = events.Count - 1; i >= 0; i--)
        {
            var e = events[i];
            if (e.time < lo) break;
            if (e.time < hi || (inclusive && e.time == hi)) pendingEvents.Add((s, e));
        }
    }

    private void SampleAll()
    {
        for (int i = 0; i < slots.Count; i++) slots[i].Begin();
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.enabled || s.weight <= 0f) continue;
            var curves = s.clip.curves;
            var map = s.slots;
            for (int c = 0; c < map.Length && c < curves.Count; c++)
            {
                var curve = curves[c];
                slots[map[c]].Add(curve.Evaluate(s.sampleTime), s.weight, curve.stepped);
            }
        }
        for (int i = 0; i < slots.Count; i++) slots[i].Apply();
        for (int i = 0; i < colorBindings.Count; i++) colorBindings[i].Flush();
    }

    /// <summary>Hands out this frame's events, loops and ends; listeners may play other clips.</summary>
    private void Report()
    {
        if (pendingEvents.Count == 0 && pendingEnds.Count == 0 && pendingLoops.Count == 0) return;
        var go = gameObject;
        for (int i = 0; i < pendingEvents.Count; i++)
        {
            var (state, e) = pendingEvents[i];
            Notify(eventFired, state, e);
            if (sendMessages && !go.isDestroyed) messages.Send(go, e);
        }
        pendingEvents.Clear();
        for (int i = 0; i < pendingLoops.Count; i++) Notify(clipLooped, pendingLoops[i]);
        pendingLoops.Clear();
        for (int i = 0; i < pendingEnds.Count; i++) Notify(clipEnded, pendingEnds[i]);
        pendingEnds.Clear();
    }

    private void Notify(Action<ClipState, ClipEvent>? listeners, ClipState state, ClipEvent e)
    {
        if (listeners == null) return;
        try
        {
            listeners(state, e);
        }
        catch (Exception ex)
        {
            Log.Error($"Clip event '{e.name}' listener on '{name}' failed: {ex}");
        }
    }

    private void Notify(Action<ClipState>? listeners, ClipState state)
    {
        if (listeners == null) return;
        try
        {
            listeners(state);
        }
        catch (Exception ex)
        {
            Log.Error($"Clip '{state.name}' listener on '{name}' failed: {ex}");
        }
    }

    // ---- binding curves to slots ----

    private void Bind(ClipState state)
    {
        var curves = state.clip.curves;
        var map = state.slots.Length == curves.Count ? state.slots : new int[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            var c = curves[i];
            int index = -1;
            for (int k = 0; k < slots.Count; k++)
                if (slots[k].Matches(c.path, c.property, c.bindingName)) { index = k; break; }
            if (index < 0)
            {
                var slot = new ClipSlot(c.path, c.property, c.bindingName);
                Resolve(slot);
                slots.Add(slot);
                index = slots.Count - 1;
            }
            map[i] = index;
        }
        state.slots = map;
        state.boundVersion = state.clip.version;
    }

    private void ResolveAll()
    {
        for (int i = 0; i < slots.Count; i++) Resolve(slots[i]);
    }

    /// <summary>Children added after the clips are found when a clip is played.</summary>
    private void ResolveMissing()
    {
        for (int i = 0; i < slots.Count; i++)
            if (!slots[i].resolved) Resolve(slots[i]);
    }

    private void Resolve(ClipSlot slot)
    {
        slot.transform = slot.path.Length == 0 ? transform : transform.Find(slot.path);
        slot.color = null;
        slot.custom = null;
        foreach (var b in colorBindings)
            if (b.path == slot.path) slot.color = b;
        foreach (var b in floatBindings)
            if (b.path == slot.path && b.name == slot.bindingName) slot.custom = b;
    }
}
