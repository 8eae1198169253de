using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Shakes a transform's local position around where it was when the shake began, through
/// <see cref="vibrato"/> random offsets of up to <see cref="strength"/>, dying away when
/// <see cref="fadesOut"/>; it ends exactly back on the start. The offsets come from the engine's seeded
/// random source, so a seeded run shakes the same way. While it runs the shake holds the object's local
/// position; move a parent to move a shaking thing.
/// </summary>
public sealed class ShakeTween : Tween
{
    private Transform? transform;
    private Vector3 strengthValue;
    private int vibratoValue;
    private bool fadeOut;
    private Vector3 origin;
    private uint seed;

    public Vector3 strength => strengthValue;

    /// <summary>Number of shake points over the duration.</summary>
    public int vibrato => vibratoValue;

    public bool fadesOut => fadeOut;

    internal ShakeTween Setup(Transform transform, float duration, Vector3 strength, int vibrato, bool fadeOut)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), "a shake has at least one point");
        this.transform = transform;
        strengthValue = strength;
        vibratoValue = vibrato;
        this.fadeOut = fadeOut;
        durationValue = TweenSettings.CheckDuration(duration);
        easeValue = Ease.Linear;
        SetTargetObject(transform);
        return this;
    }

    internal override void CaptureStart()
    {
        origin = transform!.localPosition;
        seed = transform.gameObject.context.random.NextUInt();
    }

    internal override void Apply(float eased, float linear)
    {
        // Point 0 and point `vibrato` are the origin; the points between are random, and the head glides between them.
        float along = Math.Clamp(eased, 0f, 1f) * vibratoValue;
        int i = Math.Min((int)along, vibratoValue);
        float f = along - i;
        var offset = Vector3.Lerp(Point(i), Point(i + 1), f);
        if (fadeOut) offset *= 1f - Math.Clamp(eased, 0f, 1f);
        transform!.localPosition = offset == Vector3.Zero ? origin : origin + offset;
    }

    private Vector3 Point(int index)
    {
        if (index <= 0 || index >= vibratoValue) return Vector3.Zero;
        return new Vector3(Noise(index, 0) * strengthValue.X, Noise(index, 1) * strengthValue.Y, Noise(index, 2) * strengthValue.Z);
    }

    /// <summary>A repeatable value in [−1, 1] for a point and axis, from a small integer hash of the shake's seed.</summary>
    private float Noise(int index, int axis)
    {
        uint h = seed ^ (uint)index * 0x9E3779B1u ^ (uint)axis * 0x85EBCA77u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }

    internal override void ResetKind()
    {
        transform = null;
        strengthValue = origin = default;
        vibratoValue = 0;
        fadeOut = false;
        seed = 0;
    }
}
