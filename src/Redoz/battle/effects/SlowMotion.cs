using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Stretches a moment (a stage won, a boss or the soldier dying): game time runs at
/// <see cref="TIME_SCALE"/> for about <see cref="duration"/> seconds of real time, the physics step
/// shrinks with it so motion stays smooth, and the callback runs once at the end. A second
/// <see cref="Show"/> replaces the callback and starts the count again.
/// </summary>
public sealed class SlowMotion : Component
{
    public const float TIME_SCALE = 0.2f;
    public const float NORMAL_FIXED_STEP = 0.02f;
    /// <summary>The timer counts scaled frame time this much faster, so it follows real time while slowed.</summary>
    public const float TIMER_SPEED = 1f / TIME_SCALE;

    public Action? endSlowMotionCallback;
    public float duration;
    public float timer;

    public bool IsShowing { get; private set; }

    public void Show(float duration, Action? callback)
    {
        IsShowing = true;
        endSlowMotionCallback = callback;
        this.duration = duration;
        timer = 0f;
        Time.timeScale = TIME_SCALE;
    }

    /// <summary>Puts the camera back on the soldier.</summary>
    public void Reset() => CameraFollow.Instance.ResetCameraToPlayer();

    protected override void LateUpdate()
    {
        if (!IsShowing) return;
        if (Time.timeScale > 0f) Time.fixedDeltaTime = Time.timeScale * NORMAL_FIXED_STEP;
        timer += Time.deltaTime * TIMER_SPEED;
        if (timer < duration) return;
        Time.timeScale = 1f;
        Time.fixedDeltaTime = NORMAL_FIXED_STEP;
        IsShowing = false;
        var callback = endSlowMotionCallback;
        endSlowMotionCallback = null;
        callback?.Invoke();
    }
}
