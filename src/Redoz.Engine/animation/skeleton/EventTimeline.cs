namespace Redoz.Engine;

/// <summary>The event keys of an animation, in time order. Firing is done by the animation state, not by <see cref="Apply"/>.</summary>
public sealed class EventTimeline : Timeline
{
    public EventTimeline(AnimationEvent[] events) : base(TimesOf(events))
    {
        this.events = events;
    }

    public AnimationEvent[] events { get; }
    public override TimelineProperty property => TimelineProperty.Event;
    public override int targetIndex => 0;

    public override void Apply(Skeleton skeleton, float time, float alpha) { }

    /// <summary>Adds the events with <paramref name="after"/> &lt; time ≤ <paramref name="upTo"/> (pass a negative <paramref name="after"/> to include time 0).</summary>
    internal void Collect(float after, float upTo, List<AnimationEvent> output)
    {
        var t = times;
        for (int i = 0; i < t.Length; i++)
        {
            float k = t[i];
            if (k > upTo) break;
            if (k > after) output.Add(events[i]);
        }
    }

    private static float[] TimesOf(AnimationEvent[] events)
    {
        var t = new float[events.Length];
        for (int i = 0; i < t.Length; i++) t[i] = events[i].time;
        return t;
    }
}
