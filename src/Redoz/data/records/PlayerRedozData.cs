namespace Redoz;

/// <summary>An owned soldier.</summary>
public sealed class PlayerRedozData
{
    public int id;
    /// <summary>From 1.</summary>
    public int level;
}
