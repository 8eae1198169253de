namespace Redoz;

/// <summary>
/// Campaign progress in the old per-difficulty form. Only read to convert older profiles into
/// <see cref="_PlayerCampaignStageProgressData"/>; its slot is emptied afterwards.
/// </summary>
public sealed class _PlayerCampaignProgressData : Dictionary<Difficulty, PlayerCampaignProgressData>
{
    public void Save() => PlayerRecordStore.Save(this, static p => p.playerCampaignProgessData);
}
