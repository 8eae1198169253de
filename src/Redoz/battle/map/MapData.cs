namespace Redoz;

/// <summary>A stage's enemy data file "JSON/Map Enemy Data/{stage id}": its enemies, bomber and helicopter points.</summary>
public sealed class MapData
{
    public List<EnemySpawnData> enemyData = new();
    public List<BomberPointData> bomberData = new();
    public List<HelicopterPointData> helicopterData = new();
    public BossPointData? bossData;

    /// <summary>A deep copy: records, their drop lists and the trigger points are new objects.</summary>
    public MapData Copy()
    {
        var copy = new MapData { bossData = bossData == null ? null : new BossPointData { position = bossData.position, bossId = bossData.bossId } };
        foreach (var record in enemyData) copy.enemyData.Add(record.Copy());
        foreach (var point in bomberData) copy.bomberData.Add(new BomberPointData { position = point.position, isFromLeft = point.isFromLeft, levelInNormal = point.levelInNormal });
        foreach (var point in helicopterData) copy.helicopterData.Add(new HelicopterPointData { position = point.position, levelInNormal = point.levelInNormal, isFinalBoss = point.isFinalBoss });
        return copy;
    }
}
