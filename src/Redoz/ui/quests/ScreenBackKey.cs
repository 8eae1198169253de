using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The back key of a menu screen: Escape closes the screen unless a notice is up, or was up a frame ago
/// (the same key press that closed the notice must not close the screen under it too).
/// </summary>
public static class ScreenBackKey
{
    public static bool IsPressed(ref bool wasNoticeShowing)
    {
        bool showing = Popup.Instance.IsShowing;
        bool pressed = Input.GetKeyUp(KeyCode.Escape) && !showing && !wasNoticeShowing;
        wasNoticeShowing = showing;
        return pressed;
    }
}
