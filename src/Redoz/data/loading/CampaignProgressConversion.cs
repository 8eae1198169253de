namespace Redoz;

/// <summary>
/// Loads the campaign stage progress, first converting the old per-difficulty form when the profile
/// still holds it: every stage listed under a difficulty counts as won at that difficulty.
/// </summary>
internal static class CampaignProgressConversion
{
    public static void Load(UserProfile profile)
    {
        string? old = profile.playerCampaignProgessData.Value;
        if (!string.IsNullOrEmpty(old))
        {
            if (RecordSlotReader.TryParse(old, out _PlayerCampaignProgressData? progress, out string? error))
            {
                GameData.playerCampaignProgress = progress;
                var converted = Convert(progress!);
                profile.playerCampaignProgessData.Set("");
                profile.playerCampaignStageProgessData.Set(DataJson.Serialize(converted));
                GameData.playerCampaignStageProgress = converted;
                return;
            }
            RecordSlotReader.KeepUnreadable(profile.playerCampaignProgessData, old, error!);
            profile.playerCampaignProgessData.Set("");
        }
        GameData.playerCampaignStageProgress = RecordSlotReader.Read<_PlayerCampaignStageProgressData>(
            profile.playerCampaignStageProgessData, StaticValue.PATH_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, out _);
    }

    /// <summary>The old lists' contents are not used: being listed is what counts.</summary>
    public static _PlayerCampaignStageProgressData Convert(_PlayerCampaignProgressData old)
    {
        var stages = new _PlayerCampaignStageProgressData();
        foreach (var (difficulty, data) in old)
        {
            int d = (int)difficulty;
            if (data?.stageProgress == null || d < 0 || d >= _PlayerCampaignStageProgressData.FLAGS_PER_STAGE) continue;
            foreach (string stageId in data.stageProgress.Keys)
            {
                if (!stages.TryGetValue(stageId, out var flags)) stages[stageId] = flags = _PlayerCampaignStageProgressData.NewFlags();
                flags[d] = true;
            }
        }
        return stages;
    }
}
