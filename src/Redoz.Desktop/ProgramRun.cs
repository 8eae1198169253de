using System.Diagnostics;
using Redoz.Engine;
using Redoz.Engine.Raylib;

namespace Redoz.Desktop;

/// <summary>One run of the program with its options: the host loop, the first scene or the scripted stage, the report.</summary>
internal sealed class ProgramRun
{
    private readonly ProgramOptions options;
    private readonly TextWriter output;
    private readonly TextWriter errors;
    private AutoPlayer? bot;

    public ProgramRun(ProgramOptions options, TextWriter output, TextWriter errors)
    {
        this.options = options;
        this.output = output;
        this.errors = errors;
    }

    public int Headless(ulong seed, string dataDir)
    {
        BeginMakingAssets(withSound: false);
        using var host = new HeadlessHost(seed, SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName)), dataDir);
        if (!Start(host.context, withSound: false)) return Launcher.EXIT_BAD_ARGUMENT;
        int? frames = options.FramesToRun;
        for (int i = 0; (frames == null || i < frames) && !host.context.IsQuitRequested && !IsBotDone; i++) host.RunFrame();
        if (bot != null) return Report();
        return host.context.IsQuitRequested ? host.context.ExitCode : Launcher.EXIT_OK;
    }

    public int Window(ulong seed, string dataDir)
    {
        using var store = SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName));
        using var window = new DesktopWindow("Redoz", 1280, 720);
        using var audio = new RaylibAudioDevice();
        var context = new EngineContext(window.Renderer, window.Input, seed) { settings = store, dataDirectory = dataDir };
        context.MakeCurrent();
        AudioSystem.Install(context, audio);
        if (!Start(context, withSound: true)) return Launcher.EXIT_BAD_ARGUMENT;
        var loop = new GameLoop(context, new StopwatchClock());
        window.PauseChanged += paused => loop.SetApplicationPaused(paused);

        int? frames = options.FramesToRun;
        int exit = Launcher.EXIT_OK;
        bool pictureSaved = true;
        bool firstScreenShown = false;
        var frameTimes = options.FrameStats ? new FrameTimeStats() : null;
        long frameStart = Stopwatch.GetTimestamp();
        for (int frame = 0; !window.CloseRequested && !context.IsQuitRequested; frame++)
        {
            // The scene drawn this frame is the one active as it begins.
            string shownScene = SceneManager.GetActiveScene().name;
            window.BeginFrame();
            loop.RunFrame();
            if (context.input.GetKeyDown(KeyCode.F3)) Physics2D.debugDraw = !Physics2D.debugDraw;
            window.EndFrame();
            if (frameTimes != null)
            {
                long now = Stopwatch.GetTimestamp();
                frameTimes.Record(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
                frameStart = now;
            }
            if (!firstScreenShown && shownScene != BootScene.NAME)
            {
                firstScreenShown = true;
                Log.Info($"first screen ({shownScene}) shown {StartupTime.MillisecondsSinceProcessStart():0} ms after the process started");
                // The first screen made only what it shows; the rest is made on worker threads behind it.
                BeginMakingAssets(withSound: true);
            }
            // A scripted stage that ends before the frames are spent is pictured as it ends.
            if ((frames != null && frame + 1 >= frames) || IsBotDone)
            {
                if (options.ScreenshotPath != null) pictureSaved = window.SaveScreenshot(options.ScreenshotPath);
                break;
            }
        }
        if (bot != null) exit = Report();
        else if (context.IsQuitRequested) exit = context.ExitCode;
        if (!pictureSaved) exit = Launcher.EXIT_LOST;
        if (frameTimes != null) errors.WriteLine(frameTimes.Summary());
        loop.Shutdown();
        return exit;
    }

    private static void BeginMakingAssets(bool withSound)
    {
        ArtLibrary.BeginDrawing();
        RigLibrary.BeginBuilding();
        if (withSound) SoundLibrary.BeginSynthesis();
    }

    private bool IsBotDone => bot != null && bot.IsFinished;

    private bool Start(EngineContext context, bool withSound)
    {
        RedozGame.Install(context, withSound);
        if (options.AutoPlayStage is { } stage)
        {
            if (!AutoPlaySession.HasStage(stage))
            {
                errors.WriteLine($"redoz: --autoplay stage '{stage}' has no map");
                return false;
            }
            bot = AutoPlaySession.Begin(stage, options.AutoPlayDifficulty);
            return true;
        }
        // A weapon to show implies the training scene.
        if (options.TrainingWeapon is int weaponId) TrainingScene.ShowcaseWeaponId = weaponId;
        string scene = options.Scene ?? (options.TrainingWeapon != null ? TrainingScene.NAME : RedozGame.FirstScene);
        if (!SceneManager.HasScene(scene))
        {
            errors.WriteLine($"redoz: --scene '{scene}' is not a scene of this program (scenes: {string.Join(", ", RedozGame.SceneNames)})");
            return false;
        }
        SceneManager.LoadScene(scene);
        return true;
    }

    /// <summary>The run's line of JSON; a run cut short (window closed, frames spent) is a loss.</summary>
    private int Report()
    {
        var player = bot!;
        if (!player.IsFinished) player.GiveUp();
        var result = player.Result!;
        output.WriteLine(result.ToJson());
        output.Flush();
        return result.win ? Launcher.EXIT_OK : Launcher.EXIT_LOST;
    }
}
