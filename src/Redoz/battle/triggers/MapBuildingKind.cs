/*
 * Each value picks which build method MapSpawnerBuilder runs for a building entry.
 */
namespace Redoz;

public enum MapBuildingKind
{
    House,
    LabDoor,
    MilitaryBase,
}
