namespace Redoz.Engine;

/// <summary>
/// Keyframes of one property (<see cref="property"/>) of the object at <see cref="path"/> below the
/// animated object ("" for the object itself, "Panel/Title" for a grandchild). Between two keys the
/// value moves along the later key's ease; before the first key and after the last it holds. A stepped
/// curve jumps from key to key.
/// </summary>
public sealed class ClipCurve
{
    private readonly List<ClipKey> keys = new(4);
    private readonly AnimationClip owner;

    internal ClipCurve(AnimationClip owner, string path, ClipProperty property, string? bindingName)
    {
        this.owner = owner;
        this.path = path;
        this.property = property;
        this.bindingName = bindingName;
        stepped = property == ClipProperty.Active;
    }

    public string path { get; }
    public ClipProperty property { get; }

    /// <summary>The name of a <see cref="ClipProperty.Custom"/> float, null otherwise.</summary>
    public string? bindingName { get; }

    /// <summary>Jumps from key to key instead of moving between them (always true for the active flag).</summary>
    public bool stepped { get; set; }

    public IReadOnlyList<ClipKey> keyframes => keys;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float lastTime => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>Adds a key; keys may come in any order. A key at the time of an existing one replaces it.</summary>
    public ClipCurve Key(float time, float value, Ease ease = Ease.Linear)
    {
        if (time < 0 || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "a key time is 0 or more");
        var key = new ClipKey(time, value, ease);
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > time) i--;
        if (i > 0 && keys[i - 1].time == time) keys[i - 1] = key;
        else keys.Insert(i, key);
        owner.Changed();
        return this;
    }

    /// <summary>The value at <paramref name="time"/>; exactly a key's value at that key's time.</summary>
    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[n - 1].time) return keys[n - 1].value;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        if (stepped) return a.value;
        var b = keys[hi];
        float p = (time - a.time) / (b.time - a.time);
        return PreciseLerp.Of(a.value, b.value, Easing.Evaluate(b.ease, p));
    }
}
