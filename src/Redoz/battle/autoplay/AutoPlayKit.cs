namespace Redoz;

/// <summary>What the scripted player brings to a stage: the new player's kit, or the kit of a player who has won the campaign up to map 3's end.</summary>
public enum AutoPlayKit
{
    Starting,
    Late,
}
