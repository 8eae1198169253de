namespace Redoz;

/// <summary>
/// A trigger point of a map file and its box. Without a <see cref="kind"/> it is a zone trigger: its
/// <see cref="triggerType"/>, its zone (enter and lock types) or pack (pack type). With one it brings enemies
/// or moves the soldier (a <see cref="MapSpawnTriggerKind"/> name), and the fields of that kind apply.
/// </summary>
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

    /// <summary>Empty for a zone trigger; else a <see cref="MapSpawnTriggerKind"/> name (any letter case).</summary>
    public string kind = "";
    /// <summary>Machines and bosses: their level on Normal. Waves: the level range outside the campaign.</summary>
    public int levelInNormal = 1;
    public int minLevel = 1;
    public int maxLevel = 3;
    /// <summary>The unit id a bomber, helicopter or boss trigger brings (0: the kind's own).</summary>
    public int enemyId;
    /// <summary>The kinds a wave draws from.</summary>
    public List<int> enemyIds = new();
    public int totalEnemies = 10;
    public bool isFromLeft;
    public bool isFinalBoss;
    /// <summary>Helicopter and boss arenas: the x of the walls that close them.</summary>
    public float wallStart;
    public float wallEnd;
    /// <summary>Boss arena: the camera's top while it is locked (none: unchanged).</summary>
    public float? lockTop;
    public bool isAutoSpawnEnemy;
    /// <summary>Boss arena: a <see cref="BossArenaKind"/> name (empty: plain) and the points that kind tells its boss.</summary>
    public string arena = "";
    public MapPoint minionSpawnPoint;
    public MapPoint minionLeftPoint;
    public MapPoint minionRightPoint;
    public MapPoint laserFurthestPoint;
    public MapPoint laserNearestPoint;
    public bool isActiveAutoSpawn = true;
    /// <summary>Where a wave spreads from, where a boss appears.</summary>
    public MapPoint spawnPoint;
    public MapPoint basePosition;
    /// <summary>Door passage: the end door upstairs (its foot), where the soldier comes out, and the camera's left limit upstairs.</summary>
    public MapPoint endDoor;
    public MapPoint playerPoint;
    public float lockLeftUpstairs;

    public bool IsZoneTrigger => string.IsNullOrEmpty(kind);
}
