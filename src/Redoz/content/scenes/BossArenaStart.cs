namespace Redoz;

/// <summary>How a boss arena scene starts: a plain fight, the boss already in rage, or the boss dying after its entrance.</summary>
public enum BossArenaStart
{
    Fight = 0,
    Rage = 1,
    Death = 2,
}
