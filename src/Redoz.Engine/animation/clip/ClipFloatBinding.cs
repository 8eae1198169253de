namespace Redoz.Engine;

/// <summary>A named float some component owns, bound at a path so <see cref="ClipProperty.Custom"/> curves can drive it.</summary>
internal sealed class ClipFloatBinding
{
    public ClipFloatBinding(string path, string name, Func<float>? getter, Action<float> setter)
    {
        this.path = path;
        this.name = name;
        this.getter = getter;
        this.setter = setter;
    }

    public readonly string path;
    public readonly string name;
    public readonly Func<float>? getter;
    public readonly Action<float> setter;

    /// <summary>The value last written, for blending when the binding cannot be read.</summary>
    public float last;

    public float Read() => getter != null ? getter() : last;

    public void Write(float value)
    {
        last = value;
        setter(value);
    }
}
