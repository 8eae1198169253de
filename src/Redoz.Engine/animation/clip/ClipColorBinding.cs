namespace Redoz.Engine;

/// <summary>A colour some drawer owns, bound at a path so clip curves can drive its channels; written once a frame.</summary>
internal sealed class ClipColorBinding
{
    public ClipColorBinding(string path, Func<Color> getter, Action<Color> setter)
    {
        this.path = path;
        this.getter = getter;
        this.setter = setter;
    }

    public readonly string path;
    public readonly Func<Color> getter;
    public readonly Action<Color> setter;

    private int pendingMask;
    private float r, g, b, a;

    public float Channel(int channel)
    {
        var c = getter();
        return channel switch { 0 => c.r, 1 => c.g, 2 => c.b, _ => c.a };
    }

    public void Set(int channel, float value)
    {
        switch (channel)
        {
            case 0: r = value; break;
            case 1: g = value; break;
            case 2: b = value; break;
            default: a = value; break;
        }
        pendingMask |= 1 << channel;
    }

    /// <summary>Writes the channels set this frame over the colour's current value.</summary>
    public void Flush()
    {
        if (pendingMask == 0) return;
        var c = getter();
        setter(new Color(
            (pendingMask & 1) != 0 ? r : c.r,
            (pendingMask & 2) != 0 ? g : c.g,
            (pendingMask & 4) != 0 ? b : c.b,
            (pendingMask & 8) != 0 ? a : c.a));
        pendingMask = 0;
    }
}
