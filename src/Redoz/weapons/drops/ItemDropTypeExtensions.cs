namespace Redoz;

/// <summary>What the gun kinds of <see cref="ItemDropType"/> stand for.</summary>
public static class ItemDropTypeExtensions
{
    public static bool IsGun(this ItemDropType type) => type >= ItemDropType.GunSpread && type <= ItemDropType.GunFlame;

    /// <summary>The special gun a gun item gives (100 to 108 in the kinds' order), or no gun for the other kinds.</summary>
    public static int GunId(this ItemDropType type) =>
        type.IsGun() ? StaticValue.GUN_ID_SPREAD + (type - ItemDropType.GunSpread) : StaticValue.GUN_ID_NONE;
}
