/*
 * Checks the kit that a campaign stage's predecessors would have paid for, in two ways. Plan is
 * compared across the whole campaign, stage by stage, to see that wins, coins, levels and guns
 * never go backwards and that no affordable upgrade is left unbought. Apply is then checked
 * through the profile: it changes nothing before the first stage, and a late stage started with
 * the kit shows it both in the soldier's hands and after a reload from the store. The tests share
 * static profile and game data, so the one that builds its own host clears them before and after.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// The kit the earlier stages paid for: nothing before the first stage, more with every stage won, never more
/// spent than earned, and written into the profile so the soldier carries it into the battle.
/// </summary>
[Collection("GameData")]
public sealed class EarnedKitTests
{
    /// <summary>
    /// Three maps of eight stages in playing order, 24 ids. The index therefore equals the number
    /// of stages won on the way there: campaign[3] has three before it.
    /// </summary>
    private static readonly string[] campaign = CampaignStageIds();

    private static string[] CampaignStageIds()
    {
        var ids = new List<string>();
        for (int map = 1; map <= 3; map++)
            for (int stage = 1; stage <= 8; stage++) ids.Add(MapUtils.StageId(map, stage));
        return ids.ToArray();
    }

    [Fact]
    public void Before_the_first_stage_the_kit_is_the_new_player_s()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        int soldier = ProfileManager.UserProfile.redozId;
        // The levels are copied out into a new dictionary, so a change made to the live gun
        // records by Apply would show in the comparison.
        var guns = GameData.playerGuns!.ToDictionary(g => g.Key, g => g.Value.level);
        int hand = ProfileManager.UserProfile.gunNormalId.Value;
        int soldierLevel = GameData.playerRedozs!.GetRedozLevel(soldier);
        int medKits = GameData.playerBoosters!.GetQuantityHave(BoosterType.Hp);
        int coins = GameData.playerResources!.coin;

        var plan = EarnedKit.Apply(campaign[0]);

        Assert.Empty(plan.stagesWon);
        Assert.Equal(0, plan.coinsSpent);
        Assert.Equal(guns, GameData.playerGuns!.ToDictionary(g => g.Key, g => g.Value.level));
        Assert.Equal(hand, ProfileManager.UserProfile.gunNormalId.Value);
        Assert.Equal(soldierLevel, GameData.playerRedozs.GetRedozLevel(soldier));
        Assert.Equal(medKits, GameData.playerBoosters.GetQuantityHave(BoosterType.Hp));
        Assert.Equal(coins, GameData.playerResources.coin);
    }

    [Fact]
    public void Each_stage_s_kit_holds_at_least_the_one_before_it_and_pays_for_itself()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var before = EarnedKit.Plan(campaign[0]);
        for (int i = 1; i < campaign.Length; i++)
        {
            var plan = EarnedKit.Plan(campaign[i]);
            string at = campaign[i];
            Assert.Equal(i, plan.stagesWon.Count);
            // Coins owned must strictly rise, since each step adds a win. The other amounts may
            // stay level, as a win need not pay for an upgrade.
            Assert.True(plan.coinsOwned > before.coinsOwned, $"{at}: a won stage paid nothing");
            Assert.True(plan.coinsSpent >= before.coinsSpent, $"{at}: spent {plan.coinsSpent} after {before.coinsSpent}");
            Assert.True(plan.coinsSpent <= plan.coinsOwned, $"{at}: spent {plan.coinsSpent} of {plan.coinsOwned}");
            Assert.True(plan.soldierLevel >= before.soldierLevel, $"{at}: soldier level {plan.soldierLevel} after {before.soldierLevel}");
            Assert.True(plan.medKitsBought >= before.medKitsBought, $"{at}: Med Kits bought fell");
            // Walks the earlier plan's guns, not the new one's, so a gun that vanished is caught
            // while newly won guns are allowed.
            foreach (var (gun, level) in before.gunLevels)
            {
                Assert.True(plan.gunLevels.TryGetValue(gun, out int now), $"{at}: gun {gun} was lost");
                Assert.True(now >= level, $"{at}: gun {gun} fell from level {level} to {now}");
            }
            Assert.True(plan.gunLevels.ContainsKey(plan.handGunId), $"{at}: the hand gun {plan.handGunId} is not owned");
            // Each plan is compared only with its neighbour; as none may fall, the last also holds
            // at least what the first did.
            before = plan;
        }
    }

    [Fact]
    public void The_coins_left_buy_no_further_level_and_the_hand_gun_is_the_newest_normal_gun_the_stages_gave()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var stages = GameData.staticCampaignStageData!;
        int starting = ProfileManager.UserProfile.gunNormalId.Value;
        int soldierId = ProfileManager.UserProfile.redozId;
        // Starts from the gun the profile holds and is carried across the loop, so a stage that
        // gives no normal gun leaves the expected hand gun unchanged.
        int newest = starting;
        for (int i = 1; i < campaign.Length; i++)
        {
            // Planning for stage i adds only the rewards of stage i - 1, the win just before it. A
            // stage with no reward list counts as an empty one.
            foreach (var reward in stages.GetFirstTimeRewards(campaign[i - 1], Difficulty.Normal) ?? new List<RewardData>())
            {
                int gun = RewardUtils.GetGunId(reward.type);
                // A negative id means the reward is not a gun. Special guns are skipped because
                // the hand gun has to be a normal one.
                if (gun >= 0 && !GameData.staticGunData!.GetData(gun)!.isSpecialGun) newest = gun;
            }
            var plan = EarnedKit.Plan(campaign[i]);
            Assert.Equal(newest, plan.handGunId);
            int left = plan.coinsOwned - plan.coinsSpent;
            var gunPrices = GameData.staticGunData!.GetData(newest)!.upgradeInfo;
            var soldierPrices = GameData.staticRedozData!.GetData(soldierId)!.upgradeInfo;
            int handLevel = plan.gunLevels[newest];
            int gunNext = NextOrZero(gunPrices, handLevel), soldierNext = NextOrZero(soldierPrices, plan.soldierLevel);
            // A price of 0 stands for no further level, which no amount of coins can buy.
            // Otherwise the rest must be below both prices: with 500 and 450 to pay, 449 left
            // passes and 450 fails.
            Assert.True((gunNext == 0 || left < gunNext) && (soldierNext == 0 || left < soldierNext),
                $"{campaign[i]}: {left} coins left beside a hand gun level of {gunNext} and a soldier level of {soldierNext}");
        }
        // Guards the loop above: had no stage given a normal gun, it would only have compared the
        // starting gun with itself.
        Assert.NotEqual(starting, newest);
        Assert.True(EarnedKit.Plan(campaign[^1]).soldierLevel > 1, "twenty-three wins bought no soldier level");
    }

    /// <summary>
    /// The entry at the current level is the price of the next one. With three prices, level 2
    /// reads the last entry and level 3 gives 0.
    /// </summary>
    private static int NextOrZero(int[] prices, int level) => level < prices.Length ? prices[level] : 0;

    [Fact]
    public void A_late_stage_played_with_the_earned_kit_puts_the_upgraded_hand_gun_in_the_soldier_s_hands_and_the_profile_keeps_it()
    {
        ProfileManager.Close();
        GameData.Clear();
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(seed: 1, settings: store);
        RedozGame.Install(host.context);
        try
        {
            const string stage = "3.7";
            BootServices.EnsureData();
            // Planned before the session begins, while the profile has no wins from the kit; once
            // they are recorded, applying it again lists none.
            var plan = EarnedKit.Plan(stage);
            var bot = AutoPlaySession.Begin(stage, Difficulty.Normal, AutoPlayKit.Earned);
            Assert.True(host.RunUntil(() => bot.IsPlaying, 60 * 20), "play never started");
            var soldier = (Redoz)GameController.Current!.Player!;
            // Waited for separately, because play may have begun before the gun is in his hands.
            Assert.True(host.RunUntil(() => soldier.normalGun != null, 60 * 20), "the soldier never took up his gun");
            var gun = Assert.IsType<LiveGun>(soldier.normalGun).gun;
            Assert.Equal(plan.handGunId, gun.id);
            // Without this, the level comparison below would also pass for a kit that upgraded
            // nothing.
            Assert.True(gun.level > 1, "the hand gun came in at level 1");
            Assert.Equal(plan.gunLevels[plan.handGunId], gun.level);

            // The profile read back from the store, as the next start of the game reads it.
            ProfileManager.Close();
            GameData.Clear();
            BootServices.EnsureData();
            Assert.Equal(plan.handGunId, ProfileManager.UserProfile.gunNormalId.Value);
            Assert.Equal(gun.level, GameData.playerGuns!.GetGunLevel(plan.handGunId));
            Assert.Equal(plan.soldierLevel, GameData.playerRedozs!.GetRedozLevel(ProfileManager.UserProfile.redozId));
            Assert.True(MapUtils.IsStagePassed(plan.stagesWon[^1], Difficulty.Normal), "the stages paid for are not among the profile's wins");

            // Those wins paid already: a second start with the kit adds nothing.
            int coins = GameData.playerResources!.coin;
            var again = EarnedKit.Apply(stage);
            Assert.Empty(again.stagesWon);
            Assert.Equal(gun.level, GameData.playerGuns.GetGunLevel(plan.handGunId));
            Assert.Equal(coins, GameData.playerResources.coin);
        }
        finally
        {
            // Runs even when an assertion fails, because the time scale, profile and game data are
            // static and would leak into the next test.
            Time.timeScale = 1f;
            ProfileManager.Close();
            GameData.Clear();
        }
    }
}
