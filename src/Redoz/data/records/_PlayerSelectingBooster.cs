namespace Redoz;

/// <summary>The boosters picked for the next battle.</summary>
public sealed class _PlayerSelectingBooster : List<BoosterType>
{
    public void Save() => PlayerRecordStore.Save(this, static p => p.playerSelectingBooster);
}
