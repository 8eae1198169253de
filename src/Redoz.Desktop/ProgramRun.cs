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
    /// <summary>
    /// Null in a normal run. Start sets it for a scripted stage, so it must be read only after
    /// Start has succeeded.
    /// </summary>
    private AutoPlayer? bot;

    public ProgramRun(ProgramOptions options, TextWriter output, TextWriter errors)
    {
        this.options = options;
        this.output = output;
        this.errors = errors;
    }

    /// <summary>The flags' scene or stage when it does not exist, as one line; null when they are fine. Needs nothing installed.</summary>
    public static string? CheckChoices(ProgramOptions options)
    {
        if (options.AutoPlayStage == AutoPlaySession.SURVIVAL) return null;
        // The options only hold an arena they have already matched to a boss.
        if (options.AutoPlayStage is { } arena && BossArenaScene.TryParseBoss(arena, out _)) return null;
        if (options.AutoPlayStage is { } stage)
            return AutoPlaySession.HasStage(stage, new ResourceRegistry()) ? null : $"--autoplay stage '{stage}' has no map";
        if (options.Scene is { } scene && !RedozGame.IsSceneName(scene))
            return $"--scene '{scene}' is not a scene of this program (scenes: {string.Join(", ", RedozGame.SceneNames)})";
        return null;
    }

    /// <summary>Tells a player who started a second copy, in a window of its own, why nothing opens.</summary>
    public static void ShowRefusal(string message) =>
        MessageWindow.Show("Redoz", "Redoz cannot start", char.ToUpperInvariant(message[0]) + message[1..] + ".");

    public int Headless(ulong seed, string dataDir)
    {
        BeginMakingAssets(withSound: false);
        var store = SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName));
        using var host = new HeadlessHost(seed, store, dataDir);
        using var online = Connect(host.context, dataDir);
        Start(host.context, withSound: false);
        int? frames = options.FramesToRun;
        using var shutdown = new ShutdownSignal();
        for (int i = 0; (frames == null || i < frames) && !host.context.IsQuitRequested && !IsBotDone && !shutdown.IsRequested; i++) host.RunFrame();
        SaveEverything(store);
        if (bot != null) return Report();
        return host.context.IsQuitRequested ? host.context.ExitCode : Launcher.EXIT_OK;
    }

    public int Window(ulong seed, string dataDir)
    {
        using var store = SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName));
        using var window = new DesktopWindow("Redoz", 1280, 720);
        using var audio = new RaylibAudioDevice();
        var context = new EngineContext(window.Renderer, window.Input, seed) { settings = store, dataDirectory = dataDir, window = window };
        context.MakeCurrent();
        using var online = Connect(context, dataDir);
        AudioSystem.Install(context, audio);
        // A machine with no sound device never plays a clip: it is spared their synthesis, as a headless run is.
        bool withSound = audio.isAudible;
        Start(context, withSound);
        var loop = new GameLoop(context, new StopwatchClock());
        window.PauseChanged += paused => loop.SetApplicationPaused(paused);

        int? frames = options.FramesToRun;
        int exit = Launcher.EXIT_OK;
        bool pictureSaved = true;
        bool firstScreenShown = false;
        var frameTimes = options.FrameStats ? new FrameTimeStats() : null;
        long frameStart = Stopwatch.GetTimestamp();
        using var shutdown = new ShutdownSignal();
        for (int frame = 0; !window.CloseRequested && !context.IsQuitRequested && !shutdown.IsRequested; frame++)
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
                BeginMakingAssets(withSound);
            }
            // A scripted stage that ends before the frames are spent is pictured as it ends.
            if ((frames != null && frame + 1 >= frames) || IsBotDone)
            {
                if (options.ScreenshotPath != null) pictureSaved = window.SaveScreenshot(options.ScreenshotPath);
                break;
            }
        }
        // A quit or a closed window waits for the writer: the player's last changes go onto disk first.
        SaveEverything(store);
        if (bot != null) exit = Report();
        else if (context.IsQuitRequested) exit = context.ExitCode;
        if (!pictureSaved) exit = Launcher.EXIT_LOST;
        if (frameTimes != null) errors.WriteLine(frameTimes.Summary());
        loop.Shutdown();
        return exit;
    }

    /// <summary>The server the game talks to; the embedded one is stopped when the run ends. A scripted stage needs none.</summary>
    private EmbeddedServer? Connect(EngineContext context, string dataDir)
    {
        if (options.IsAutoPlay && options.Server == null)
        {
            ServerEndpoint.UseNone();
            return null;
        }
        return ServerChoice.Connect(options.Server, context.settings, dataDir);
    }

    private static void BeginMakingAssets(bool withSound)
    {
        ArtLibrary.BeginDrawing();
        RigLibrary.BeginBuilding();
        if (withSound) SoundLibrary.BeginSynthesis();
    }

    /// <summary>
    /// Always false without a bot, so it never ends a normal run.
    /// </summary>
    private bool IsBotDone => bot != null && bot.IsFinished;

    /// <summary>Installs the game and opens the first scene or the scripted stage; the flags were checked by <see cref="CheckChoices"/>.</summary>
    private void Start(EngineContext context, bool withSound)
    {
        RedozGame.Install(context, withSound);
        DeveloperTools.isOffered = options.Dev;
        if (options.AutoPlayStage == AutoPlaySession.SURVIVAL)
        {
            bot = AutoPlaySession.BeginSurvival();
            return;
        }
        if (options.AutoPlayStage is { } arena && BossArenaScene.TryParseBoss(arena, out var boss))
        {
            bot = AutoPlaySession.BeginBossArena(boss, options.AutoPlayDifficulty);
            return;
        }
        if (options.AutoPlayStage is { } stage)
        {
            bot = AutoPlaySession.Begin(stage, options.AutoPlayDifficulty, options.AutoPlayKit);
            return;
        }
        // A weapon to show implies the training scene.
        if (options.TrainingWeapon is int weaponId) TrainingScene.ShowcaseWeaponId = weaponId;
        SceneManager.LoadScene(options.Scene ?? (options.TrainingWeapon != null ? TrainingScene.NAME : RedozGame.FirstScene));
    }

    /// <summary>Captures what the game holds and waits until the writer has put it on disk (or failed and said so).</summary>
    private static void SaveEverything(SettingsStore store)
    {
        store.Save();
        store.Flush();
    }

    /// <summary>The run's line of JSON, printed once the store is on disk; a run cut short (window closed, frames spent) is a loss.</summary>
    private int Report()
    {
        var player = bot!;
        // Giving up comes before Result is read, because a run cut short has not finished by
        // itself and the next line relies on a result being there.
        if (!player.IsFinished) player.GiveUp();
        var result = player.Result!;
        output.WriteLine(result.ToJson());
        output.Flush();
        return result.win ? Launcher.EXIT_OK : Launcher.EXIT_LOST;
    }
}
