namespace Redoz;

/// <summary>A scenery object the map places (a sign shown once a zone is clear).</summary>
public sealed class MapObjectData
{
    public string kind = "";
    public MapPoint position;
}
