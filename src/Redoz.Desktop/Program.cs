/*
 * Runs the game from top-level statements: parses the flags, prepares the data folder and the
 * seed, then hands control to a headless or a windowed loop. Both loops live in local functions
 * that capture the options, folder and seed, and both call Start to install the game and load a
 * scene before their first frame. A bad flag or an unknown scene ends the process with code 2.
 */
using Redoz;
using Redoz.Desktop;
using Redoz.Engine;
using Redoz.Engine.Raylib;

var options = ProgramOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    return 2;
}

string dataDir = DataFolder.Resolve(options.DataDir);
Directory.CreateDirectory(dataDir);
ulong seed = options.Seed ?? (ulong)Environment.TickCount64;

return options.Headless ? RunHeadless() : RunWindow();

int RunHeadless()
{
    using var host = new HeadlessHost(seed, SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName)), dataDir);
    if (!Start(host.context)) return 2;
    int? frames = options.FramesToRun;
    // Quit is tested before each frame, so a request made during one frame ends the run before the
    // next. A null count leaves quitting as the only way out of the loop.
    for (int i = 0; (frames == null || i < frames) && !host.context.IsQuitRequested; i++) host.RunFrame();
    return host.context.IsQuitRequested ? host.context.ExitCode : 0;
}

int RunWindow()
{
    using var store = SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName));
    using var window = new DesktopWindow("Redoz", 1280, 720);
    using var audio = new RaylibAudioDevice();
    var context = new EngineContext(window.Renderer, window.Input, seed) { settings = store, dataDirectory = dataDir };
    context.MakeCurrent();
    AudioSystem.Install(context, audio);
    if (!Start(context)) return 2;
    var loop = new GameLoop(context, new StopwatchClock());
    window.PauseChanged += paused => loop.SetApplicationPaused(paused);

    int? frames = options.FramesToRun;
    int exit = 0;
    for (int frame = 0; !window.CloseRequested && !context.IsQuitRequested; frame++)
    {
        window.BeginFrame();
        loop.RunFrame();
        if (context.input.GetKeyDown(KeyCode.F3)) Physics2D.debugDraw = !Physics2D.debugDraw;
        window.EndFrame();
        // The index starts at 0, so --frames 60 stops at index 59 with 60 frames run. The picture
        // is taken after EndFrame, once that frame is finished.
        if (frames != null && frame + 1 >= frames)
        {
            if (options.ScreenshotPath != null && !window.SaveScreenshot(options.ScreenshotPath)) exit = 1;
            break;
        }
    }
    if (context.IsQuitRequested) exit = context.ExitCode;
    loop.Shutdown();
    return exit;
}

bool Start(EngineContext context)
{
    RedozGame.Install(context);
    // A weapon to show implies the training scene.
    if (options.TrainingWeapon is int weaponId) TrainingScene.ShowcaseWeaponId = weaponId;
    string scene = options.Scene ?? (options.TrainingWeapon != null ? TrainingScene.NAME : RedozGame.FirstScene);
    if (!SceneManager.HasScene(scene))
    {
        Console.Error.WriteLine($"redoz: --scene '{scene}' is not a scene of this program (scenes: {string.Join(", ", RedozGame.SceneNames)})");
        return false;
    }
    SceneManager.LoadScene(scene);
    return true;
}
