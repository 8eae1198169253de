/*
 * Interpolates one rotation angle between ends fixed in CaptureStart, which has to run before
 * Apply because Setup stores only the target and the chosen space.
 */
namespace Redoz.Engine;

/// <summary>Turns a transform about z (degrees, counter-clockwise), world or local. 0 to 360 is a full turn: no shortest-way wrapping.</summary>
public sealed class RotateTween : Tween
{
    private Transform? transform;
    private bool local;
    private float from;
    private float to;
    private float end;

    internal RotateTween Setup(Transform transform, float to, float duration, bool local)
    {
        this.transform = transform;
        this.to = to;
        this.local = local;
        durationValue = TweenSettings.CheckDuration(duration);
        SetTargetObject(transform);
        return this;
    }

    internal override void CaptureStart()
    {
        // Read in the same space that Apply writes, so the turn begins at the current angle.
        from = local ? transform!.localRotation : transform!.rotation;
        end = relativeValue ? from + to : to;
    }

    internal override void Apply(float eased, float linear)
    {
        // Plain number interpolation: 350 to 10 gives 180 halfway, turning back through 340
        // degrees.
        float r = PreciseLerp.Of(from, end, eased);
        if (local) transform!.localRotation = r;
        else transform!.rotation = r;
    }

    internal override void ResetKind()
    {
        transform = null;
        local = false;
        from = to = end = 0f;
    }
}
