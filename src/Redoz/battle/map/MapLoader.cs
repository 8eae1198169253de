/*
 * Turns a stage's map template into live scene objects. Load finds the template by stage id and
 * hands it to Build, which makes the root object with its Map component and hangs the rest under
 * it through the helpers. The helpers keep no state between calls; they work on the root, the
 * template and the Map being filled. Zones must be added to the Map before the triggers, which
 * look their zone up there. Template coordinates are world positions, so objects are parented
 * first and then given their world position.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds a map's scene objects from its file: the <see cref="Map"/> root with its points, the
/// backdrop of the theme, the terrain (edge colliders on the ground layer, drawn by a
/// <see cref="GroundRenderer"/>), platforms, each <see cref="Zone"/> with its two walls and the
/// objects shown once it is clear, and the <see cref="MapTriggerPoint"/>s (enter and lock triggers
/// under their zone, pack triggers named after their pack), the signboards that teach the controls and
/// the boat ride sections, the spawn triggers, buildings and hazards (<see cref="MapSpawnerBuilder"/>,
/// <see cref="MapHazardBuilder"/>), and the scenery along the ground (<see cref="DecorPlacer"/>).
/// </summary>
public static class MapLoader
{
    /// <summary>
    /// In world units. A wall is centred on its x, so it reaches half a unit to each side: a wall
    /// at x 20 fills 19.5 to 20.5.
    /// </summary>
    public const float WALL_THICKNESS = 1f;
    /// <summary>The backdrop hangs from the camera: its layers' foot sits this far below the view's centre, just behind the terrain's lip.</summary>
    public const float BACKDROP_FOOT_Y = -2.5f;
    public const string NAME_GROUND = "Ground";
    public const string NAME_PLATFORMS = "Platforms";
    public const string NAME_DECOR = "Decor";
    public const string NAME_TRIGGER_POINTS = "Trigger Points";
    public const string NAME_BUILDINGS = "Buildings";
    public const string NAME_HAZARDS = "Hazards";
    public const string NAME_WALL_START = "Wall Start";
    public const string NAME_WALL_END = "Wall End";

    /// <summary>The stage's map built into the current scene, or null when it has no map file.</summary>
    public static Map? Load(string stageId)
    {
        var template = MapUtils.GetMapPrefab(stageId);
        return template == null ? null : Build(template);
    }

    public static Map Build(MapTemplate t)
    {
        var root = new GameObject("Map " + t.stageNameId);
        var map = root.AddComponent<Map>();
        map.stageNameId = t.stageNameId;
        map.controllerType = t.controllerType;
        map.isBoatAutoMoveFirst = t.isBoatAutoMoveFirst;
        map.isRedozStartOnJet = t.isRedozStartOnJet;
        map.isAutoSpawnEnemy = t.isAutoSpawnEnemy;
        map.enemyPerSpawn = t.enemyPerSpawn;
        // The lists are copied, so adding or removing prefabs on the live map leaves the
        // template's lists as they were.
        map.enemyPrefabs = new List<int>(t.enemyPrefabs);
        map.enemyAutoSpawnPrefabs = new List<int>(t.enemyAutoSpawnPrefabs);
        map.jetStartPoint = Point(root, "Jet Start Point", t.jetStartPoint);
        map.jetDestination = Point(root, "Jet Destination", t.jetDestination);
        map.playerSpawnPoint = Point(root, "Player Spawn Point", t.playerSpawnPoint);
        map.cameraInitialPoint = Point(root, "Camera Initial Point", t.cameraInitialPoint);
        map.mapEndPoint = Point(root, "Map End Point", t.mapEndPoint);
        // A margin is a single number, so its point carries it in one coordinate and 0 in the
        // other: read just x from the left and right points and just y from the top and bottom
        // ones.
        map.marginLeft = Point(root, "Margin Left", new MapPoint(t.marginLeft, 0f));
        map.marginRight = Point(root, "Margin Right", new MapPoint(t.marginRight, 0f));
        map.marginTop = Point(root, "Margin Top", new MapPoint(0f, t.marginTop));
        map.marginBottom = Point(root, "Margin Bottom", new MapPoint(0f, t.marginBottom));
        map.groundBottom = t.groundBottom;

        var backdrop = ParallaxBackdrop.Build(t.theme, BACKDROP_FOOT_Y);
        backdrop.transform.SetParent(root.transform, true);
        BuildTerrain(root, t);
        BuildDecor(root, t);

        // This loop has to run before the triggers are built, because BuildTrigger asks the map
        // for its zone by id and parents the trigger to it.
        foreach (var zoneData in t.zones) map.mainZones.Add(BuildZone(root, t, zoneData));
        var packHolder = new GameObject(NAME_TRIGGER_POINTS).transform;
        packHolder.SetParent(root.transform, false);
        // Zone triggers are built in this class; the other kinds go to MapSpawnerBuilder, which
        // gets the same holder and also the template.
        foreach (var trigger in t.triggers)
            if (trigger.IsZoneTrigger) BuildTrigger(map, packHolder, trigger);
            else MapSpawnerBuilder.BuildTrigger(map, t, packHolder, trigger);
        var buildings = new GameObject(NAME_BUILDINGS).transform;
        buildings.SetParent(root.transform, false);
        for (int i = 0; i < t.buildings.Count; i++) MapSpawnerBuilder.BuildBuilding(buildings, t.buildings[i], i + 1);
        var hazards = new GameObject(NAME_HAZARDS).transform;
        hazards.SetParent(root.transform, false);
        for (int i = 0; i < t.hazards.Count; i++) MapHazardBuilder.Build(hazards, t.hazards[i], i + 1);
        foreach (var sign in t.signs) BuildHintSign(root, sign);
        for (int i = 0; i < t.boatSections.Count; i++) map.boatSections.Add(BuildBoatSection(root, t.boatSections[i], i + 1));
        // Maps with another controller type get no CustomMapRacingBoat here, so code that looks
        // for one on the root must cope with its absence.
        if (t.controllerType == ControllerType.Boat)
        {
            // The ride itself is set up when the stage starts; the map only says where its drums float.
            var racing = root.AddComponent<CustomMapRacingBoat>();
            racing.obstaclePoints.AddRange(t.boatObstacles);
        }
        return map;
    }

    private static Transform Point(GameObject root, string pointName, MapPoint at)
    {
        var point = new GameObject(pointName).transform;
        point.SetParent(root.transform, false);
        point.position = new Vector3(at.ToVector2(), 0f);
        return point;
    }

    private static void BuildTerrain(GameObject root, MapTemplate t)
    {
        var ground = new GameObject(NAME_GROUND) { layer = BattleLayers.GROUND };
        ground.transform.SetParent(root.transform, false);
        // One entry per strip, including those too short for a collider, so the indices stay in
        // step with the template's list.
        var surfaces = new Vector2[t.ground.Count][];
        for (int i = 0; i < t.ground.Count; i++)
        {
            var points = t.ground[i].points;
            surfaces[i] = points.Select(p => p.ToVector2()).ToArray();
            // A single point makes no surface to stand on, and an empty strip would throw at
            // points[0] below.
            if (points.Count < 2) continue;
            // The outline goes down the left face, along the surface and down the right face, so pits have walls.
            var outline = new Vector2[points.Count + 2];
            // Two extra corners at the ground bottom frame the surface. With points (0, 1) and (5,
            // 2) and a bottom of -6, the chain is (0, -6), (0, 1), (5, 2), (5, -6). It stays open
            // underneath, as no edge joins the last corner to the first.
            outline[0] = new Vector2(points[0].x, t.groundBottom);
            for (int j = 0; j < points.Count; j++) outline[j + 1] = points[j].ToVector2();
            outline[^1] = new Vector2(points[^1].x, t.groundBottom);
            var piece = new GameObject("Ground " + (i + 1)) { layer = BattleLayers.GROUND };
            piece.transform.SetParent(ground.transform, false);
            // One chain per strip, so bodies slide over its joints instead of catching on segment ends.
            piece.AddComponent<EdgeCollider2D>().points = outline;
        }

        var platforms = new GameObject(NAME_PLATFORMS) { layer = BattleLayers.GROUND };
        platforms.transform.SetParent(root.transform, false);
        var slabs = new (Vector2, float)[t.platforms.Count];
        for (int i = 0; i < t.platforms.Count; i++)
        {
            var data = t.platforms[i];
            slabs[i] = (data.position.ToVector2(), data.width);
            // Slabs share the ground layer with the terrain, so the tag is what tells them apart
            // from it.
            var slab = new GameObject("Platform " + (i + 1)) { layer = BattleLayers.GROUND, tag = BattleTags.GROUND_UPSTAIRS };
            slab.transform.SetParent(platforms.transform, false);
            // The data gives the slab's top-left corner but the box is placed by its centre, hence
            // the shift right by half the width and down by half the thickness. A slab 4 wide at
            // (10, 3) is centred on x 12 and its top face stays at y 3.
            slab.transform.position = new Vector3(data.position.x + data.width * 0.5f, data.position.y - GroundRenderer.PLATFORM_THICKNESS * 0.5f, 0f);
            slab.AddComponent<BoxCollider2D>().size = new Vector2(data.width, GroundRenderer.PLATFORM_THICKNESS);
        }
        // One renderer on the ground object draws both strips and slabs; the platform objects
        // carry just colliders. It is set up last because both arrays must be filled first.
        ground.AddComponent<GroundRenderer>().SetTerrain(surfaces, slabs, t.groundBottom, GroundStyle.Of(t.theme));
    }

    private static void BuildDecor(GameObject root, MapTemplate t)
    {
        var holder = new GameObject(NAME_DECOR).transform;
        holder.SetParent(root.transform, false);
        // DecorPlacer chooses the kinds and spots; this loop turns each placement into an object
        // standing on its foot point. MapPicture makes the same call for its dots.
        foreach (var placement in DecorPlacer.Place(t))
        {
            var piece = new GameObject("Decor " + placement.kind);
            piece.transform.SetParent(holder, false);
            piece.transform.position = new Vector3(placement.foot, 0f);
            piece.AddComponent<MapDecor>().SetUp(placement);
        }
    }

    private static Zone BuildZone(GameObject root, MapTemplate t, MapZoneData data)
    {
        var obj = new GameObject("Zone " + data.id.ToString(CultureInfo.InvariantCulture));
        obj.transform.SetParent(root.transform, false);
        var zone = obj.AddComponent<Zone>();
        zone.id = data.id;
        zone.isFinalZone = data.isFinalZone;
        zone.isLockWallEndWhenClear = data.isLockWallEndWhenClear;
        zone.wallStartLockDir = data.wallStartLockDir;
        zone.wallEndLockDir = data.wallEndLockDir;
        // Both walls are left active here, unlike the signs below.
        zone.wallStart = Wall(obj, NAME_WALL_START, data.wallStart, t);
        zone.wallEnd = Wall(obj, NAME_WALL_END, data.wallEnd, t);
        foreach (var shown in data.objectAppearWhenClear)
        {
            var sign = new GameObject("Sign " + shown.kind);
            sign.transform.SetParent(obj.transform, false);
            sign.transform.position = new Vector3(shown.position.ToVector2(), 0f);
            // Left is the one lock direction that turns the arrow left; any other value points it
            // right.
            sign.AddComponent<MapSign>().pointsRight = data.wallEndLockDir != CameraLockDirection.Left;
            // The sign starts hidden, and the zone's list keeps the reference through which it can
            // be shown later.
            sign.SetActive(false);
            zone.objectAppearWhenClear.Add(sign);
        }
        return zone;
    }

    // A wall stands from the terrain bottom to the top limit, centred on the given x.
    public static GameObject Wall(GameObject zone, string wallName, float x, MapTemplate t)
    {
        // The wall is on the same layer as the terrain, so whatever is set to collide with the
        // ground is stopped by it too.
        var wall = new GameObject(wallName) { layer = BattleLayers.GROUND };
        wall.transform.SetParent(zone.transform, false);
        // With a top limit of 12 and a ground bottom of -6 the height is 18 and the centre lies at
        // y 3, so the box spans -6 to 12.
        float height = t.marginTop - t.groundBottom;
        wall.transform.position = new Vector3(x, t.groundBottom + height * 0.5f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(WALL_THICKNESS, height);
        return wall;
    }

    private static void BuildHintSign(GameObject root, MapHintSignData data)
    {
        var obj = new GameObject("Hint Sign " + data.text);
        obj.transform.SetParent(root.transform, false);
        obj.transform.position = new Vector3(data.position.ToVector2(), 0f);
        var sign = obj.AddComponent<MapHintSign>();
        // MapHintSign reads both fields in Start to make its text lines and size its board, so
        // they must be set before Start runs; a later change would not reach the board.
        sign.title = data.text;
        sign.inputName = data.input;
    }

    private static CustomMapTranportBoat BuildBoatSection(GameObject root, MapBoatSectionData data, int number)
    {
        var obj = new GameObject("Boat Section " + number.ToString(CultureInfo.InvariantCulture)) { layer = BattleLayers.MAP_TRIGGER };
        obj.transform.SetParent(root.transform, false);
        obj.transform.position = new Vector3(data.position.ToVector2(), 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(data.width, data.height);
        var section = obj.AddComponent<CustomMapTranportBoat>();
        var stop = new GameObject("Stop Point").transform;
        stop.SetParent(obj.transform, false);
        // The stop point is a child of the section but its data is a world position, so it is
        // assigned after parenting. Moving the section object later would carry the stop along.
        stop.position = new Vector3(data.stopPoint.ToVector2(), 0f);
        section.stopPoint = stop;
        return section;
    }

    private static void BuildTrigger(Map map, Transform packHolder, MapTriggerData data)
    {
        bool isPack = data.triggerType == MapTriggerPointType.LoadNextEnemyPack;
        // A pack trigger belongs to no zone, so the lookup is skipped and the null sends it to the
        // pack holder below.
        var zone = isPack ? null : map.GetZone(data.zoneId);
        // A pack trigger is named by its bare id, such as "12", while a zone trigger gets its type
        // and zone id, such as "EnterZone 3". The invariant culture keeps the digits and sign the
        // same on every machine.
        string triggerName = isPack ? data.packId.ToString(CultureInfo.InvariantCulture) : data.triggerType + " " + data.zoneId.ToString(CultureInfo.InvariantCulture);
        var obj = new GameObject(triggerName) { layer = BattleLayers.MAP_TRIGGER };
        // A zone trigger whose zone is not found also lands under the pack holder instead of
        // failing.
        obj.transform.SetParent(zone != null ? zone.transform : packHolder, false);
        obj.transform.position = new Vector3(data.position.ToVector2(), 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(data.width, data.height);
        obj.AddComponent<MapTriggerPoint>().triggerType = data.triggerType;
    }
}
