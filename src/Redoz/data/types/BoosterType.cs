/*
 * Keys the booster table; None is what rewards without a booster map to.
 */
namespace Redoz;

public enum BoosterType
{
    None = -1,
    Hp = 0,
    Grenade = 1,
    Damage = 2,
    CoinMagnet = 3,
    Speed = 4,
    Critical = 5,
}
