namespace Redoz.Engine;

/// <summary>
/// Runs the engine with no window, no sound and a virtual clock, as fast as the CPU allows. Tests and
/// the <c>--headless</c> program use it: press inputs on <see cref="input"/>, then run frames or seconds.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? ownedDataDirectory;

    /// <param name="drawTo">A renderer to draw to in place of <see cref="renderer"/> (a benchmark's counter, for one).</param>
    public HeadlessHost(ulong seed = 0, IKeyValueStore? settings = null, string? dataDirectory = null, float frameSeconds = 1f / 60f, IRenderer? drawTo = null)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "a frame must take some time");
        this.frameSeconds = frameSeconds;
        clock = new VirtualClock();
        input = new ScriptedInput();
        renderer = new NullRenderer();
        context = new EngineContext(drawTo ?? renderer, input, seed);
        if (dataDirectory == null)
        {
            ownedDataDirectory = Path.Combine(Path.GetTempPath(), "redoz-headless-" + Guid.NewGuid().ToString("N"));
            dataDirectory = ownedDataDirectory;
        }
        context.dataDirectory = dataDirectory;
        context.settings = settings ?? new MemoryKeyValueStore();
        context.batchMode = true;
        context.MakeCurrent();
        loop = new GameLoop(context, clock);
    }

    public EngineContext context { get; }
    public GameLoop loop { get; }
    public VirtualClock clock { get; }
    public ScriptedInput input { get; }
    public NullRenderer renderer { get; }

    /// <summary>Real seconds one frame takes on the virtual clock.</summary>
    public float frameSeconds { get; set; }

    public void RunFrame()
    {
        clock.Advance(frameSeconds);
        loop.RunFrame();
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs frames until <paramref name="realSeconds"/> of real (virtual) time have passed.</summary>
    public void RunSeconds(float realSeconds) => RunFrames((int)MathF.Ceiling(realSeconds / frameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public void Dispose()
    {
        loop.Shutdown();
        (context.settings as IDisposable)?.Dispose();
        EngineContext.ClearCurrent(context);
        if (ownedDataDirectory != null && Directory.Exists(ownedDataDirectory))
        {
            try { Directory.Delete(ownedDataDirectory, true); }
            catch (IOException) { }
        }
    }
}
