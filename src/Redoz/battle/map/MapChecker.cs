using System.Globalization;

namespace Redoz;

/// <summary>
/// Checks a map file against its enemy data file: every enemy id has a template in the map's list,
/// every zone id exists, zones run left to right with one final zone last (none where a boss ends the stage), main enemies stand on
/// ground inside their zone, the terrain can be crossed on foot, and the trigger points come in a
/// plausible order (each zone entered after the previous exit, each pack loaded before its enemies),
/// each boat ride stops ahead of where it starts, inside the map, each signboard names a bound input, and each
/// hand-placed piece of scenery is of a known kind with its foot on the ground; spawn triggers, buildings and
/// hazards are checked by <see cref="MapSpawnerChecker"/>. Before all that, nothing the
/// game would throw on: no null where a value is expected, a theme that has art, platforms no narrower than
/// their art. Each problem is one message naming the stage and what is wrong; those about a single value name
/// the file and the path to it.
/// </summary>
public sealed class MapChecker
{
    /// <summary>How high above the terrain something may stand and still count as standing on it (it settles when placed).</summary>
    public const float MAX_STAND_HEIGHT = 3f;
    /// <summary>The widest pit the soldier clears with a running jump.</summary>
    public const float MAX_GAP = 3.5f;
    /// <summary>The highest step the soldier jumps up.</summary>
    public const float MAX_STEP_UP = 2.5f;
    public const int FIRST_PACK = 1;
    /// <summary>Parachutists are placed in the sky and drift down onto whatever ground is under them.</summary>
    public const int PARACHUTIST_ID = 7;
    /// <summary>How far a hand-placed piece of scenery's foot may be above or sunk below the ground's surface.</summary>
    public const float DECOR_FOOT_TOLERANCE = 0.15f;

    private readonly Func<int, bool> hasTemplate;

    /// <summary><paramref name="hasTemplate"/> says whether an enemy id can be built; by default the kinds of <see cref="EnemyTemplates"/>.</summary>
    public MapChecker(Func<int, bool>? hasTemplate = null) =>
        this.hasTemplate = hasTemplate ?? EnemyTemplates.Has;

