namespace Redoz;

/// <summary>Every campaign stage, in file order.</summary>
public sealed class _StaticCampaignStageData : List<StaticCampaignStageData>
{
    /// <summary>
    /// The enemies' base level on a stage: the stage level table's entry (1 when the stage has none),
    /// raised on the harder difficulties, within 1..<see cref="StaticValue.MAX_LEVEL_ENEMY"/>.
    /// </summary>
    public int GetLevelEnemy(string stageId, Difficulty difficulty)
    {
        var levels = GameData.campaignStageLevelData;
        if (levels == null || !levels.TryGetValue(stageId, out int level)) return 1;
        level += difficulty switch
        {
            Difficulty.Hard => StaticValue.LEVEL_INCREASE_MODE_HARD,
            Difficulty.Crazy => StaticValue.LEVEL_INCREASE_MODE_CRAZY,
            _ => 0,
        };
        return Math.Clamp(level, 1, StaticValue.MAX_LEVEL_ENEMY);
    }

    /// <summary>The coins a stage's map drops: the sum of the coin rewards of every record of the stage.</summary>
    public int GetCoinDrop(string stageId, Difficulty difficulty)
    {
        int coins = 0;
        foreach (var stage in this)
        {
            if (stage.stageNameId != stageId || stage.rewards == null || !stage.rewards.TryGetValue(difficulty, out var list)) continue;
            foreach (var reward in list)
                if (reward.type == RewardType.Coin) coins += reward.value;
        }
        return coins;
    }

    /// <summary>The completion coins of the last record of the stage; 0 when none.</summary>
    public int GetCoinCompleteStage(string stageId, Difficulty difficulty)
    {
        int coins = 0;
        foreach (var stage in this)
        {
            if (stage.stageNameId != stageId) continue;
            int i = (int)difficulty;
            coins = stage.coinCompleteStage != null && i >= 0 && i < stage.coinCompleteStage.Length ? stage.coinCompleteStage[i] : 0;
        }
        return coins;
    }

    /// <summary>The first-win rewards of the first record of the stage; null when none.</summary>
    public List<RewardData>? GetFirstTimeRewards(string stageId, Difficulty difficulty)
    {
        foreach (var stage in this)
        {
            if (stage.stageNameId != stageId) continue;
            return stage.firstTimeRewards != null && stage.firstTimeRewards.TryGetValue(difficulty, out var list) ? list : null;
        }
        return null;
    }
}
