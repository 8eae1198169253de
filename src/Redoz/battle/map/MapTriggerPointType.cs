/*
 * Selects what a map trigger does when the soldier touches it.
 */
namespace Redoz;

public enum MapTriggerPointType
{
    EnterZone = 0,
    LockZone = 1,
    LoadNextEnemyPack = 2,
}
