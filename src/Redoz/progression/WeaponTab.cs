namespace Redoz;

/// <summary>The tabs of the weapon screen.</summary>
public enum WeaponTab
{
    None = 0,
    /// <summary>Normal guns.</summary>
    Rifle = 1,
    /// <summary>Special guns.</summary>
    Special = 2,
    Grenade = 3,
    MeleeWeapon = 4,
}
