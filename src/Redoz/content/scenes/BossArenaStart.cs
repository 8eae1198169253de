namespace Redoz;

/// <summary>
/// How a boss arena scene starts: a plain fight, the boss already in rage, the boss dying after its entrance, or
/// a real fight for the scripted player (no keep-alive, no auto-fire, no debug keys, one boss).
/// </summary>
public enum BossArenaStart
{
    Fight = 0,
    Rage = 1,
    Death = 2,
    Scripted = 3,
}
