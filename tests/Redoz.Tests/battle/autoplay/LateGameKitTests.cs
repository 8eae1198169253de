/*
 * Applies the late-game kit twice to a new player's records and checks the gun, its level, the
 * soldier's level and the Med Kits after each round against the kit's own constants.
 */
namespace Redoz.Tests.battle.autoplay;

/// <summary>The late-game kit the scripted player can bring: written into a new profile's records as the upgrade screens would, once.</summary>
[Collection("GameData")]
public sealed class LateGameKitTests
{
    [Fact]
    public void A_new_profile_gets_the_carbine_in_hand_a_levelled_soldier_and_med_kits_and_a_second_apply_changes_nothing()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        int soldier = ProfileManager.UserProfile.redozId;
        Assert.False(GameData.playerGuns!.ContainsKey(LateGameKit.GUN_ID), "a new player has not won the carbine");

        // The second round expects the same totals as the first, so a kit that added its Med Kits
        // again instead of filling up to MED_KITS would fail here.
        for (int round = 0; round < 2; round++)
        {
            LateGameKit.Apply();
            Assert.Equal(LateGameKit.GUN_LEVEL, GameData.playerGuns.GetGunLevel(LateGameKit.GUN_ID));
            Assert.Equal(LateGameKit.GUN_ID, (int)ProfileManager.UserProfile.gunNormalId);
            Assert.Equal(LateGameKit.SOLDIER_LEVEL, GameData.playerRedozs!.GetRedozLevel(soldier));
            Assert.Equal(LateGameKit.MED_KITS, GameData.playerBoosters!.GetQuantityHave(BoosterType.Hp));
        }
    }
}
