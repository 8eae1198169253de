namespace Redoz;

/// <summary>What a reward grants. Booster and weapon kinds grant that item; for a weapon the amount is ignored.</summary>
public enum RewardType
{
    Coin = 0,
    Gem = 1,
    Exp = 2,
    Stamina = 3,
    Medal = 4,
    TournamentTicket = 5,
    BoosterHp = 50,
    BoosterDamage = 51,
    BoosterCoinMagnet = 52,
    BoosterSpeed = 53,
    BoosterCritical = 54,
    GunM4 = 100,
    GunSpread = 101,
    GunScarH = 102,
    GunBullpup = 103,
    GunKamePower = 104,
    GunSniperRifle = 105,
    GunTeslaMini = 106,
    GunLaser = 107,
    GunFlame = 108,
    GrenadeF1 = 200,
    GrenadeTet = 201,
    MeleeWeaponPan = 250,
    MeleeWeaponGuitar = 251,
}
