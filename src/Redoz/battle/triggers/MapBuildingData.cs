namespace Redoz;

/// <summary>
/// A building of a map file that releases soldiers: its kind (a <see cref="MapBuildingKind"/> name), the foot of its
/// doorway (on the ground), the kinds it releases and how many, their level, the wait between two, and how near the
/// soldier must come. A house also holds the camera's top while it releases and walks its soldiers out to a spot
/// between <see cref="walkLeft"/> and <see cref="walkRight"/>; a final house ends the stage.
/// </summary>
public sealed class MapBuildingData
{
    public const float DEFAULT_SENSOR_RADIUS = 4f;

    public string kind = "";
    public MapPoint position;
    public List<int> enemyIds = new();
    public int totalUnits = 5;
    /// <summary>House: its soldiers' level outside the campaign.</summary>
    public int level = 3;
    public int minLevel = 1;
    public int maxLevel = 3;
    /// <summary>Seconds between two releases (none: the kind's own, a second for a house, three for the others).</summary>
    public float? interval;
    public bool isFinalHouse;
    public float? lockTop;
    /// <summary>Offsets from the doorway along x of the stretch a house's soldiers walk out to.</summary>
    public float walkLeft = -3f;
    public float walkRight = 3f;
    public float sensorRadius = DEFAULT_SENSOR_RADIUS;
}
