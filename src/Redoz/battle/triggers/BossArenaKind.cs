namespace Redoz;

/// <summary>What a boss arena tells its boss besides where it stands: nothing, its minions' range, its minions' sides, its laser's range, or where its frogmen surface.</summary>
public enum BossArenaKind
{
    Plain,
    Monkey,
    Professor,
    Venom,
    Submarine,
}
