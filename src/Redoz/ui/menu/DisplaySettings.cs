using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Full screen and the window's size, kept in the settings store and put back on the window at start. Without a
/// window (the headless host) nothing is shown or changed.
/// </summary>
public static class DisplaySettings
{
    public const string KEY_FULL_SCREEN = "display_full_screen";
    public const string KEY_WINDOW_SIZE = "display_window_size";
    public const string FORMAT_SIZE = "{0} x {1}";

    /// <summary>The window sizes offered, all of the canvas's shape; the first is the size a new player starts with.</summary>
    public static readonly (int width, int height)[] SIZES = { (1280, 720), (1600, 900), (1920, 1080), (960, 540) };

    private static IDisplayWindow? Window => EngineContext.Current.window;
    private static IKeyValueStore? Store => EngineContext.Current.settings;

    public static bool IsAvailable => Window != null;

    public static bool IsFullScreen => FullScreenIn(Store);

    /// <summary>The chosen entry of <see cref="SIZES"/>; the first for none or a stored value out of range.</summary>
    public static int SizeIndex => SizeIndexIn(Store);

    private static bool FullScreenIn(IKeyValueStore? store) => store?.GetString(KEY_FULL_SCREEN) == bool.TrueString;

    private static int SizeIndexIn(IKeyValueStore? store) =>
        int.TryParse(store?.GetString(KEY_WINDOW_SIZE), NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) && i >= 0 && i < SIZES.Length ? i : 0;

    public static string SizeLabel(int index) => string.Format(CultureInfo.InvariantCulture, FORMAT_SIZE, SIZES[index].width, SIZES[index].height);

    /// <summary>Puts the stored choice on the window.</summary>
    public static void Apply(EngineContext context)
    {
        var window = context.window;
        if (window == null || context.settings == null) return;
        var (width, height) = SIZES[SizeIndexIn(context.settings)];
        window.SetWindowedSize(width, height);
        window.SetFullScreen(FullScreenIn(context.settings));
    }

    public static void SetFullScreen(bool on)
    {
        if (Window == null || Store == null) return;
        Store.SetString(KEY_FULL_SCREEN, on ? bool.TrueString : bool.FalseString);
        Store.Save();
        Window.SetFullScreen(on);
    }

    /// <summary>The next size of <see cref="SIZES"/>, stored and put on the window.</summary>
    public static void NextSize()
    {
        if (Window == null || Store == null) return;
        int next = (SizeIndex + 1) % SIZES.Length;
        Store.SetString(KEY_WINDOW_SIZE, next.ToString(CultureInfo.InvariantCulture));
        Store.Save();
        Window.SetWindowedSize(SIZES[next].width, SIZES[next].height);
    }
}
