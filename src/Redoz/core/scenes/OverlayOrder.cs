namespace Redoz;

/// <summary>Sorting layers of the screen overlays that sit above every scene's own drawing.</summary>
public static class OverlayOrder
{
    public const int POPUP_LAYER = 900;
    public const int LOADING_LAYER = 950;
    public const int FADE_LAYER = 1000;
}
