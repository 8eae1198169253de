/*
 * Wins stage 1.2 on Hard with a given number of grenade kills and perhaps a revive, then compares
 * the stars on the mode, on the win screen and in the player's records. The kills and the revive
 * are posted as events after the soldier has landed and before FinishStage ends the battle.
 */
namespace Redoz.Tests.battle.modes;

/// <summary>The stars of a campaign win: from the stage's quests as the battle met them, shown, stored, and a perfect win announced.</summary>
[Collection("GameData")]
public class CampaignStarsTests
{
    private static void Post(EventID id, object? param = null) => EventDispatcher.Instance.PostEvent(id, EventDispatcher.Instance, param);

    /// <summary>Stage 1.2 asks for two grenade kills and no revive.</summary>
    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(1, false, 2)]
    [InlineData(2, true, 2)]
    [InlineData(0, true, 1)]
    public void A_win_earns_a_star_for_the_win_and_one_per_quest_met(int grenadeKills, bool revived, int stars)
    {
        // One star is for the win itself: a single grenade kill without a revive gives 1 + 0 + 1 =
        // 2.
        using var world = CampaignWorld.Start("1.2", Difficulty.Hard);
        var perfect = new List<object?>();
        EventDispatcher.Instance.RegisterListener(EventID.FinishStageWith3Stars, (_, p) => perfect.Add(p));
        world.Deliver();
        for (int i = 0; i < grenadeKills; i++) Post(EventID.KillEnemyByGrenade);
        if (revived) Post(EventID.ReviveByGem);
        Post(EventID.FinishStage, Map.FINISH_STAGE_DELAY);
        Assert.True(world.host.RunUntil(() => world.mode.IsEnded, 60 * 10), "the soldier's victory ends the battle");

        Assert.Equal(stars, world.mode.starsEarned);
        Assert.Equal(stars, UIController.Current!.hudWin!.starsShown);
        Assert.Equal(stars, GameData.playerStageStars!.GetStars("1.2", Difficulty.Hard));
        Assert.Equal(0, GameData.playerStageStars.GetStars("1.2", Difficulty.Normal));
        // The perfect win is announced exactly once, and not at all below three stars.
        Assert.Equal(stars == 3 ? 1 : 0, perfect.Count);

        // Reloading from the same store shows that the stars were saved and not just held in
        // memory.
        ProfileManager.Close();
        ProfileManager.Init(world.store);
        GameDataLoader.LoadPlayerRecords();
        Assert.Equal(stars, GameData.playerStageStars!.GetStars("1.2", Difficulty.Hard));
    }
}
