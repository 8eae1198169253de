namespace Redoz;

/// <summary>A boss's place in the enemy data file; bosses are placed by the map itself, so nothing reads it.</summary>
public sealed class BossPointData
{
    public MapPoint position;
    public int bossId;
}