    /// <summary>The stage ids that have a map file, in play order.</summary>
    public static List<string> StageIdsWithMaps()
    {
        var folder = Path.Combine(global::Redoz.Engine.EngineContext.Current.resources.textRoot, MapUtils.PATH_MAP);
        if (!Directory.Exists(folder)) return new List<string>();
        return Directory.GetFiles(folder, "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .OrderBy(MapUtils.MapNumber).ThenBy(MapUtils.StageNumber)
            .ToList();
    }

    /// <summary>Checks every map; with <paramref name="pictureFolder"/> also writes "{stage id}.png" of each map that loads.</summary>
    public List<string> CheckAll(string? pictureFolder)
    {
        var problems = new List<string>();
        if (pictureFolder != null) Directory.CreateDirectory(pictureFolder);
        foreach (var stageId in StageIdsWithMaps())
        {
            problems.AddRange(CheckStage(stageId));
            if (pictureFolder == null) continue;
            try
            {
                var map = MapUtils.GetMapPrefab(stageId);
                if (map != null) MapPicture.Save(map, MapUtils.GetMapData(stageId), Path.Combine(pictureFolder, stageId + ".png"));
            }
            catch (InvalidDataException)
            {
                // Already reported by the check.
            }
        }
        return problems;
    }

    /// <summary>Loads the map and enemy data of a stage from the resources and checks them.</summary>
    public List<string> CheckStage(string stageId)
    {
        var problems = new List<string>();
        MapTemplate? map;
        MapData? data;
        try
        {
            map = MapUtils.GetMapPrefab(stageId);
            data = MapUtils.GetMapData(stageId);
        }
        catch (InvalidDataException e)
        {
            problems.Add($"{stageId}: {e.Message}");
            return problems;
        }
        if (map == null) problems.Add($"{stageId}: no map file \"{MapUtils.PATH_MAP}{stageId}\"");
        if (data == null) problems.Add($"{stageId}: no enemy data file \"{StaticValue.PATH_MAP_ENEMY_DATA}{stageId}\"");
        if (map != null && data != null) problems.AddRange(Check(stageId, map, data));
        return problems;
    }

    public List<string> Check(string stageId, MapTemplate map, MapData data)
    {
        var problems = new List<string>();
        void Problem(string message) => problems.Add($"{stageId}: {message}");

        // A null would throw in the checks below as it would in the game: report it alone.
        foreach (string path in NullFinder.Find(map)) Problem($"{MapFile(stageId)} at {path}: null where a value is needed");
        foreach (string path in NullFinder.Find(data)) Problem($"{EnemyDataFile(stageId)} at {path}: null where a value is needed");
        if (problems.Count > 0) return problems;
        if (!HasThemeArt(map.theme))
            Problem($"{MapFile(stageId)} at theme: \"{map.theme}\" is not a theme with art ({string.Join(", ", ArtPaths.Themes)})");
        for (int i = 0; i < map.platforms.Count; i++)
        {
            float width = map.platforms[i].width;
            if (!(width >= GroundRenderer.MIN_PLATFORM_WIDTH))
                Problem($"{MapFile(stageId)} at platforms[{i}].width: {width.ToString(CultureInfo.InvariantCulture)} is narrower than a platform's art ({GroundRenderer.MIN_PLATFORM_WIDTH.ToString(CultureInfo.InvariantCulture)})");
        }

        if (map.stageNameId != stageId) Problem($"the map names stage \"{map.stageNameId}\"");
        if (map.marginLeft >= map.marginRight || map.marginBottom >= map.marginTop) Problem("the margins enclose nothing");
        bool isRacing = map.controllerType == ControllerType.Boat;
        if (map.ground.Count == 0 && !isRacing) Problem("the map has no ground");
        foreach (int id in map.enemyPrefabs)
            if (!hasTemplate(id)) Problem($"enemy id {id} in the template list has no template");
        foreach (int id in map.enemyAutoSpawnPrefabs)
            if (!map.enemyPrefabs.Contains(id)) Problem($"side-spawn enemy id {id} is not in the template list");

        if (isRacing) CheckRacingCourse(map, data, Problem);
        else
        {
            CheckZones(map, Problem);
            CheckEnemies(map, data, Problem);
            CheckTriggers(map, data, Problem);
        }
        CheckTerrain(map, Problem);
        CheckPoints(map, Problem);
        CheckBoatSections(map, Problem);
        CheckDecor(map, Problem);
        MapSpawnerChecker.Check(map, hasTemplate, Problem);
        foreach (var sign in map.signs)
            if (global::Redoz.Engine.InputMap.GetBinding(sign.input) == null) Problem($"the sign \"{sign.text}\" names input \"{sign.input}\", which nothing binds");
        return problems;
    }

    public static string MapFile(string stageId) => $"{MapUtils.PATH_MAP}{stageId}.json";

    public static string EnemyDataFile(string stageId) => $"{StaticValue.PATH_MAP_ENEMY_DATA}{stageId}.json";

    /// <summary>Every layer of the theme's backdrop is drawn: the battle builds them all.</summary>
    private static bool HasThemeArt(string theme)
    {
        if (!ArtPaths.Themes.Contains(theme)) return false;
        foreach (string layer in ArtPaths.BackgroundLayers)
            if (!ArtLibrary.TryGet(ArtPaths.BackgroundPath(theme, layer), out _)) return false;
        return true;
    }

    private static void CheckZones(MapTemplate map, Action<string> problem)
    {
        if (map.zones.Count == 0)
        {
            problem("the map has no zones");
            return;
        }
        if (map.zones[0].id != Map.FIRST_ZONE_ID) problem($"the first zone is {map.zones[0].id}, not {Map.FIRST_ZONE_ID}");
        var seen = new HashSet<int>();
        for (int i = 0; i < map.zones.Count; i++)
        {
            var zone = map.zones[i];
            if (!seen.Add(zone.id)) problem($"zone id {zone.id} is used twice");
            if (zone.wallStart >= zone.wallEnd) problem($"zone {zone.id} ends before it starts");
            if (zone.wallStart < map.marginLeft || zone.wallEnd > map.marginRight) problem($"zone {zone.id} reaches outside the margins");
            if (i > 0 && zone.wallStart < map.zones[i - 1].wallEnd) problem($"zone {zone.id} starts before zone {map.zones[i - 1].id} ends");
            if (zone.isFinalZone && i != map.zones.Count - 1) problem($"zone {zone.id} is final but not last");
        }
        // A stage with a boss ends on the boss's death, so its last zone only opens the way to the arena.
        bool endsOnBoss = EndsOnBoss(map);
        if (!endsOnBoss && !map.zones[^1].isFinalZone) problem($"the last zone {map.zones[^1].id} is not final");
        if (endsOnBoss && map.zones[^1].isFinalZone) problem($"the last zone {map.zones[^1].id} is final, so the stage would end before its boss");
    }

    private static bool EndsOnBoss(MapTemplate map)
    {
        foreach (var trigger in map.triggers)
            if (MapKinds.TryParse(trigger.kind, out MapSpawnTriggerKind kind) && kind == MapSpawnTriggerKind.Boss) return true;
        return false;
    }

    private static void CheckTerrain(MapTemplate map, Action<string> problem)
    {
        for (int i = 0; i < map.ground.Count; i++)
        {
            var points = map.ground[i].points;
            if (points.Count < 2)
            {
                problem($"ground piece {i + 1} has fewer than two points");
                continue;
            }
            for (int j = 1; j < points.Count; j++)
                if (points[j].x < points[j - 1].x) problem($"ground piece {i + 1} runs backwards at {points[j]}");
            if (points.Min(p => p.y) <= map.groundBottom) problem($"ground piece {i + 1} dips below the ground bottom");
            if (i == 0) continue;
            var end = map.ground[i - 1].points[^1];
            var start = points[0];
            if (start.x < end.x) problem($"ground piece {i + 1} overlaps piece {i}");
            bool bridged = map.platforms.Any(p => p.position.x <= end.x + MAX_GAP && p.position.x + p.width >= start.x - MAX_GAP);
            // A boat section's river is crossed aboard, however wide.
            bool ferried = map.boatSections.Any(b => b.position.x - CustomMapTranportBoat.RIVER_OVERHANG <= end.x + MAX_GAP
                && b.stopPoint.x + CustomMapTranportBoat.RIVER_OVERHANG >= start.x - MAX_GAP);
            // A racing map's banks lie apart by the river the whole stage is ridden on.
            if (bridged || ferried || map.controllerType == ControllerType.Boat) continue;
            if (start.x - end.x > MAX_GAP) problem($"the pit between {end} and {start} is too wide to jump");
            if (start.y - end.y > MAX_STEP_UP) problem($"the step up at {start} is too high to jump");
        }
    }

    private static void CheckPoints(MapTemplate map, Action<string> problem)
    {
        void Inside(string pointName, MapPoint p)
        {
            if (p.x < map.marginLeft || p.x > map.marginRight || p.y < map.marginBottom || p.y > map.marginTop)
                problem($"the {pointName} {p} is outside the margins");
        }
        Inside("player spawn point", map.playerSpawnPoint);
        Inside("camera initial point", map.cameraInitialPoint);
        Inside("map end point", map.mapEndPoint);
        if (map.isRedozStartOnJet) Inside("jet destination", map.jetDestination);
        if (map.controllerType != ControllerType.Boat && !StandsOnGround(map, map.playerSpawnPoint)) problem($"the player spawn point {map.playerSpawnPoint} is not above ground");
    }

    private static void CheckEnemies(MapTemplate map, MapData data, Action<string> problem)
    {
        if (data.enemyData.Count == 0) problem("the enemy data has no enemies");
        var records = data.enemyData;
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            string who = $"enemy record {i} (id {r.id})";
            if (r.index != i) problem($"{who} has index {r.index}");
            if (!map.enemyPrefabs.Contains(r.id)) problem($"{who} has no template in the map's template list");
            var zone = map.zones.FirstOrDefault(z => z.id == r.zoneId);
            if (zone == null)
            {
                problem($"{who} belongs to zone {r.zoneId}, which does not exist");
                continue;
            }
            if (!r.isMainUnit) continue;
            if (r.position.x < zone.wallStart || r.position.x > zone.wallEnd) problem($"main {who} at {r.position} stands outside zone {zone.id}");
            float reach = r.id == PARACHUTIST_ID ? float.PositiveInfinity : MAX_STAND_HEIGHT;
            if (!StandsOnGround(map, r.position, reach)) problem($"main {who} at {r.position} is unreachable: no ground under it");
        }
        foreach (var zone in map.zones)
            if (!records.Any(r => r.zoneId == zone.id && r.isMainUnit)) problem($"zone {zone.id} has no main enemies");
    }

