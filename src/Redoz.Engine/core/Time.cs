namespace Redoz.Engine;

/// <summary>The current engine's clocks (see <see cref="TimeState"/>).</summary>
public static class Time
{
    private static TimeState State => EngineContext.Current.time;

    /// <summary>Game seconds since start; inside FixedUpdate, the fixed-step time.</summary>
    public static float time => State.time;

    /// <summary>Game seconds of this frame; inside FixedUpdate, the fixed step.</summary>
    public static float deltaTime => State.deltaTime;

    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float unscaledTime => State.unscaledTime;
    public static float realtimeSinceStartup => State.realtimeSinceStartup;
    public static float timeSinceLevelLoad => State.timeSinceLevelLoad;
    public static float fixedTime => State.fixedTime;
    public static int frameCount => State.frameCount;

    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = value;
    }
}
