namespace Redoz;

/// <summary>One extra stat change a piece of equipment may carry. Equipment is made with an empty list and no weapon fills or applies it.</summary>
public sealed class EquipmentOption
{
    public StatsType type;
    public EquipmentOptionAdjust adjustType;
    public float value;

    public EquipmentOption(StatsType type, EquipmentOptionAdjust adjustType, float value)
    {
        this.type = type;
        this.adjustType = adjustType;
        this.value = value;
    }
}
