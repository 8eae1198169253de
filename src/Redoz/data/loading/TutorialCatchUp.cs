/*
 * Infers finished tutorials from the campaign, soldier and gun records, so it has to run after
 * those are loaded; it only ever marks tutorials complete.
 */
namespace Redoz;

/// <summary>Marks as done the tutorials whose lesson the player's progress shows was already learned.</summary>
internal static class TutorialCatchUp
{
    public static void Run(UserProfile profile)
    {
        var tutorials = GameData.playerTutorials;
        if (tutorials == null) return;
        if (GameData.playerCampaignStageProgress is { Count: > 0 })
        {
            tutorials.SetComplete(TutorialType.WorldMap);
            tutorials.SetComplete(TutorialType.Booster);
            tutorials.SetComplete(TutorialType.ActionInGame);
        }
        if ((GameData.playerRedozs?.GetRedozLevel(profile.redozId) ?? 1) >= 2)
            tutorials.SetComplete(TutorialType.Character);
        var guns = GameData.playerGuns;
        // A missing record or an unowned Uzi counts as level 1, hence untouched. A level 2 Uzi, or
        // owning GUN_ID_KAME_POWER, completes the weapon tutorial.
        bool untouchedArsenal = (guns?.GetGunLevel(StaticValue.GUN_ID_UZI) ?? 1) == 1 && guns?.ContainsKey(StaticValue.GUN_ID_KAME_POWER) != true;
        if (!untouchedArsenal) tutorials.SetComplete(TutorialType.Weapon);
    }
}
