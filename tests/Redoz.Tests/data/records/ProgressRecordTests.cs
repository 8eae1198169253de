/*
 * Changes the progress records held by GameData, through their methods or directly in memory, and
 * compares the live object with the JSON stored for the matching profile value. Each test gets a
 * new DataWorld, so the expected texts also contain entries that Load supplied, such as soldier 0
 * with skills 1 to 3. Several tests turn on the gap between memory and store: a getter may hand
 * out or list something without saving it, while the methods that record progress write the whole
 * record.
 */
namespace Redoz.Tests;

/// <summary>Soldiers and skills, campaign progress, boxes, daily quests, achievements and tutorials.</summary>
[Collection("GameData")]
public sealed class ProgressRecordTests : IDisposable
{
    private readonly DataWorld world = new DataWorld().Load();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Level 5 with two learned skills leaves 5 - 1 - 2 = 2 points. Level 2 with three learned
    /// would give -2, and the expected 0 shows that the result is clamped.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(5, 2, 2)]
    [InlineData(5, 0, 4)]
    [InlineData(2, 3, 0)]
    public void Unused_skill_points_are_soldier_levels_above_one_less_learned_skills(int soldierLevel, int learned, int unused)
    {
        GameData.playerRedozs![0].level = soldierLevel;
        var skills = GameData.playerRedozSkills!.GetRedozSkillProgress(0)!;
        // ToArray copies the keys first, so the loop does not write to the dictionary it is
        // enumerating. Each chosen skill gets level 1, which makes the points used equal to the
        // number of skills learned.
        foreach (int id in skills.Keys.Take(learned).ToArray()) skills[id] = 1;
        Assert.Equal(learned, GameData.playerRedozSkills.GetUsedSkillPoints(0));
        Assert.Equal(unused, GameData.playerRedozSkills.GetUnusedSkillPoints(0));
    }

    [Fact]
    public void Skills_rise_only_when_listed_reset_to_zero_and_save_the_whole_record()
    {
        var skills = GameData.playerRedozSkills!.GetRedozSkillProgress(0)!;
        skills.IncreaseLevel(2);
        skills.IncreaseLevel(2);
        // Skill 77 is not listed for this soldier, so the call must neither raise it nor add an
        // entry.
        skills.IncreaseLevel(77);
        Assert.Equal(2, skills.GetSkillLevel(2));
        Assert.Equal(0, skills.GetSkillLevel(77));
        Assert.False(skills.ContainsKey(77));
        // The calls went to one soldier's skills, yet the stored text is the whole map keyed by
        // soldier id, so the inner object has to trigger a save of its owner.
        Assert.Equal("{\"0\":{\"1\":0,\"2\":2,\"3\":0}}", world.StoredPlain(world.Profile.playerRedozSkillData));
        skills.Reset();
        Assert.Equal("{\"0\":{\"1\":0,\"2\":0,\"3\":0}}", world.StoredPlain(world.Profile.playerRedozSkillData));
        // A soldier without an entry gives null, not an empty set of skills, so callers must
        // check.
        Assert.Null(GameData.playerRedozSkills.GetRedozSkillProgress(1));
    }

    [Fact]
    public void Soldier_levels_rise_for_owned_soldiers_only()
    {
        GameData.playerRedozs!.IncreaseRedozLevel(0);
        // Soldier 3 is not owned: the raise adds no entry, and the getter still answers 1 for him.
        // Level 1 is therefore no proof of ownership.
        GameData.playerRedozs.IncreaseRedozLevel(3);
        Assert.Equal(2, GameData.playerRedozs.GetRedozLevel(0));
        Assert.Equal(1, GameData.playerRedozs.GetRedozLevel(3));
        Assert.Equal("{\"0\":{\"id\":0,\"level\":2}}", world.StoredPlain(world.Profile.playerRedozData));
    }

    [Fact]
    public void Stage_progress_of_an_unplayed_stage_is_a_fresh_list_that_is_not_stored()
    {
        var progress = GameData.playerCampaignStageProgress!;
        var flags = progress.GetProgress("2.4");
        Assert.Equal(new[] { false, false, false }, flags);
        // Writes into the list that was handed out. The next GetProgress call builds a new one, so
        // the change is lost; altering the returned list does not record progress for an unplayed
        // stage.
        flags[0] = true;
        Assert.Empty(progress);
        Assert.False(progress.GetProgress("2.4")[0]);
    }

