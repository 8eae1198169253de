namespace Redoz.Engine;

/// <summary>
/// One event key of an animation: which event, when, and its values. The same instance is handed to the
/// callbacks every time the key fires, so listeners must not keep it for its identity.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(EventData data, float time)
    {
        this.data = data;
        this.time = time;
        intValue = data.intValue;
        floatValue = data.floatValue;
        stringValue = data.stringValue;
    }

    public EventData data { get; }
    public string name => data.name;

    /// <summary>Animation time of the key, in seconds.</summary>
    public float time { get; }

    public int intValue { get; init; }
    public float floatValue { get; init; }
    public string? stringValue { get; init; }

    public override string ToString() => $"{name}@{time}";
}
