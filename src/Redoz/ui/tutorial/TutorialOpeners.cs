namespace Redoz;

/// <summary>
/// When each lesson is offered. A lesson is offered only while the player's record says it is not done; the
/// lessons that spend (the boosters, the weapon and soldier upgrades) also need the coins to follow them through,
/// and are put away for good when those are short (or when the lesson they lead to is already learned), so a
/// player is never left at a card that asks for a purchase the wallet cannot pay.
/// </summary>
public static class TutorialOpeners
{
    /// <summary>Done, or no record loaded (a scene opened on its own): nothing is offered either way.</summary>
    public static bool IsDone(TutorialType type) => GameData.playerTutorials?.IsCompletedStep(type) ?? true;

    public static void MarkDone(TutorialType type) => GameData.playerTutorials?.SetComplete(type);

    private static int Coins => GameData.playerResources?.coin ?? 0;

    /// <summary>The weapon lesson: the first rifle untouched, the energy cannon not owned, and coins for the rifle's first two upgrades.</summary>
    public static bool CanTeachWeapon()
    {
        var guns = GameData.playerGuns;
        if (guns == null || guns.GetGunLevel(StaticValue.GUN_ID_UZI) != 1 || guns.ContainsKey(StaticValue.GUN_ID_KAME_POWER)) return false;
        var steps = GameData.staticGunData?.GetData(StaticValue.GUN_ID_UZI)?.upgradeInfo;
        return steps != null && steps.Length > 2 && Coins >= steps[1] + steps[2];
    }

    /// <summary>The soldier lesson: coins for the soldier's first upgrade.</summary>
    public static bool CanTeachCharacter()
    {
        int id = ProfileManager.IsInitialised ? ProfileManager.UserProfile.redozId.Value : 0;
        var steps = GameData.staticRedozData?.GetData(id)?.upgradeInfo;
        return steps != null && steps.Length > 1 && Coins >= steps[1];
    }

    /// <summary>The booster lesson has the player buy a coin magnet: it needs the coins for one.</summary>
    public static bool CanTeachBooster()
    {
        var magnet = GameData.staticBoosterData?.GetData(BoosterType.CoinMagnet);
        return magnet != null && Coins >= magnet.price;
    }

    /// <summary>
    /// Whether an opener shows <paramref name="type"/> now: false when it is done; when <paramref name="canTeach"/>
    /// is false the lesson is marked done at once without being shown.
    /// </summary>
    public static bool Offer(TutorialType type, bool canTeach)
    {
        if (IsDone(type)) return false;
        if (canTeach) return true;
        MarkDone(type);
        return false;
    }
}
