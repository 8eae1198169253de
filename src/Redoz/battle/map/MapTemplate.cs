using System.Text.Json;

namespace Redoz;

/// <summary>
/// The map file "Map/{stage id}": the terrain, the zones and trigger points, where the soldier
/// arrives, the camera limits of the whole map and the background theme. <see cref="MapLoader"/>
/// turns it into the scene objects of a <see cref="Map"/>.
/// </summary>
public sealed class MapTemplate
{
    public const string DEFAULT_THEME = MapThemes.DESERT;

    public string stageNameId = "";
    public ControllerType controllerType;
    /// <summary>On a racing-boat map: the boat moves forward by itself from the start.</summary>
    public bool isBoatAutoMoveFirst = true;
    /// <summary>On a racing-boat map: the x of each drum floating on the course.</summary>
    public List<float> boatObstacles = new();
    public string theme = DEFAULT_THEME;
    public bool isRedozStartOnJet;
    public MapPoint jetStartPoint;
    public MapPoint jetDestination;
    public MapPoint playerSpawnPoint;
    public MapPoint cameraInitialPoint;
    public MapPoint mapEndPoint;
    public bool isAutoSpawnEnemy = true;
    public int enemyPerSpawn = 1;
    public List<int> enemyPrefabs = new();
    public List<int> enemyAutoSpawnPrefabs = new();
    /// <summary>Camera limits of the whole map: x of the left and right, y of the top and bottom.</summary>
    public float marginLeft;
    public float marginRight;
    public float marginTop;
    public float marginBottom;
    /// <summary>How far down the terrain's body reaches.</summary>
    public float groundBottom;
    public List<MapGroundData> ground = new();
    public List<MapPlatformData> platforms = new();
    public List<MapZoneData> zones = new();
    public List<MapTriggerData> triggers = new();
    public List<MapBoatSectionData> boatSections = new();
    /// <summary>Signboards that teach the controls, shown from the start.</summary>
    public List<MapHintSignData> signs = new();
    /// <summary>Scenery placed by hand, on top of what <see cref="DecorPlacer"/> scatters along the ground.</summary>
    public List<MapDecorData> decor = new();
    /// <summary>Houses, lab doors and military bases that release soldiers.</summary>
    public List<MapBuildingData> buildings = new();
    /// <summary>Lifts, doors, bridges and poison water.</summary>
    public List<MapHazardData> hazards = new();

    public static MapTemplate Parse(string text, string stageId)
    {
        try
        {
            return DataJson.Deserialize<MapTemplate>(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The map of stage \"{stageId}\" is not well formed: {e.Message}", e);
        }
    }
}