    private static void CheckTriggers(MapTemplate map, MapData data, Action<string> problem)
    {
        for (int i = 1; i < map.zones.Count; i++)
        {
            var zone = map.zones[i];
            var previous = map.zones[i - 1];
            var enters = map.triggers.Where(t => t.IsZoneTrigger && t.triggerType == MapTriggerPointType.EnterZone && t.zoneId == zone.id).ToList();
            if (enters.Count == 0)
            {
                problem($"zone {zone.id} has no trigger that enters it");
                continue;
            }
            foreach (var t in enters)
                if (t.position.x < previous.wallEnd || t.position.x >= zone.wallEnd)
                    problem($"the trigger entering zone {zone.id} at {t.position} is not between zone {previous.id}'s exit and zone {zone.id}'s exit");
        }
        foreach (var t in map.triggers)
        {
            if (!t.IsZoneTrigger) continue;
            if (t.triggerType != MapTriggerPointType.LoadNextEnemyPack && map.zones.All(z => z.id != t.zoneId))
                problem($"a {t.triggerType} trigger names zone {t.zoneId}, which does not exist");
            if (t.triggerType == MapTriggerPointType.LoadNextEnemyPack && data.enemyData.All(r => r.packId != t.packId))
                problem($"the trigger for pack {t.packId} loads no enemies");
        }
        foreach (var pack in data.enemyData.Select(r => r.packId).Distinct())
        {
            if (pack == FIRST_PACK) continue;
            var triggers = map.triggers.Where(t => t.IsZoneTrigger && t.triggerType == MapTriggerPointType.LoadNextEnemyPack && t.packId == pack).ToList();
            if (triggers.Count == 0)
            {
                problem($"pack {pack.ToString(CultureInfo.InvariantCulture)} has no trigger that loads it");
                continue;
            }
            float firstEnemy = data.enemyData.Where(r => r.packId == pack).Min(r => r.position.x);
            if (triggers.Min(t => t.position.x) >= firstEnemy) problem($"pack {pack} is loaded only after the soldier has passed its first enemy at x {firstEnemy:0.##}");
        }
    }

