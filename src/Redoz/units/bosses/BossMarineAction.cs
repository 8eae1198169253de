namespace Redoz;

/// <summary>What the submarine does next when its ram check finds the boat out of reach.</summary>
public enum BossMarineAction
{
    None = 0,
    Rocket = 1,
    Torpedo = 2,
    SpawnMarine = 3,
    Gore = 4,
}
