namespace Redoz;

/// <summary>One melee weapon of the design table.</summary>
public sealed class StaticMeleeWeaponData
{
    public int id;
    public string weaponName = "";
    /// <summary>Format of the per-level stats asset path; "{0}" is the level.</summary>
    public string statsPath = "";
    public int coinUnlock, gemUnlock, medalUnlock;
    /// <summary>Length = maximum level; element L is the coin price from L to L + 1.</summary>
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();
}
