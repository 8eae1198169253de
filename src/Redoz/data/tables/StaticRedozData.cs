namespace Redoz;

/// <summary>One playable soldier.</summary>
public sealed class StaticRedozData
{
    public int id;
    public string redozName = "";
    public string country = "";
    public string description = "";
    /// <summary>Length = maximum level; element L is the coin price from L to L + 1.</summary>
    public int[] upgradeInfo = Array.Empty<int>();
}
