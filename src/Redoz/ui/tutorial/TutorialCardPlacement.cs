namespace Redoz;

/// <summary>Where an overlay's text card sits beside the highlighted control.</summary>
public enum TutorialCardPlacement
{
    /// <summary>On the side of the screen with more room.</summary>
    Auto = 0,
    Above = 1,
    Below = 2,
    /// <summary>A card at the top of the screen that leaves the battle free to play.</summary>
    BattleBanner = 3,
}
