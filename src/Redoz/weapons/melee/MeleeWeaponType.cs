/*
 * Tells melee weapons apart; each weapon's constructor sets its own value.
 */
namespace Redoz;

public enum MeleeWeaponType
{
    Knife = 0,
    Pan = 1,
    Guitar = 2,
}
