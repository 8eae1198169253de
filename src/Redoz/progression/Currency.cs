namespace Redoz;

/// <summary>The currencies a weapon can be unlocked with.</summary>
public enum Currency
{
    Coin = 0,
    Gem = 1,
    Medal = 2,
}
