namespace Redoz;

/// <summary>One gun of the design table.</summary>
public sealed class StaticGunData
{
    public int id;
    /// <summary>Position within its group (normal or special) in lists.</summary>
    public int index;
    /// <summary>Special guns have limited ammunition.</summary>
    public bool isSpecialGun;
    public string gunName = "";
    /// <summary>Format of the per-level stats asset path; "{0}" is the level.</summary>
    public string statsPath = "";
    /// <summary>Unlock prices; 0 = not sold for that currency.</summary>
    public int coinUnlock, gemUnlock, medalUnlock;
    /// <summary>Coins per missing unit of ammunition when refilling.</summary>
    public int ammoPrice;
    /// <summary>Length = maximum level; element L is the coin price from L to L + 1 (element 0 unused).</summary>
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();
}
