namespace Redoz;

/// <summary>Where a helicopter is triggered, its level on Normal, and whether it is the stage's final boss.</summary>
public sealed class HelicopterPointData
{
    public MapPoint position;
    public int levelInNormal;
    public bool isFinalBoss;
}
