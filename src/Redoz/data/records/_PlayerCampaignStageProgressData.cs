namespace Redoz;

/// <summary>
/// Stage id to three flags, indexed by difficulty: true when the stage was won at it. The stars of a
/// stage are its true flags.
/// </summary>
public sealed class _PlayerCampaignStageProgressData : Dictionary<string, List<bool>>
{
    public const int FLAGS_PER_STAGE = 3;

    /// <summary>The stage's flags, or a fresh all-false list that is not stored.</summary>
    public List<bool> GetProgress(string stageId) => TryGetValue(stageId, out var flags) ? flags : NewFlags();

    public static List<bool> NewFlags() => new(new bool[FLAGS_PER_STAGE]);

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerCampaignStageProgessData);
}
