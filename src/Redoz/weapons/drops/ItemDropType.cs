namespace Redoz;

/// <summary>What a dead unit can leave behind. The gun kinds stand for the special guns 100 to 108 in order.</summary>
public enum ItemDropType
{
    Health = 0,
    Ammo = 1,
    Coin = 2,
    GunSpread = 3,
    GunRocketChaser = 4,
    GunFamas = 5,
    GunLaser = 6,
    GunSplit = 7,
    GunFireBall = 8,
    GunTesla = 9,
    GunKamePower = 10,
    GunFlame = 11,
}
