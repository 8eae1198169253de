namespace Redoz.Engine;

/// <summary>The desktop window, for a settings screen: full screen or a window of a chosen size. The headless host has none.</summary>
public interface IDisplayWindow
{
    bool isFullScreen { get; }
    void SetFullScreen(bool on);

    /// <summary>The size of the window when it is not full screen.</summary>
    (int width, int height) windowedSize { get; }
    void SetWindowedSize(int width, int height);
}
