/*
 * Identifies each tutorial by an explicit number, from 0 to 10; an unset value reads as WorldMap.
 */
namespace Redoz;

public enum TutorialType
{
    WorldMap = 0,
    Booster = 1,
    ActionInGame = 2,
    Weapon = 3,
    Character = 4,
    MenuFeatures = 5,
    RecommendUpgradeCharacter = 6,
    RecommendUpgradeWeapon = 7,
    FreeGift = 8,
    Mission = 9,
    DropGun = 10,
}
