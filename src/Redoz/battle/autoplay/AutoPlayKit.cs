namespace Redoz;

/// <summary>What the scripted player brings to a stage: the new player's kit, the kit of a player who has won the campaign up to map 3's end, or the kit the stages before this one paid for.</summary>
public enum AutoPlayKit
{
    Starting,
    Late,
    Earned,
}
