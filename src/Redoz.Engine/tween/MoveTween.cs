using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Moves a transform's world or local position, or one axis of it. The start is the position when the
/// delay ends; with <see cref="TweenSettings.SetRelative{T}"/> the end is start + the given amount.
/// World moves of a child are written through its parent, so their end is exact in local terms.
/// </summary>
public sealed class MoveTween : Tween
{
    private Transform? transform;
    private MoveAxis axis;
    private bool local;
    private Vector3 from;
    private Vector3 to;
    private Vector3 end;
    private bool hasFrom;

    public MoveAxis movedAxis => axis;
    public bool isLocal => local;

    internal MoveTween Setup(Transform transform, Vector3 to, float duration, MoveAxis axis, bool local)
    {
        this.transform = transform;
        this.to = to;
        this.axis = axis;
        this.local = local;
        durationValue = TweenSettings.CheckDuration(duration);
        SetTargetObject(transform);
        return this;
    }

    /// <summary>Starts from <paramref name="start"/> instead of where the transform is when the delay ends (only the moved axis is used).</summary>
    public MoveTween From(Vector3 start)
    {
        EnsureEditable("a start");
        from = start;
        hasFrom = true;
        return this;
    }

    internal override void CaptureStart()
    {
        if (!hasFrom) from = Read();
        end = relativeValue ? from + to : to;
    }

    internal override void Apply(float eased, float linear)
    {
        switch (axis)
        {
            case MoveAxis.X:
            {
                var p = Read();
                p.X = PreciseLerp.Of(from.X, end.X, eased);
                Write(p);
                break;
            }
            case MoveAxis.Y:
            {
                var p = Read();
                p.Y = PreciseLerp.Of(from.Y, end.Y, eased);
                Write(p);
                break;
            }
            default:
                Write(PreciseLerp.Of(from, end, eased));
                break;
        }
    }

    private Vector3 Read() => local ? transform!.localPosition : transform!.position;

    private void Write(Vector3 p)
    {
        if (local) transform!.localPosition = p;
        else transform!.position = p;
    }

    internal override void ResetKind()
    {
        transform = null;
        axis = MoveAxis.All;
        local = false;
        from = to = end = default;
        hasFrom = false;
    }
}
