using Raylib_cs;
using RColor = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// A small window that says why the game cannot start, for a player who launched it from a desktop and
/// would never see a line on standard error. It stays until a key, a click, the close button or its time.
/// Without a display it shows nothing and returns.
/// </summary>
public static class MessageWindow
{
    private const int Width = 720;
    private const int Height = 200;
    private const int Margin = 24;
    private const int TitleSize = 28;
    private const int TextSize = 18;
    private const int HintSize = 16;
    private const double ShownSeconds = 20;
    private const string Hint = "Press any key or click to close";

    public static void Show(string windowTitle, string heading, string message)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        InitWindow(Width, Height, windowTitle);
        if (!IsWindowReady()) return;
        try
        {
            SetTargetFPS(30);
            SetExitKey(KeyboardKey.Null);
            string text = Wrap(message, Width - 2 * Margin, TextSize);
            double until = GetTime() + ShownSeconds;
            while (!WindowShouldClose() && GetTime() < until)
            {
                if (GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left)) break;
                BeginDrawing();
                ClearBackground(new RColor(24, 26, 32, 255));
                DrawText(heading, Margin, Margin, TitleSize, new RColor(255, 200, 80, 255));
                DrawText(text, Margin, Margin + TitleSize + 16, TextSize, RColor.RayWhite);
                DrawText(Hint, Margin, Height - Margin - HintSize, HintSize, RColor.Gray);
                EndDrawing();
            }
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Breaks the message at spaces so each line fits <paramref name="width"/> pixels.</summary>
    private static string Wrap(string message, int width, int size)
    {
        var lines = new System.Text.StringBuilder();
        string line = "";
        foreach (string word in message.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && MeasureText(candidate, size) > width)
            {
                lines.Append(line).Append('\n');
                line = word;
            }
            else line = candidate;
        }
        return lines.Append(line).ToString();
    }
}
