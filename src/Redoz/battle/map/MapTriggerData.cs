namespace Redoz;

/// <summary>A trigger point of a map file: its kind, its zone (enter and lock kinds) or pack (pack kind), and its box.</summary>
public sealed class MapTriggerData
{
    public const float DEFAULT_WIDTH = 1f;
    public const float DEFAULT_HEIGHT = 12f;

    public MapTriggerPointType triggerType;
    public int zoneId;
    public int packId;
    /// <summary>The box's centre.</summary>
    public MapPoint position;
    public float width = DEFAULT_WIDTH;
    public float height = DEFAULT_HEIGHT;
}
