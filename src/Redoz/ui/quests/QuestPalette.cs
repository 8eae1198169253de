using Redoz.Engine;

namespace Redoz;

/// <summary>The colours of the quest and gift screens.</summary>
public static class QuestPalette
{
    public static readonly Color badge = new(0.93f, 0.26f, 0.3f);
    public static readonly Color tabOn = UITheme.orange;
    public static readonly Color tabOff = new(0.24f, 0.28f, 0.38f);
    public static readonly Color achieved = new(0.45f, 0.9f, 0.4f);
    public static readonly Color rowReady = new(0.2f, 0.26f, 0.16f, 0.95f);
    public static readonly Color bar = new(1f, 0.72f, 0.2f);
    public static readonly Color today = new(1f, 0.84f, 0.22f);
    public static readonly Color boxClosed = new(0.42f, 0.46f, 0.56f);
    public static readonly Color boxReady = new(1f, 0.76f, 0.2f);
    public static readonly Color boxOpened = new(0.22f, 0.25f, 0.33f);
    public static readonly Color boxBand = new(0.55f, 0.3f, 0.12f);
    public static readonly Color unusable = new(0.3f, 0.33f, 0.4f);

    /// <summary>A button that cannot be pressed yet is drawn grey, so it never looks like an offer.</summary>
    public static void SetUsable(UIButton button, bool usable, Color colour)
    {
        button.interactable = usable;
        if (button.targetGraphic != null) button.targetGraphic.color = usable ? colour : unusable;
    }
}
