namespace Redoz;

/// <summary>
/// The kit of a player who plays map 3's last stages, as the balance notes describe it: the Static Carbine (won at
/// 3.4) at its top level in hand, the soldier at his top level with his skill points left to spend, and three Med Kits.
/// Written into the loaded profile's records the way the upgrade screens would write them.
/// </summary>
public static class LateGameKit
{
    public const int GUN_ID = StaticValue.GUN_ID_TESLA_MINI;
    public const int GUN_LEVEL = 10;
    public const int SOLDIER_LEVEL = 16;
    public const int MED_KITS = 3;

    /// <summary>Upgrades the loaded profile (data loaded first); a profile already past a level keeps it.</summary>
    public static void Apply()
    {
        var guns = GameData.playerGuns;
        if (guns != null)
        {
            if (!guns.ContainsKey(GUN_ID)) guns.ReceiveNewGun(GUN_ID);
            KitUpgrades.RaiseGun(GUN_ID, GUN_LEVEL);
            KitUpgrades.PutInHand(GUN_ID);
        }
        KitUpgrades.RaiseSoldier(SOLDIER_LEVEL);
        var boosters = GameData.playerBoosters;
        int missing = MED_KITS - (boosters?.GetQuantityHave(BoosterType.Hp) ?? MED_KITS);
        if (missing > 0) boosters!.Receive(BoosterType.Hp, missing);
    }
}
