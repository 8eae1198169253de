/*
 * Lays the range out along X from shared constants and returns it in two halves: the template,
 * with the ground, platforms, buildings, hazards and trigger, and the data, with the one enemy
 * placed by hand. HazardPreviewScene stores the data in MapUtils.mapDatas under the template's
 * stage id, then passes the template to MapLoader. HazardPreviewTour computes its stations from
 * the same X constants, so moving a device here moves the soldier's stop with it.
 */
namespace Redoz;

/// <summary>
/// A short range that has one of every building and device: a house, an explosive bridge over a pit, poison
/// water, a one-ride lift, a shuttle lift, a self-opening lab door, a lab door and a military base, and a wave
/// trigger. Built in code under a stage id of its own, outside the campaign's maps.
/// </summary>
public static class HazardPreviewMap
{
    public const string STAGE = "0.9";
    public const float HOUSE_X = 8f;
    public const float PIT_LEFT = 20f;
    public const float PIT_RIGHT = 23.4f;
    /// <summary>
    /// Midpoint of the pit, (20 + 23.4) / 2 = 21.7, so it follows when either edge moves.
    /// </summary>
    public const float BRIDGE_X = (PIT_LEFT + PIT_RIGHT) * 0.5f;
    public const float POISON_X = 29f;
    public const float POOL_HALF_WIDTH = 1.6f;
    public const float POOL_DEPTH = 0.5f;
    public const float LIFT_X = 36f;
    public const float SHUTTLE_X = 46f;
    public const float LIFT_TOP = 4.3f;
    public const float AUTO_DOOR_X = 55f;
    public const float LAB_X = 64f;
    public const float BASE_X = 76f;
    public const float WAVE_X = 88f;
    public const float END_X = 100f;

    public static (MapTemplate map, MapData data) Make()
    {
        var map = new MapTemplate
        {
            stageNameId = STAGE,
            enemyPrefabs = { EnemyRifle.ID, EnemyKnife.ID },
            marginLeft = -6f,
            marginRight = END_X + 6f,
            marginTop = 10f,
            marginBottom = -3f,
            groundBottom = -6f,
            playerSpawnPoint = new MapPoint(0f, 0.5f),
            cameraInitialPoint = new MapPoint(3f, 3f),
            mapEndPoint = new MapPoint(END_X, 0f),
            isAutoSpawnEnemy = false,
        };
        // Ends at PIT_LEFT while the next strip begins at PIT_RIGHT: the 3.4 units without ground
        // between them are the pit.
        map.ground.Add(new MapGroundData { points = { new MapPoint(-10f, 0f), new MapPoint(PIT_LEFT, 0f) } });
        // The poison fills a shallow basin.
        map.ground.Add(new MapGroundData
        {
            points =
            {
                new MapPoint(PIT_RIGHT, 0f), new MapPoint(POISON_X - POOL_HALF_WIDTH - 0.4f, 0f), new MapPoint(POISON_X - POOL_HALF_WIDTH + 0.2f, -POOL_DEPTH),
                new MapPoint(POISON_X + POOL_HALF_WIDTH - 0.2f, -POOL_DEPTH), new MapPoint(POISON_X + POOL_HALF_WIDTH + 0.4f, 0f), new MapPoint(END_X + 10f, 0f),
            },
        });
        // LIFT_TOP is also the topY of both lifts below, which keeps each platform level with the
        // top of its lift's ride.
        map.platforms.Add(new MapPlatformData { position = new MapPoint(LIFT_X + 1.1f, LIFT_TOP), width = 6f });
        map.platforms.Add(new MapPlatformData { position = new MapPoint(SHUTTLE_X + 1.1f, LIFT_TOP), width = 3f });
        // The walls, at -5 and 105, stand one unit inside the map's margins of -6 and 106.
        map.zones.Add(new MapZoneData { id = 1, wallStart = -5f, wallEnd = END_X + 5f, isFinalZone = true });
        var ids = new List<int> { EnemyRifle.ID, EnemyKnife.ID };
        map.buildings.Add(new MapBuildingData { kind = "house", position = new MapPoint(HOUSE_X, 0f), enemyIds = ids, totalUnits = 4, walkLeft = -3f, walkRight = 4f, lockTop = 8f });
        map.buildings.Add(new MapBuildingData { kind = "labDoor", position = new MapPoint(LAB_X, 0f), enemyIds = ids, totalUnits = 3, interval = 2f });
        map.buildings.Add(new MapBuildingData { kind = "militaryBase", position = new MapPoint(BASE_X, 0f), enemyIds = ids, totalUnits = 4, interval = 2f });
        // The extra 0.4 makes the bridge 3.8 wide over a 3.4 pit, enough to overlap the ground at
        // its edges.
        map.hazards.Add(new MapHazardData { kind = "explosiveBridge", position = new MapPoint(BRIDGE_X, 0f), width = PIT_RIGHT - PIT_LEFT + 0.4f });
        // The basin narrows from 4 wide at the rim (27 to 31) to 2.8 at the bottom (27.6 to 30.4);
        // the water's width of 3.6 falls between the two.
        map.hazards.Add(new MapHazardData { kind = "poisonWater", position = new MapPoint(POISON_X, -0.05f), width = POOL_HALF_WIDTH * 2f + 0.4f, height = POOL_DEPTH + 0.3f });
        map.hazards.Add(new MapHazardData { kind = "elevator", position = new MapPoint(LIFT_X, 0.3f), width = 2f, topY = LIFT_TOP });
        map.hazards.Add(new MapHazardData { kind = "automaticElevator", position = new MapPoint(SHUTTLE_X, 0.3f), width = 2f, topY = LIFT_TOP });
        map.hazards.Add(new MapHazardData { kind = "labAutoDoor", position = new MapPoint(AUTO_DOOR_X, 0f) });
        map.triggers.Add(new MapTriggerData { kind = "wave", position = new MapPoint(WAVE_X, 3f), height = 8f, enemyIds = ids, totalEnemies = 4, spawnPoint = new MapPoint(WAVE_X + 6f, 0.5f) });
        var data = new MapData();
        // The zoneId has to match the id of the zone added above. At X 102 the enemy stands past
        // the map's end point (100) but short of the zone's end wall (105).
        data.enemyData.Add(new EnemySpawnData { index = 0, id = EnemyRifle.ID, zoneId = 1, packId = 1, isMainUnit = true, position = new MapPoint(END_X + 2f, 0.5f) });
        return (map, data);
    }
}
