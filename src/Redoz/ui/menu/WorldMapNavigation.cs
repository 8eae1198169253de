namespace Redoz;

/// <summary>How the world map opens: as usual, or on the stage after the one just won with its panel open.</summary>
public enum WorldMapNavigation
{
    None = 0,
    NextStageFromGame = 1,
}
