namespace Redoz;

/// <summary>The kind of weapon a hit came from.</summary>
public enum WeaponType
{
    None = 0,
    NormalGun = 1,
    SpecialGun = 2,
    MeleeWeapon = 3,
    Grenade = 4,
    DropGun = 5,
}