    /// <summary>
    /// A stage ridden on the boat from start to end: no zones or placed enemies (its enemies fly in or come up from
    /// the water), drums on the course ahead of the start and short of the end, and a boss arena that ends it.
    /// </summary>
    private static void CheckRacingCourse(MapTemplate map, MapData data, Action<string> problem)
    {
        if (map.zones.Count > 0) problem("a racing-boat map has zones");
        if (data.enemyData.Count > 0) problem("a racing-boat map places enemies, which would stand on the water");
        foreach (float x in map.boatObstacles)
            if (x <= map.playerSpawnPoint.x || x >= map.mapEndPoint.x) problem($"the drum at x {x.ToString(CultureInfo.InvariantCulture)} is not on the course");
        for (int i = 1; i < map.boatObstacles.Count; i++)
            if (map.boatObstacles[i] <= map.boatObstacles[i - 1]) problem($"the drums are not in course order at x {map.boatObstacles[i].ToString(CultureInfo.InvariantCulture)}");
        if (!map.triggers.Any(t => MapKinds.TryParse(t.kind, out MapSpawnTriggerKind kind) && kind == MapSpawnTriggerKind.Boss && t.enemyId > 0))
            problem("a racing-boat map has no boss arena to end it");
    }

    private static void CheckBoatSections(MapTemplate map, Action<string> problem)
    {
        if (map.controllerType == ControllerType.Boat && map.boatSections.Count > 0) problem("a racing-boat map has boat sections");
        for (int i = 0; i < map.boatSections.Count; i++)
        {
            var section = map.boatSections[i];
            string which = $"boat section {i + 1}";
            if (section.stopPoint.x <= section.position.x) problem($"{which} stops at {section.stopPoint}, not ahead of its start {section.position}");
            foreach (var p in new[] { section.position, section.stopPoint })
                if (p.x < map.marginLeft || p.x > map.marginRight || p.y < map.marginBottom || p.y > map.marginTop)
                    problem($"{which} reaches outside the margins at {p}");
            if (i > 0 && section.position.x < map.boatSections[i - 1].stopPoint.x) problem($"{which} starts before boat section {i} stops");
        }
    }

    private static void CheckDecor(MapTemplate map, Action<string> problem)
    {
        foreach (var piece in map.decor)
        {
            if (!DecorDesigns.TryParse(piece.kind, out _)) problem($"the decor at {piece.position} is of unknown kind \"{piece.kind}\"");
            // Lifted by the tolerance, it must stand no more than twice the tolerance above the ground.
            var lifted = new MapPoint(piece.position.x, piece.position.y + DECOR_FOOT_TOLERANCE);
            if (!StandsOnGround(map, lifted, DECOR_FOOT_TOLERANCE * 2f)) problem($"the {piece.kind} at {piece.position} does not stand on the ground");
        }
    }

    /// <summary>Terrain or a platform lies under the point, no more than <paramref name="maxHeight"/> below it.</summary>
    public static bool StandsOnGround(MapTemplate map, MapPoint p, float maxHeight = MAX_STAND_HEIGHT)
    {
        foreach (var piece in map.ground)
        {
            var pts = piece.points;
            for (int i = 0; i + 1 < pts.Count; i++)
            {
                if (p.x < pts[i].x || p.x > pts[i + 1].x) continue;
                float span = pts[i + 1].x - pts[i].x;
                float y = span == 0f ? MathF.Max(pts[i].y, pts[i + 1].y) : pts[i].y + (pts[i + 1].y - pts[i].y) * (p.x - pts[i].x) / span;
                if (p.y >= y - 0.01f && p.y - y <= maxHeight) return true;
            }
        }
        foreach (var slab in map.platforms)
            if (p.x >= slab.position.x && p.x <= slab.position.x + slab.width && p.y >= slab.position.y - 0.01f && p.y - slab.position.y <= maxHeight)
                return true;
        return false;
    }
}
