/*
 * Holds the menu's fixed colours as shared read-only values; StageButton picks between the open
 * and locked ones, MapChooser between the two page ones.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The colours of the main menu and the world map.</summary>
public static class MenuPalette
{
    public static readonly Color stageOpen = new(0.2f, 0.56f, 0.97f);
    public static readonly Color stageLocked = new(0.3f, 0.33f, 0.4f);
    public static readonly Color currentRing = new(1f, 0.84f, 0.22f, 0.9f);
    /// <summary>
    /// Equal to stageLocked today but a separate field, so a change to one does not reach the
    /// other.
    /// </summary>
    public static readonly Color difficultyLocked = new(0.3f, 0.33f, 0.4f);
    public static readonly Color pageActive = new(1f, 0.84f, 0.22f);
    public static readonly Color pageInactive = new(0.35f, 0.4f, 0.5f);
    public static readonly Color barBack = new(0.05f, 0.07f, 0.12f, 0.95f);
    public static readonly Color barFill = new(0.35f, 0.8f, 0.27f);
    public static readonly Color medal = new(0.95f, 0.6f, 0.3f);
    public static readonly Color gem = new(0.45f, 0.85f, 1f);
    public static readonly Color tick = new(0.45f, 0.95f, 0.4f);
}
