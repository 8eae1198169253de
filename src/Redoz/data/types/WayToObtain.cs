namespace Redoz;

/// <summary>Extra ways to get an item not yet owned. 3 and 5 are reserved and show nothing.</summary>
public enum WayToObtain
{
    Coin = 0,
    Gem = 1,
    Medal = 2,
    DailyQuest = 4,
}
