namespace Redoz;

/// <summary>One grenade of the design table.</summary>
public sealed class StaticGrenadeData
{
    public int id;
    public string grenadeName = "";
    /// <summary>Format of the per-level stats asset path; "{0}" is the level.</summary>
    public string statsPath = "";
    public int coinUnlock, gemUnlock, medalUnlock;
    /// <summary>Coins per grenade bought.</summary>
    public int pricePerUnit;
    /// <summary>Length = maximum level; element L is the coin price from L to L + 1.</summary>
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();
}
