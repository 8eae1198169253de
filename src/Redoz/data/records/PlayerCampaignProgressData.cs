namespace Redoz;

/// <summary>Old-form progress of one difficulty: stage id to per-stage flags (only the presence of a stage counts).</summary>
public sealed class PlayerCampaignProgressData
{
    public Dictionary<string, List<bool>> stageProgress = new();
}
