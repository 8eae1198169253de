namespace Redoz;

/// <summary>Where a bomber run is triggered, from which side, at which level on Normal.</summary>
public sealed class BomberPointData
{
    public MapPoint position;
    public bool isFromLeft;
    public int levelInNormal;
}
