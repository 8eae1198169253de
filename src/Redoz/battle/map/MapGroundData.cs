namespace Redoz;

/// <summary>A solid piece of terrain: its top surface from left to right; the body reaches down to the map's ground bottom.</summary>
public sealed class MapGroundData
{
    public List<MapPoint> points = new();
}
