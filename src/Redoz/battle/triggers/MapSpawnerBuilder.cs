/*
 * Turns one map file entry at a time into live objects: BuildTrigger makes a trigger box and
 * BuildBuilding a root at the doorway's foot, and each then switches on the parsed kind to add and
 * fill the matching component. The small helpers at the end (Box, Point, Art, Ring) make the child
 * objects those components refer to. Map file positions are world coordinates, so the helpers that
 * take one parent the object first and set its world position afterwards. An entry whose kind
 * can't be parsed is logged as an error and builds nothing, so the rest of the stage still loads.
 * The class keeps no state between calls.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the trigger points that bring enemies in (or carry the soldier upstairs) and the buildings that
/// release soldiers, from their map file entries, with their points, walls, sensors and pictures.
/// </summary>
public static class MapSpawnerBuilder
{
    /// <summary>How far the doors of a door passage slide up to open.</summary>
    public const float TRANSPORT_DOOR_RISE = BuildingArt.LAB_DOOR_HEIGHT + 0.05f;
    /// <summary>
    /// Distance of each military base spawn point from the middle of the doorway, so the two points
    /// stand 0.8 apart.
    /// </summary>
    public const float BUILDING_SPAWN_SPREAD = 0.4f;

    /// <summary>
    /// The kind is parsed before anything is created, so a rejected entry leaves no empty object
    /// behind. Letter case doesn't matter, but a number in place of a name is refused.
    /// </summary>
    public static void BuildTrigger(Map map, MapTemplate t, Transform holder, MapTriggerData data)
    {
        if (!MapKinds.TryParse(data.kind, out MapSpawnTriggerKind kind))
        {
            Log.Error($"Stage \"{t.stageNameId}\": a trigger of unknown kind \"{data.kind}\" is left out");
            return;
        }
        // The entry's position is the middle of the box, not its foot: at y 2 with height 3 the
        // box reaches from 0.5 to 3.5.
        var obj = Box(kind + " Trigger", holder, data.position, new Vector2(data.width, data.height));
        switch (kind)
        {
            case MapSpawnTriggerKind.Bomber:
                var bomber = obj.AddComponent<TriggerPointBomber>();
                // An enemy id of zero or less means the entry names none, and the standard bomber
                // is used. MapSpawnerChecker applies the same fallback when it looks for a
                // template, so change both together.
                bomber.bomberId = data.enemyId > 0 ? data.enemyId : TriggerPointBomber.BOMBER_ID;
                bomber.levelInNormal = data.levelInNormal;
                bomber.isFromLeft = data.isFromLeft;
                break;
            case MapSpawnTriggerKind.Helicopter:
                var helicopter = obj.AddComponent<TriggerPointHelicopter>();
                helicopter.helicopterId = data.enemyId > 0 ? data.enemyId : TriggerPointHelicopter.HELICOPTER_ID;
                helicopter.levelInNormal = data.levelInNormal;
                helicopter.isFinalBoss = data.isFinalBoss;
                // wallStart and wallEnd are positions along x, not offsets from the trigger; the
                // checker expects the trigger's own x to lie between them.
                helicopter.wallStart = MapLoader.Wall(obj, MapLoader.NAME_WALL_START, data.wallStart, t);
                helicopter.wallEnd = MapLoader.Wall(obj, MapLoader.NAME_WALL_END, data.wallEnd, t);
                break;
            case MapSpawnTriggerKind.Wave:
                var wave = obj.AddComponent<TriggerPointSpawnWaveEnemy>();
                // The ids are copied into the component's own list, so later changes to that list
                // leave the map data as it was.
                wave.enemyIds.AddRange(data.enemyIds);
                wave.totalEnemies = data.totalEnemies;
                wave.minLevel = data.minLevel;
                wave.maxLevel = data.maxLevel;
                wave.spawnPointCenter = Point(obj.transform, "Spawn Point Center", data.spawnPoint);
                break;
            case MapSpawnTriggerKind.Boss:
                // The arena kind decides which component is added, but everything set below
                // belongs to the shared TriggerPointBoss, so it is filled in once for all arenas.
                var boss = AddBossArena(obj, data);
                // Unlike the bomber and the helicopter, a boss has no standard id to fall back on;
                // the entry's id is used as it stands.
                boss.bossId = data.enemyId;
                boss.levelInNormal = data.levelInNormal;
                boss.isAutoSpawnEnemy = data.isAutoSpawnEnemy;
                boss.lockWallLeft = MapLoader.Wall(obj, "Lock Wall Left", data.wallStart, t);
                boss.lockWallRight = MapLoader.Wall(obj, "Lock Wall Right", data.wallEnd, t);
                // lockTop gives only a height, so the point takes the trigger's x. Without a
                // lockTop no point is made and boss.lockPointTop is left untouched.
                if (data.lockTop is float top) boss.lockPointTop = Point(obj.transform, "Lock Point Top", new MapPoint(data.position.x, top));
                boss.spawnPosition = Point(obj.transform, "Spawn Position", data.spawnPoint);
                boss.basePosition = Point(obj.transform, "Base Position", data.basePosition);
                boss.playerStandPosition = Point(obj.transform, "Player Stand Position", data.playerPoint);
                // An arena inside a zone opens once that zone's troops are down, so the boss never joins them.
                if (data.zoneId > 0) ShowWhenZoneClear(map, obj, data.zoneId);
                break;
            case MapSpawnTriggerKind.AutoSpawn:
                obj.AddComponent<TriggerPointActiveAutoSpawn>().isActiveAutoSpawn = data.isActiveAutoSpawn;
                break;
            case MapSpawnTriggerKind.TransportDoor:
                // The passage also needs the holder, because its doors and points must not be
                // children of the trigger box, which may be hidden.
                BuildTransportDoor(map, holder, obj, data);
                break;
        }
    }

    /// <summary>
    /// Adds the component for the entry's arena with the points only that arena uses, and returns
    /// it as a TriggerPointBoss for the caller to complete. A new arena kind with its own points
    /// needs a case here, otherwise it gets the plain component.
    /// </summary>
    private static TriggerPointBoss AddBossArena(GameObject obj, MapTriggerData data)
    {
        // An entry without an arena is read as Plain, which has no case of its own and so reaches
        // the default branch.
        MapKinds.TryParse(string.IsNullOrEmpty(data.arena) ? nameof(BossArenaKind.Plain) : data.arena, out BossArenaKind arena);
        switch (arena)
        {
            case BossArenaKind.Monkey:
                var monkey = obj.AddComponent<TriggerPointBossMonkey>();
                monkey.minionSpawnPoint = Point(obj.transform, "Minion Spawn Point", data.minionSpawnPoint);
                monkey.minionMostLeftPoint = Point(obj.transform, "Minion Most Left Point", data.minionLeftPoint);
                monkey.minionMostRightPoint = Point(obj.transform, "Minion Most Right Point", data.minionRightPoint);
                return monkey;
            case BossArenaKind.Professor:
                var professor = obj.AddComponent<TriggerPointBossProfessor>();
                professor.minionSpawnLeftPoint = Point(obj.transform, "Minion Spawn Left Point", data.minionLeftPoint);
                professor.minionSpawnRightPoint = Point(obj.transform, "Minion Spawn Right Point", data.minionRightPoint);
                return professor;
            case BossArenaKind.Venom:
                var venom = obj.AddComponent<TriggerPointBossVenom>();
                venom.furthestLaserPoint = Point(obj.transform, "Furthest Laser Point", data.laserFurthestPoint);
                venom.nearestLaserPoint = Point(obj.transform, "Nearest Laser Point", data.laserNearestPoint);
                return venom;
            case BossArenaKind.Submarine:
                var submarine = obj.AddComponent<TriggerPointBossSubmarine>();
                submarine.marineSpawnPoint = Point(obj.transform, "Marine Spawn Point", data.minionSpawnPoint);
                return submarine;
            default:
                return obj.AddComponent<TriggerPointBoss>();
        }
    }

    /// <summary>The trigger waits, hidden, for zone <paramref name="zoneId"/> to be cleared (when the zone exists).</summary>
    private static void ShowWhenZoneClear(Map map, GameObject obj, int zoneId)
    {
        var zone = map.GetZone(zoneId);
        // With no such zone nothing would ever show the object again, so it is left visible and
        // usable from the start.
        if (zone == null) return;
        obj.SetActive(false);
        // Hiding and listing go together: the zone's list is what lets the object appear again
        // once the zone is clear.
        zone.objectAppearWhenClear.Add(obj);
    }

    // The doors stand beside the passage's trigger (which waits, hidden, for its zone to be cleared) so they show from the start.
    private static void BuildTransportDoor(Map map, Transform holder, GameObject obj, MapTriggerData data)
    {
        // There is no test for a positive zone id here, unlike for a boss: a passage is expected
        // to name a zone, and the checker reports one that doesn't exist.
        ShowWhenZoneClear(map, obj, data.zoneId);
        var passage = obj.AddComponent<TriggerOpenTransportDoor>();
        // The doors are placed by their foot while the entry gives the middle of the box, so half
        // the height is taken off: y 2 with height 3 puts the foot at 0.5.
        var doorFoot = new MapPoint(data.position.x, data.position.y - data.height * 0.5f);
        passage.startDoor = Door(holder, "Start Door", doorFoot);
        // The open position is where the door's foot ends up, not a distance to travel, so the
        // rise is added to the foot's height.
        passage.startDoorOpenPosition = Point(holder, "Start Door Open", new MapPoint(doorFoot.x, doorFoot.y + TRANSPORT_DOOR_RISE));
        // endDoor is already the foot of the upper door, so no half height is taken off as it was
        // for the start door.
        passage.endDoor = Door(holder, "End Door", data.endDoor);
        passage.endDoorOpenPosition = Point(holder, "End Door Open", new MapPoint(data.endDoor.x, data.endDoor.y + TRANSPORT_DOOR_RISE));
        passage.playerPoint = Point(holder, "Player Point", data.playerPoint);
        // The map file gives only an x for this wall, so its height is borrowed from the spot
        // given for the player upstairs.
        passage.wallLockLeftUpstairs = Point(holder, "Wall Lock Left Upstairs", new MapPoint(data.lockLeftUpstairs, data.playerPoint.y));
    }

    /// <summary>
    /// Returns only the sliding panel. The frame and the inside hang on a separate object beside
    /// it, so they stay in place when the panel moves.
    /// </summary>
    private static Transform Door(Transform holder, string doorName, MapPoint foot)
    {
        var frame = new GameObject(doorName + " Frame");
        frame.transform.SetParent(holder, false);
        frame.transform.position = new Vector3(foot.ToVector2(), 0f);
        frame.AddComponent<SketchRenderer>().SetUp(BuildingArt.LabFrame(BuildingArt.LAB_DOOR_WIDTH, BuildingArt.LAB_DOOR_HEIGHT, BuildingArt.LAB_HEADER), BuildingArt.ORDER_WALL);
        Art(frame.transform, "Inside", BuildingArt.LabInside(), BuildingArt.ORDER_INSIDE);
        var door = Art(holder, doorName, BuildingArt.LabDoorPanel(BuildingArt.LAB_DOOR_WIDTH, BuildingArt.LAB_DOOR_HEIGHT), BuildingArt.ORDER_DOOR);
        // Art leaves the panel at the holder's position, so it has to be moved onto the frame.
        door.position = frame.transform.position;
        return door;
    }

    /// <summary>
    /// The number serves only to tell buildings apart by name, such as "House 2". The root stands
    /// at the doorway's foot, so pictures and sensors added under it without a position of their
    /// own start from there.
    /// </summary>
    public static void BuildBuilding(Transform holder, MapBuildingData data, int number)
    {
        if (!MapKinds.TryParse(data.kind, out MapBuildingKind kind))
        {
            Log.Error($"A building of unknown kind \"{data.kind}\" is left out");
            return;
        }
        var root = new GameObject(kind + " " + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        root.transform.SetParent(holder, false);
        root.transform.position = new Vector3(data.position.ToVector2(), 0f);
        switch (kind)
        {
            case MapBuildingKind.House: BuildHouse(root, data); break;
            case MapBuildingKind.LabDoor: BuildLabDoor(root, data); break;
            case MapBuildingKind.MilitaryBase: BuildMilitaryBase(root, data); break;
        }
    }

    /// <summary>
    /// A house takes its single level from data.level; minLevel and maxLevel are used by Fill for
    /// the other two kinds.
    /// </summary>
    private static void BuildHouse(GameObject root, MapBuildingData data)
    {
        var house = root.AddComponent<HouseSpawnEnemy>();
        house.enemyIds.AddRange(data.enemyIds);
        house.totalUnits = data.totalUnits;
        house.levelUnit = data.level;
        // The one second default is given here because a house doesn't go through Fill.
        house.timeDelaySpawn = data.interval ?? 1f;
        house.isFinalHouse = data.isFinalHouse;
        Art(root.transform, "Inside", BuildingArt.HouseInside(), BuildingArt.ORDER_INSIDE);
        house.door = Art(root.transform, "Door", BuildingArt.HouseDoor(), BuildingArt.ORDER_DOOR);
        Art(root.transform, "Walls", BuildingArt.HouseWalls(), BuildingArt.ORDER_WALL);
        house.spawnPoint = Point(root.transform, "Spawn Point", data.position);
        // walkLeft and walkRight are offsets, while Point wants a world position, so the doorway's
        // x is added: a house at x 20 with -3 and 3 gets a stretch from 17 to 23.
        house.mostLeftPoint = Point(root.transform, "Most Left Point", new MapPoint(data.position.x + data.walkLeft, data.position.y));
        house.mostRightPoint = Point(root.transform, "Most Right Point", new MapPoint(data.position.x + data.walkRight, data.position.y));
        if (data.lockTop is float top) house.lockPointTop = Point(root.transform, "Lock Point Top", new MapPoint(data.position.x, top));
        // The ring needs an object of its own: its sensor deactivates the object it sits on once
        // used, which would switch off the whole house if it sat on the root.
        var sensor = Ring(root.transform, "House Sensor", data.sensorRadius);
        sensor.gameObject.AddComponent<HouseSpawnEnemySensor>().house = house;
    }

    private static void BuildLabDoor(GameObject root, MapBuildingData data)
    {
        Art(root.transform, "Inside", BuildingArt.LabInside(), BuildingArt.ORDER_INSIDE);
        Art(root.transform, "Frame", BuildingArt.LabFrame(BuildingArt.LAB_DOOR_WIDTH, BuildingArt.LAB_DOOR_HEIGHT, BuildingArt.LAB_HEADER), BuildingArt.ORDER_WALL);
        var door = Art(root.transform, "Door", BuildingArt.LabDoorPanel(BuildingArt.LAB_DOOR_WIDTH, BuildingArt.LAB_DOOR_HEIGHT), BuildingArt.ORDER_DOOR);
        // The door panel is also the trigger, so it needs the trigger layer that Box and Ring give
        // to their own objects.
        door.gameObject.layer = BattleLayers.MAP_TRIGGER;
        var ring = door.gameObject.AddComponent<CircleCollider2D>();
        ring.isTrigger = true;
        ring.radius = data.sensorRadius;
        // The component goes on the panel because LabDoorSpawnEnemy moves its own transform. Its
        // Start reads the closed position from there and adds the rise, so the panel must be in
        // place by then.
        var lab = door.gameObject.AddComponent<LabDoorSpawnEnemy>();
        lab.sensor = ring;
        Fill(lab, data);
        // The spawn point hangs on the root rather than on the panel, so it stays at the doorway's
        // foot while the door slides up.
        lab.spawnPoints.Add(Point(root.transform, "Spawn Point", data.position));
    }

    /// <summary>
    /// The gate is two halves: the lower one is the door that gets a destination, and the upper one
    /// is handed over separately as halfTopDoor.
    /// </summary>
    private static void BuildMilitaryBase(GameObject root, MapBuildingData data)
    {
        var office = root.AddComponent<MilitaryBase>();
        Fill(office, data);
        Art(root.transform, "Inside", BuildingArt.BaseInside(), BuildingArt.ORDER_INSIDE);
        var half = BuildingArt.BASE_GATE_HEIGHT * 0.5f;
        office.halfTopDoor = Art(root.transform, "Half Top Door", BuildingArt.BaseGateHalf(isLower: false), BuildingArt.ORDER_DOOR_BACK).gameObject;
        // This is a local position, relative to the root at the gate's foot, and lifts the upper
        // half by half the gate's height so that it starts where the lower half ends.
        office.halfTopDoor.transform.localPosition = new Vector3(0f, half, 0f);
        office.door = Art(root.transform, "Door", BuildingArt.BaseGateHalf(isLower: true), BuildingArt.ORDER_DOOR);
        // The lower half's foot is sent a full gate height up, which takes it past both halves of
        // the opening.
        office.doorDestination = Point(root.transform, "Door Destination", new MapPoint(data.position.x, data.position.y + BuildingArt.BASE_GATE_HEIGHT));
        Art(root.transform, "Walls", BuildingArt.BaseWalls(), BuildingArt.ORDER_WALL);
        // The step of 2 gives just -1 and 1, so a base at x 10 gets spawn points at 9.6 and 10.4
        // and none in the middle.
        for (int side = -1; side <= 1; side += 2)
            office.spawnPoints.Add(Point(root.transform, "Spawn Point", new MapPoint(data.position.x + side * BUILDING_SPAWN_SPREAD, data.position.y)));
        var ring = Ring(root.transform, "Base Sensor", data.sensorRadius);
        office.sensor = ring.gameObject.AddComponent<MilitaryBaseSensor>();
        // Base and sensor refer to each other, so both links have to be set.
        office.sensor.office = office;
    }

    /// <summary>
    /// Copies what the lab door and the military base share.
    /// </summary>
    private static void Fill(AlarmSpawner building, MapBuildingData data)
    {
        building.enemyIds.AddRange(data.enemyIds);
        building.totalUnits = data.totalUnits;
        building.minLevel = data.minLevel;
        building.maxLevel = data.maxLevel;
        // Without an interval in the entry the building keeps the wait it was constructed with, so
        // no default is repeated here.
        if (data.interval is float seconds) building.timeBetweenSpawn = seconds;
    }

    // ---- pieces ----

    public static GameObject Box(string boxName, Transform parent, MapPoint center, Vector2 size)
    {
        var obj = new GameObject(boxName) { layer = BattleLayers.MAP_TRIGGER };
        obj.transform.SetParent(parent, false);
        obj.transform.position = new Vector3(center.ToVector2(), 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        return obj;
    }

    /// <summary>
    /// The position is set after parenting and in world space, so a map coordinate can be passed
    /// whatever the parent's place. Setting it as a local position would count the parent's place
    /// twice.
    /// </summary>
    public static Transform Point(Transform parent, string pointName, MapPoint at)
    {
        var point = new GameObject(pointName).transform;
        point.SetParent(parent, false);
        point.position = new Vector3(at.ToVector2(), 0f);
        return point;
    }

    /// <summary>A child drawing <paramref name="sketch"/> at its parent's position.</summary>
    public static Transform Art(Transform parent, string artName, DecorSketch sketch, int order)
    {
        var obj = new GameObject(artName);
        obj.transform.SetParent(parent, false);
        obj.AddComponent<SketchRenderer>().SetUp(sketch, order);
        return obj.transform;
    }

    /// <summary>
    /// A round trigger centred on its parent; for a building that is the doorway's foot, so the
    /// radius is measured from there.
    /// </summary>
    private static CircleCollider2D Ring(Transform parent, string ringName, float radius)
    {
        var obj = new GameObject(ringName) { layer = BattleLayers.MAP_TRIGGER };
        obj.transform.SetParent(parent, false);
        var ring = obj.AddComponent<CircleCollider2D>();
        ring.isTrigger = true;
        ring.radius = radius;
        return ring;
    }
}
