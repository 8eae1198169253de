namespace Redoz;

/// <summary>A ledge to jump onto: its top-left corner and width.</summary>
public sealed class MapPlatformData
{
    public MapPoint position;
    public float width;
}
