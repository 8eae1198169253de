namespace Redoz;

/// <summary>One enemy of a stage's enemy data file: what it is, where it stands, which zone and pack it belongs to.</summary>
public sealed class EnemySpawnData
{
    /// <summary>The record's own position in the list; the coin distribution finds records by it.</summary>
    public int index;
    public int id;
    /// <summary>Kept in the file; placed enemies take the stage's enemy level.</summary>
    public int level;
    public MapPoint position;
    public int zoneId;
    /// <summary>Pack 1 is placed when the stage starts, the others by trigger points.</summary>
    public int packId;
    public bool isMainUnit;
    public bool isCanMove;
    public bool isCanJump;
    public bool isRunPassArea;
    public int bounty;
    public List<ItemDropData> items = new();

    public EnemySpawnData Copy()
    {
        var copy = (EnemySpawnData)MemberwiseClone();
        copy.items = new List<ItemDropData>(items.Count);
        foreach (var item in items) copy.items.Add(new ItemDropData(item.type, item.value, item.dropRate));
        return copy;
    }
}
