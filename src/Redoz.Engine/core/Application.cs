namespace Redoz.Engine;

/// <summary>The program as a whole: quitting, pause state and the target frame rate.</summary>
public static class Application
{
    public static void Quit(int exitCode = 0) => EngineContext.Current.RequestQuit(exitCode);
    public static bool isQuitting => EngineContext.Current.quitRequested;
    public static bool isPaused => EngineContext.Current.applicationPaused;

    /// <summary>The frame rate the desktop host aims at.</summary>
    public static int targetFrameRate
    {
        get => EngineContext.Current.targetFrameRate;
        set => EngineContext.Current.targetFrameRate = value;
    }

    /// <summary>Kept running when the window loses focus (the game asks for this at boot).</summary>
    public static bool runInBackground
    {
        get => EngineContext.Current.runInBackground;
        set => EngineContext.Current.runInBackground = value;
    }

    /// <summary>True when the program runs with no window and no player (the headless host).</summary>
    public static bool isBatchMode => EngineContext.Current.batchMode;

    /// <summary>Where the settings store and player files live.</summary>
    public static string persistentDataPath => EngineContext.Current.dataDirectory;
}
