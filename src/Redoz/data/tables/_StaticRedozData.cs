namespace Redoz;

/// <summary>The soldier table, keyed by soldier id.</summary>
public sealed class _StaticRedozData : Dictionary<int, StaticRedozData>
{
    public StaticRedozData? GetData(int id) => TryGetValue(id, out var redoz) ? redoz : null;
}
