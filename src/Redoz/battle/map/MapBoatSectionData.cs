namespace Redoz;

/// <summary>
/// A boat ride inside a map on foot: where the boat waits (the centre of the box the soldier walks
/// into to get in) and where it stops.
/// </summary>
public sealed class MapBoatSectionData
{
    public const float DEFAULT_WIDTH = 2f;
    public const float DEFAULT_HEIGHT = 12f;

    public MapPoint position;
    public MapPoint stopPoint;
    public float width = DEFAULT_WIDTH;
    public float height = DEFAULT_HEIGHT;
}