    [Fact]
    public void Star_boxes_open_per_map_and_are_claimed_by_index()
    {
        var boxes = GameData.playerCampaignRewardProgress!;
        boxes.AddNewProgress(MapType.Map_2_Lab);
        boxes.ClaimReward(MapType.Map_1_Desert, 1);
        boxes[MapType.Map_1_Desert][0] = false;
        // The map already has its boxes, so adding it again must not reset them: index 1 stays
        // claimed in the stored text.
        boxes.AddNewProgress(MapType.Map_1_Desert);
        // Map_3_Jungle was not opened, so claiming there creates no entry. The next claim uses
        // index 3, one past the end of a three-box list, and is ignored instead of throwing.
        boxes.ClaimReward(MapType.Map_3_Jungle, 0);
        boxes.ClaimReward(MapType.Map_2_Lab, 3);
        Assert.Equal("{\"Map_1_Desert\":[false,true,false],\"Map_2_Lab\":[false,false,false]}", world.StoredPlain(world.Profile.playerCampaignRewardProgessData));
    }

    [Fact]
    public void Ready_daily_quests_have_reached_their_target_and_are_not_claimed()
    {
        var quests = GameData.playerDailyQuests!;
        quests[0].progress = 12;
        quests[1].progress = 3;
        Assert.Equal(2, quests.GetNumberReadyQuest());
        // The claim takes this quest out of the count, leaving 1. The added COMPLETE_STAGE entry
        // with progress 9 brings it back to 2, and the BUY_AMMO entry adds nothing.
        quests[1].isClaimed = true;
        quests.Add(new PlayerDailyQuestData { type = DailyQuestType.COMPLETE_STAGE, progress = 9 });
        quests.Add(new PlayerDailyQuestData { type = DailyQuestType.BUY_AMMO, progress = 99 });
        // The second COMPLETE_STAGE entry counts on its own; BUY_AMMO has no target in the table.
        Assert.Equal(2, quests.GetNumberReadyQuest());
        Assert.True(quests.IsAlreadyClaimed(DailyQuestType.COMPLETE_STAGE));
        Assert.False(quests.IsAlreadyClaimed(DailyQuestType.KILL_ENEMY));
        Assert.False(quests.IsAlreadyClaimed(DailyQuestType.SHARE_FACEBOOK));
    }

    [Fact]
    public void Ready_achievements_have_reached_their_current_milestone_and_completed_ones_claimed_all()
    {
        var achievements = GameData.playerAchievements!;
        achievements[AchievementType.KILL_ENEMY].progress = 10;
        // Progress of 100 does not make this entry ready, because its one claim already completes
        // it. Only KILL_ENEMY is counted below.
        achievements[AchievementType.PLAY_STAGE] = new PlayerAchievementData { type = AchievementType.PLAY_STAGE, claimTimes = 1, progress = 100 };
        Assert.Equal(1, achievements.GetNumberReadyAchievement());
        Assert.True(achievements.IsAlreadyCompleted(AchievementType.PLAY_STAGE));
        Assert.False(achievements.IsAlreadyCompleted(AchievementType.KILL_ENEMY));
        Assert.False(achievements.IsAlreadyCompleted(AchievementType.WIN_STAGE));
        // With one claim recorded, the same progress of 10 is no longer ready, so readiness
        // depends on claimTimes as well as on progress.
        achievements[AchievementType.KILL_ENEMY].claimTimes = 1;
        Assert.Equal(0, achievements.GetNumberReadyAchievement());
    }

    [Fact]
    public void Asking_about_an_unlisted_tutorial_step_lists_it_in_memory_and_completing_one_saves()
    {
        var tutorials = GameData.playerTutorials!;
        // The question itself adds a false entry, which the indexer on the next line relies on.
        // The stored text stays an empty object because asking does not save.
        Assert.False(tutorials.IsCompletedStep(TutorialType.FreeGift));
        Assert.False(tutorials[TutorialType.FreeGift]);
        Assert.Equal("{}", world.StoredPlain(world.Profile.playerTutorialData)!.Trim());
        tutorials.SkipTutorial(TutorialType.Mission);
        Assert.True(tutorials.IsCompletedStep(TutorialType.Mission));
        // Saving writes the whole record, so the FreeGift entry that had been listed only in
        // memory reaches the store together with Mission.
        Assert.Equal("{\"FreeGift\":false,\"Mission\":true}", world.StoredPlain(world.Profile.playerTutorialData));
    }
}
