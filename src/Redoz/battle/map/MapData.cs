namespace Redoz;

/// <summary>A stage's enemy data file "JSON/Map Enemy Data/{stage id}": its enemies, bomber and helicopter points.</summary>
public sealed class MapData
{
    public List<EnemySpawnData> enemyData = new();
    public List<BomberPointData> bomberData = new();
    public List<HelicopterPointData> helicopterData = new();
    public BossPointData? bossData;
}
