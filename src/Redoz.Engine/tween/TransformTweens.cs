using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Tweens made from a transform: <c>transform.MoveTo(point, 0.5f)</c>. The transform is the tween's
/// target, so <see cref="Tween.Kill(object, bool)"/> with it, or with its game object, stops them, and
/// destroying the object ends them quietly.
/// </summary>
public static class TransformTweens
{
    /// <summary>Shake strength used when none is given: a tenth of a world unit.</summary>
    public const float DefaultShakeStrength = 0.1f;

    /// <summary>Shake points used when none is given.</summary>
    public const int DefaultShakeVibrato = 10;

    public static MoveTween MoveTo(this Transform transform, Vector3 to, float duration) =>
        Move(transform, to, duration, MoveAxis.All, local: false);

    public static MoveTween MoveTo(this Transform transform, Vector2 to, float duration) =>
        Move(transform, new Vector3(to, transform.position.Z), duration, MoveAxis.All, local: false);

    public static MoveTween MoveXTo(this Transform transform, float x, float duration) =>
        Move(transform, new Vector3(x, 0f, 0f), duration, MoveAxis.X, local: false);

    public static MoveTween MoveYTo(this Transform transform, float y, float duration) =>
        Move(transform, new Vector3(0f, y, 0f), duration, MoveAxis.Y, local: false);

    public static MoveTween LocalMoveTo(this Transform transform, Vector3 to, float duration) =>
        Move(transform, to, duration, MoveAxis.All, local: true);

    public static MoveTween LocalMoveXTo(this Transform transform, float x, float duration) =>
        Move(transform, new Vector3(x, 0f, 0f), duration, MoveAxis.X, local: true);

    public static MoveTween LocalMoveYTo(this Transform transform, float y, float duration) =>
        Move(transform, new Vector3(0f, y, 0f), duration, MoveAxis.Y, local: true);

    /// <summary>Turns to world rotation <paramref name="degrees"/> about z.</summary>
    public static RotateTween RotateTo(this Transform transform, float degrees, float duration) =>
        System(transform).Spawn<RotateTween>().Setup(transform, degrees, duration, local: false);

    public static RotateTween LocalRotateTo(this Transform transform, float degrees, float duration) =>
        System(transform).Spawn<RotateTween>().Setup(transform, degrees, duration, local: true);

    public static ScaleTween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        System(transform).Spawn<ScaleTween>().Setup(transform, to, duration);

    /// <summary>Scales x and y to <paramref name="to"/>; z keeps its value.</summary>
    public static ScaleTween ScaleTo(this Transform transform, float to, float duration) =>
        System(transform).Spawn<ScaleTween>().Setup(transform, new Vector3(to, to, transform.localScale.Z), duration);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on x and y and comes back to the start.</summary>
    public static ShakeTween Shake(this Transform transform, float duration, float strength = DefaultShakeStrength, int vibrato = DefaultShakeVibrato, bool fadeOut = true) =>
        System(transform).Spawn<ShakeTween>().Setup(transform, duration, new Vector3(strength, strength, 0f), vibrato, fadeOut);

    public static ShakeTween Shake(this Transform transform, float duration, Vector3 strength, int vibrato = DefaultShakeVibrato, bool fadeOut = true) =>
        System(transform).Spawn<ShakeTween>().Setup(transform, duration, strength, vibrato, fadeOut);

    private static MoveTween Move(Transform transform, Vector3 to, float duration, MoveAxis axis, bool local) =>
        System(transform).Spawn<MoveTween>().Setup(transform, to, duration, axis, local);

    private static TweenSystem System(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenSystem.Of(transform.gameObject.context);
    }
}
