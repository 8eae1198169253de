namespace Redoz;

/// <summary>How an <see cref="EquipmentOption"/> changes its stat.</summary>
public enum EquipmentOptionAdjust
{
    Percent = 0,
    Point = 1,
}
