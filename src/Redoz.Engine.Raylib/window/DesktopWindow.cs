using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// The game's native window: owns the raylib context, presents the canvas letterboxed at 16:9,
/// toggles full screen (F11 or Alt+Enter) and reports focus loss as a pause.
/// Raylib keeps one global window, so only one of these may be open at a time.
/// </summary>
public sealed class DesktopWindow : IDisposable, IDisplayWindow
{
    private static bool open;

    private readonly RaylibRenderer renderer;
    private readonly RaylibInput input;
    private Letterbox letterbox;
    private int windowedWidth;
    private int windowedHeight;
    private Vector2 windowedPosition;
    private bool disposed;

    public DesktopWindow(string title, int width = 1280, int height = 720)
    {
        if (open) throw new InvalidOperationException("a desktop window is already open");
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA hint: everything is drawn into the canvas render texture, which raylib never
        // multisamples, so the hint would only cost a multisampled window buffer for nothing.
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, title);
        if (!IsWindowReady()) throw new InvalidOperationException("could not open the window (no display or OpenGL 3.3)");
        open = true;

        SetWindowMinSize(320, 180);
        SetTargetFPS(60);
        // Escape is the game's back key; closing is the window's business.
        SetExitKey(KeyboardKey.Null);

        try
        {
            renderer = new RaylibRenderer();
        }
        catch
        {
            CloseWindow();
            open = false;
            throw;
        }
        letterbox = CurrentLetterbox();
        input = new RaylibInput(letterbox);
    }

    public IRenderer Renderer => renderer;
    public IInputSource Input => input;

    /// <summary>The close button was pressed (or the system asked the window to close).</summary>
    public bool CloseRequested => WindowShouldClose();

    /// <summary>True while the window is unfocused or minimised.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised once each time <see cref="IsPaused"/> changes, with its new value.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Call before the game updates: handles the window keys and places the canvas.</summary>
    public void BeginFrame()
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
            ToggleFullScreen();

        bool paused = !IsWindowFocused() || IsWindowMinimized();
        if (paused != IsPaused)
        {
            IsPaused = paused;
            PauseChanged?.Invoke(paused);
        }

        letterbox = CurrentLetterbox();
        input.letterbox = letterbox;
    }

    /// <summary>Shows the frame the renderer finished: the canvas centred in black bars.</summary>
    public void EndFrame()
    {
        var box = letterbox;
        var canvas = renderer.CanvasTexture;
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored bottom-up; a negative source height turns them the right way up.
        DrawTexturePro(canvas,
            new Rectangle(0, 0, canvas.Width, -canvas.Height),
            new Rectangle(box.x, box.y, box.width, box.height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndDrawing();
    }

    /// <summary>
    /// Writes what the window shows (bars included) as a PNG at <paramref name="fullPath"/>, creating its
    /// folder. Call after <see cref="EndFrame"/>. False, with an error logged, when it could not be saved.
    /// </summary>
    public unsafe bool SaveScreenshot(string fullPath)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(fullPath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            var image = LoadImageFromScreen();
            if (image.Data == null)
            {
                Log.Error($"Screenshot failed: could not read the window's pixels for {fullPath}");
                return false;
            }
            try
            {
                // Encode in memory and let .NET write the file: it honours the path exactly (any extension,
                // non-ASCII folders on every platform), where raylib's own export goes by extension and C file APIs.
                int length = 0;
                byte* png;
                fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &length);
                if (png == null || length <= 0)
                {
                    Log.Error($"Screenshot failed: could not encode {fullPath} as PNG");
                    return false;
                }
                try
                {
                    using var file = new FileStream(fullPath, FileMode.Create, FileAccess.Write);
                    file.Write(new ReadOnlySpan<byte>(png, length));
                }
                finally
                {
                    MemFree(png);
                }
            }
            finally
            {
                UnloadImage(image);
            }
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Screenshot failed: {fullPath}: {e.Message}");
            return false;
        }
    }

    public bool isFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullScreen(bool on)
    {
        if (on != isFullScreen) ToggleFullScreen();
    }

    public (int width, int height) windowedSize => isFullScreen ? (windowedWidth, windowedHeight) : (GetScreenWidth(), GetScreenHeight());

    public void SetWindowedSize(int width, int height)
    {
        windowedWidth = width;
        windowedHeight = height;
        if (!isFullScreen) SetWindowSize(width, height);
    }

    private Letterbox CurrentLetterbox() => Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), new Vector2(RaylibRenderer.CanvasWidth, RaylibRenderer.CanvasHeight));

    private void ToggleFullScreen()
    {
        if (!IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            windowedWidth = GetScreenWidth();
            windowedHeight = GetScreenHeight();
            windowedPosition = GetWindowPosition();
            ToggleBorderlessWindowed();
        }
        else
        {
            ToggleBorderlessWindowed();
            SetWindowSize(windowedWidth, windowedHeight);
            SetWindowPosition((int)windowedPosition.X, (int)windowedPosition.Y);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        renderer.Dispose();
        CloseWindow();
        open = false;
    }
}
