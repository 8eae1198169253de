namespace Redoz;

/// <summary>One booster kind.</summary>
public sealed class StaticBoosterData
{
    public BoosterType type;
    public string boosterName = "";
    public string description = "";
    /// <summary>Coins for one booster.</summary>
    public int price;
    /// <summary>Effect magnitude.</summary>
    public float value;
}
