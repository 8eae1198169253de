namespace Redoz;

/// <summary>Owned soldiers, keyed by soldier id.</summary>
public sealed class _PlayerRedozData : Dictionary<int, PlayerRedozData>
{
    /// <summary>1 for a soldier not owned.</summary>
    public int GetRedozLevel(int id) => TryGetValue(id, out var redoz) ? redoz.level : 1;

    public void IncreaseRedozLevel(int id)
    {
        if (!TryGetValue(id, out var redoz)) return;
        redoz.level++;
        Save();
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerRedozData);
}
