namespace Redoz;

/// <summary>
/// The upgrades a scripted player's kit writes into the loaded profile, the way the upgrade screens write them;
/// a record already at or past a level keeps it.
/// </summary>
public static class KitUpgrades
{
    /// <summary>Raises an owned gun to <paramref name="level"/>.</summary>
    public static void RaiseGun(int gunId, int level)
    {
        var guns = GameData.playerGuns;
        while (guns != null && guns.ContainsKey(gunId) && guns.GetGunLevel(gunId) < level) guns.IncreaseGunLevel(gunId);
    }

    /// <summary>Puts an owned gun in the soldier's normal-gun slot.</summary>
    public static void PutInHand(int gunId)
    {
        if (GameData.playerGuns?.ContainsKey(gunId) == true) ProfileManager.UserProfile.gunNormalId.Set(gunId);
    }

    /// <summary>Raises the soldier in play to <paramref name="level"/>.</summary>
    public static void RaiseSoldier(int level)
    {
        var soldiers = GameData.playerRedozs;
        int soldier = ProfileManager.UserProfile.redozId;
        while (soldiers != null && soldiers.ContainsKey(soldier) && soldiers.GetRedozLevel(soldier) < level) soldiers.IncreaseRedozLevel(soldier);
    }
}
