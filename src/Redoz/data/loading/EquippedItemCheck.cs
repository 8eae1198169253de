using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Puts the equipped items back on the starting kit when the profile names one the tables no longer
/// have or the player does not own: soldier 0, Uzi, no special gun, grenade 500, knife.
/// </summary>
internal static class EquippedItemCheck
{
    public static void CheckRedoz(UserProfile profile)
    {
        int id = profile.redozId;
        bool valid = GameData.staticRedozData?.GetData(id) != null && GameData.playerRedozs?.ContainsKey(id) == true;
        if (!valid) FallBack(profile.redozId, StaticValue.REDOZ_ID_JOHN, "soldier");
    }

    public static void CheckGuns(UserProfile profile)
    {
        if (!IsOwnedGun(profile.gunNormalId, special: false))
            FallBack(profile.gunNormalId, StaticValue.GUN_ID_UZI, "normal gun");
        if (profile.gunSpecialId != StaticValue.GUN_ID_NONE && !IsOwnedGun(profile.gunSpecialId, special: true))
            FallBack(profile.gunSpecialId, StaticValue.GUN_ID_NONE, "special gun");
    }

    /// <summary>A grenade the table dropped also leaves the player's grenades.</summary>
    public static void CheckGrenade(UserProfile profile)
    {
        int id = profile.grenadeId;
        if (GameData.staticGrenadeData?.GetData(id) != null) return;
        GameData.playerGrenades?.RemoveGrenade(id);
        FallBack(profile.grenadeId, StaticValue.GRENADE_ID_F1, "grenade");
    }

    public static void CheckMeleeWeapon(UserProfile profile)
    {
        int id = profile.meleeWeaponId;
        bool valid = GameData.staticMeleeWeaponData?.GetData(id) != null && GameData.playerMeleeWeapons?.ContainsKey(id) == true;
        if (!valid) FallBack(profile.meleeWeaponId, StaticValue.MELEE_WEAPON_ID_KNIFE, "melee weapon");
    }

    private static bool IsOwnedGun(int id, bool special) =>
        GameData.staticGunData?.GetData(id) is { } info && info.isSpecialGun == special && GameData.playerGuns?.ContainsKey(id) == true;

    private static void FallBack(IntProfileData equipped, int fallback, string what)
    {
        if (equipped.Value == fallback) return;
        Log.Warning($"<color=orange>[profile]</color> the equipped {what} {equipped.Value} is not available; equipping {fallback}");
        equipped.Set(fallback);
    }
}
