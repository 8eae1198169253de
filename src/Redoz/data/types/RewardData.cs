namespace Redoz;

/// <summary>One reward: a kind and an amount.</summary>
public sealed class RewardData
{
    public RewardType type;
    public int value;

    public RewardData() { }

    public RewardData(RewardType type, int value)
    {
        this.type = type;
        this.value = value;
    }
}
