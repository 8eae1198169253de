namespace Redoz;

/// <summary>One item a unit may drop: hit points for health, coins for a coin (guns ignore the value), and its chance in percent.</summary>
public sealed class ItemDropData
{
    public ItemDropType type;
    public float value;
    public float dropRate;

    public ItemDropData() { }

    public ItemDropData(ItemDropType type, float value, float dropRate)
    {
        this.type = type;
        this.value = value;
        this.dropRate = dropRate;
    }
}
