namespace Redoz.Engine;

/// <summary>A named set of timelines over <see cref="duration"/> seconds.</summary>
public sealed class Animation
{
    /// <summary>The animation of "empty" track entries: it keys nothing, so mixing to it fades the track out.</summary>
    public static readonly Animation Empty = new("<empty>", 0f, Array.Empty<Timeline>());

    private readonly HashSet<int> propertyIds = new();

    public Animation(string name, float duration, Timeline[] timelines)
    {
        if (duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), "an animation cannot last less than nothing");
        this.name = name;
        this.duration = duration;
        this.timelines = timelines;
        foreach (var t in timelines)
        {
            if (t is EventTimeline e)
            {
                if (events != null) throw new ArgumentException($"animation {name} has two event timelines");
                events = e;
                continue;
            }
            if (!propertyIds.Add(t.propertyId)) throw new ArgumentException($"animation {name} keys {t.property} of #{t.targetIndex} twice");
        }
    }

    public string name { get; }
    public float duration { get; }
    public Timeline[] timelines { get; }

    /// <summary>The event keys, or null when the animation fires none.</summary>
    public EventTimeline? events { get; }

    /// <summary>Whether a timeline of this animation drives the property (see <see cref="Timeline.propertyId"/>).</summary>
    public bool Keys(int propertyId) => propertyIds.Contains(propertyId);

    public override string ToString() => name;
}
