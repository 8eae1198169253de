namespace Redoz;

/// <summary>
/// The level and bounty rules of trigger points and buildings. In the campaign, levels follow the stage
/// and its difficulty; elsewhere each spawner's own value is used as it stands.
/// </summary>
public static class SpawnerLevels
{
    public const int MIN_LEVEL = 1;
    /// <summary>A tenth of the stage's coin drop is shared among a building's units.</summary>
    public const float BUILDING_BOUNTY_SHARE = 0.1f;

    public static bool IsCampaign => GameData.mode == GameMode.Campaign && GameData.currentStage != null;

    /// <summary>The current stage's enemy level (its difficulty included); 1 outside the campaign.</summary>
    public static int StageLevel()
    {
        var stage = GameData.currentStage;
        if (!IsCampaign || stage == null) return MIN_LEVEL;
        return GameData.staticCampaignStageData?.GetLevelEnemy(stage.id, stage.difficulty) ?? MIN_LEVEL;
    }

    /// <summary>A machine's or boss's level: in the campaign raised by 2 on Hard and 7 on Crazy and held to 1…20.</summary>
    public static int ByDifficulty(int levelInNormal)
    {
        var stage = GameData.currentStage;
        if (!IsCampaign || stage == null) return levelInNormal;
        int raised = levelInNormal + stage.difficulty switch
        {
            Difficulty.Hard => StaticValue.LEVEL_INCREASE_MODE_HARD,
            Difficulty.Crazy => StaticValue.LEVEL_INCREASE_MODE_CRAZY,
            _ => 0,
        };
        return Math.Clamp(raised, MIN_LEVEL, StaticValue.MAX_LEVEL_ENEMY);
    }

    /// <summary>
    /// The coins each unit of a building carries: a tenth of the stage's coin drop shared among
    /// <paramref name="totalUnits"/> (single precision, to the nearest, ties to even). A building of no units shares nothing.
    /// </summary>
    public static int BountyPerUnit(int totalUnits)
    {
        var stage = GameData.currentStage;
        var stages = GameData.staticCampaignStageData;
        if (!IsCampaign || stage == null || stages == null || totalUnits <= 0) return 0;
        float share = stages.GetCoinDrop(stage.id, stage.difficulty) * BUILDING_BOUNTY_SHARE / totalUnits;
        return (int)MathF.Round(share, MidpointRounding.ToEven);
    }
}
