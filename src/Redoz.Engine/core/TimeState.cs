namespace Redoz.Engine;

/// <summary>The clocks of one engine. Game time is scaled by <see cref="timeScale"/>; real time is not.</summary>
public sealed class TimeState
{
    private float scale = 1f;
    private float fixedStep = 0.02f;
    private double frameTime;
    private double levelLoadTime;

    /// <summary>The longest frame the game takes at face value; a slower frame runs the game slower instead of piling up fixed steps.</summary>
    public float maximumDeltaTime = 0.1f;

    /// <summary>Upper bound of fixed steps in one frame, whatever the step size.</summary>
    public int maximumFixedStepsPerFrame = 8;

    public float time => inFixedStep ? (float)fixedTimeValue : (float)frameTime;
    public double timeAsDouble => inFixedStep ? fixedTimeValue : frameTime;
    public float deltaTime => inFixedStep ? fixedStep : frameDelta;
    public float unscaledDeltaTime { get; private set; }
    public float unscaledTime => (float)unscaledTimeValue;
    public float realtimeSinceStartup => (float)realtime;
    public double realtimeSinceStartupAsDouble => realtime;
    public float timeSinceLevelLoad => (float)(frameTime - levelLoadTime);
    public float fixedTime => (float)fixedTimeValue;
    public int frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }

    public float timeScale
    {
        get => scale;
        set => scale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
    }

    public float fixedDeltaTime
    {
        get => fixedStep;
        set => fixedStep = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "fixed step must be above 0");
    }

    internal float frameDelta;
    internal double fixedTimeValue;
    internal double fixedAccumulator;
    private double unscaledTimeValue;
    private double realtime;

    internal void BeginFrame(double realDelta, double realNow)
    {
        frameCount++;
        realtime = realNow;
        float unscaled = (float)Math.Clamp(realDelta, 0, maximumDeltaTime);
        unscaledDeltaTime = unscaled;
        unscaledTimeValue += unscaled;
        frameDelta = unscaled * scale;
        frameTime += frameDelta;
        fixedAccumulator += frameDelta;
    }

    internal void OnSceneLoaded() => levelLoadTime = frameTime;
}
