namespace Redoz;

/// <summary>What a boss arena tells its boss besides where it stands: nothing, its minions' range, its minions' sides, or its laser's range.</summary>
public enum BossArenaKind
{
    Plain,
    Monkey,
    Professor,
    Venom,
}
