/*
 * Selects which device MapHazardBuilder.Build assembles for a map record.
 */
namespace Redoz;

public enum MapHazardKind
{
    Elevator,
    AutomaticElevator,
    LabAutoDoor,
    ExplosiveBridge,
    PoisonWater,
}
