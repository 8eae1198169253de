using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A named, keyframed animation of an object and its children: curves of local position, rotation,
/// scale, bound colours and floats and active flags, plus named events at marked times. A clip is data:
/// build it once (a template or content builder) and add it to any number of <see cref="ClipAnimation"/>s.
/// Its <see cref="length"/> is the time of its last key or event unless set.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curveList = new();
    private readonly List<ClipEvent> eventList = new();
    private float? explicitLength;
    private float measuredLength;
    private int measuredVersion = -1;

    public AnimationClip(string name, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public string name { get; }
    public ClipWrapMode wrapMode { get; set; }

    public IReadOnlyList<ClipCurve> curves => curveList;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> events => eventList;

    /// <summary>Seconds of one play; the last key or event unless set.</summary>
    public float length
    {
        get
        {
            if (explicitLength is { } l) return l;
            if (measuredVersion != version)
            {
                float end = 0f;
                foreach (var c in curveList) end = MathF.Max(end, c.lastTime);
                foreach (var e in eventList) end = MathF.Max(end, e.time);
                measuredLength = end;
                measuredVersion = version;
            }
            return measuredLength;
        }
        set => explicitLength = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "a clip length is 0 or more");
    }

    /// <summary>Bumped when curves are added, so animations that bound the clip bind it again.</summary>
    internal int version { get; private set; }

    internal void Changed() => version++;

    /// <summary>The curve of <paramref name="property"/> at <paramref name="path"/>, made when missing.</summary>
    public ClipCurve Curve(string path, ClipProperty property)
    {
        if (property == ClipProperty.Custom) throw new ArgumentException("custom floats are named: use Custom(path, name)", nameof(property));
        return FindOrAdd(path, property, null);
    }

    /// <summary>The curve of the float bound as <paramref name="bindingName"/> at <paramref name="path"/>, made when missing.</summary>
    public ClipCurve Custom(string path, string bindingName)
    {
        ArgumentException.ThrowIfNullOrEmpty(bindingName);
        return FindOrAdd(path, ClipProperty.Custom, bindingName);
    }

    /// <summary>Marks <paramref name="eventName"/> at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string eventName, string? parameter = null)
    {
        if (time < 0 || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "an event time is 0 or more");
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        int i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > time) i--;
        eventList.Insert(i, new ClipEvent(time, eventName, parameter));
        version++;
        return this;
    }

    // ---- shorthands that key several curves at once ----

    /// <summary>Keys the local x and y of the object at <paramref name="path"/>.</summary>
    public AnimationClip Position(string path, float time, Vector2 position, Ease ease = Ease.Linear)
    {
        Curve(path, ClipProperty.PositionX).Key(time, position.X, ease);
        Curve(path, ClipProperty.PositionY).Key(time, position.Y, ease);
        return this;
    }

    public AnimationClip Rotation(string path, float time, float degrees, Ease ease = Ease.Linear)
    {
        Curve(path, ClipProperty.Rotation).Key(time, degrees, ease);
        return this;
    }

    /// <summary>Keys the local x and y scale.</summary>
    public AnimationClip Scale(string path, float time, Vector2 scale, Ease ease = Ease.Linear)
    {
        Curve(path, ClipProperty.ScaleX).Key(time, scale.X, ease);
        Curve(path, ClipProperty.ScaleY).Key(time, scale.Y, ease);
        return this;
    }

    public AnimationClip Scale(string path, float time, float scale, Ease ease = Ease.Linear) => Scale(path, time, new Vector2(scale, scale), ease);

    /// <summary>Keys the alpha of the colour bound at <paramref name="path"/>.</summary>
    public AnimationClip Alpha(string path, float time, float alpha, Ease ease = Ease.Linear)
    {
        Curve(path, ClipProperty.ColorA).Key(time, alpha, ease);
        return this;
    }

    /// <summary>Keys all four channels of the colour bound at <paramref name="path"/>.</summary>
    public AnimationClip Color(string path, float time, Color color, Ease ease = Ease.Linear)
    {
        Curve(path, ClipProperty.ColorR).Key(time, color.r, ease);
        Curve(path, ClipProperty.ColorG).Key(time, color.g, ease);
        Curve(path, ClipProperty.ColorB).Key(time, color.b, ease);
        Curve(path, ClipProperty.ColorA).Key(time, color.a, ease);
        return this;
    }

    public AnimationClip Active(string path, float time, bool active)
    {
        Curve(path, ClipProperty.Active).Key(time, active ? 1f : 0f);
        return this;
    }

    private ClipCurve FindOrAdd(string path, ClipProperty property, string? bindingName)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var c in curveList)
            if (c.path == path && c.property == property && c.bindingName == bindingName) return c;
        var curve = new ClipCurve(this, path, property, bindingName);
        curveList.Add(curve);
        version++;
        return curve;
    }

    public override string ToString() => $"clip {name} ({length:0.###} s, {wrapMode})";
}
