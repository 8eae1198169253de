/*
 * Goes through the triggers, buildings and hazards of a map in three separate passes and hands a
 * sentence to the problem callback for each rule broken. A finding doesn't end the check, so one
 * run can report several faults, even for the same entry. Only a trigger of unknown kind is
 * skipped after its report, since its further rules depend on the kind. Nothing is built or
 * changed here, and the fallback ids match those MapSpawnerBuilder uses.
 */
namespace Redoz;

/// <summary>
/// Checks a map file's spawn triggers, buildings and hazards: each of a known kind, inside the camera margins,
/// listed left to right (the order the soldier meets them), with the enemy kinds it brings buildable, level
/// ranges that are ranges, arenas whose walls enclose their trigger, buildings standing on the ground, lifts that
/// rise, and boss ids among the bosses'.
/// </summary>
public static class MapSpawnerChecker
{
    /// <summary>Unit ids of bosses start here.</summary>
    public const int FIRST_BOSS_ID = 1000;
    /// <summary>
    /// How far a building's foot is raised before the ground test, in map units.
    /// </summary>
    public const float BUILDING_FOOT_TOLERANCE = 0.3f;

    /// <summary>
    /// hasTemplate tells whether an enemy id can be built; problem receives each finding as
    /// readable text.
    /// </summary>
    public static void Check(MapTemplate map, Func<int, bool> hasTemplate, Action<string> problem)
    {
        // The margins themselves count as inside.
        bool Inside(MapPoint p) => p.x >= map.marginLeft && p.x <= map.marginRight && p.y >= map.marginBottom && p.y <= map.marginTop;
        void Kinds(string what, IEnumerable<int> ids)
        {
            foreach (int id in ids)
                if (!hasTemplate(id)) problem($"{what} brings enemy id {id}, which has no template");
        }

        // Starting at negative infinity lets the first entry pass the order test wherever it
        // stands.
        float lastX = float.NegativeInfinity;
        foreach (var t in map.triggers)
        {
            // Zone triggers are left out before lastX is touched, so they play no part in the left
            // to right order.
            if (t.IsZoneTrigger) continue;
            string what = $"the {t.kind} trigger at {t.position}";
            if (!MapKinds.TryParse(t.kind, out MapSpawnTriggerKind kind))
            {
                problem($"the trigger at {t.position} is of unknown kind \"{t.kind}\"");
                continue;
            }
            if (!Inside(t.position)) problem($"{what} is outside the margins");
            if (t.position.x < lastX) problem($"{what} is listed after a trigger further right");
            // Each trigger is compared with the one just before it, not with the furthest so far:
            // for x 10, 30, 20, 25 only the one at 20 is reported. Equal positions pass.
            lastX = t.position.x;
            switch (kind)
            {
                case MapSpawnTriggerKind.Helicopter:
                case MapSpawnTriggerKind.Boss:
                    // A trigger may stand exactly on a wall, but the two walls must not coincide
                    // or be swapped.
                    if (t.wallStart >= t.wallEnd || t.position.x < t.wallStart || t.position.x > t.wallEnd) problem($"{what} is not between its arena's walls {t.wallStart} and {t.wallEnd}");
                    if (t.wallStart < map.marginLeft || t.wallEnd > map.marginRight) problem($"{what} has arena walls outside the margins");
                    // A boss is held to the id range only; its template isn't looked up as a
                    // helicopter's is.
                    if (kind == MapSpawnTriggerKind.Boss && t.enemyId < FIRST_BOSS_ID) problem($"{what} names boss id {t.enemyId}, not a boss's");
                    if (kind == MapSpawnTriggerKind.Boss && !string.IsNullOrEmpty(t.arena) && !MapKinds.TryParse(t.arena, out BossArenaKind _)) problem($"{what} has an arena of unknown kind \"{t.arena}\"");
                    if (kind == MapSpawnTriggerKind.Helicopter) Kinds(what, new[] { t.enemyId > 0 ? t.enemyId : TriggerPointHelicopter.HELICOPTER_ID });
                    break;
                case MapSpawnTriggerKind.Bomber:
                    Kinds(what, new[] { t.enemyId > 0 ? t.enemyId : TriggerPointBomber.BOMBER_ID });
                    break;
                case MapSpawnTriggerKind.Wave:
                    if (t.enemyIds.Count == 0 || t.totalEnemies <= 0) problem($"{what} brings nobody");
                    if (t.minLevel > t.maxLevel) problem($"{what} has levels {t.minLevel} to {t.maxLevel}");
                    if (!Inside(t.spawnPoint)) problem($"{what} spawns outside the margins at {t.spawnPoint}");
                    Kinds(what, t.enemyIds);
                    break;
                case MapSpawnTriggerKind.TransportDoor:
                    if (!Inside(t.endDoor) || !Inside(t.playerPoint)) problem($"{what} leads outside the margins");
                    // This also reports a map without zones, because All is true for an empty
                    // list.
                    if (map.zones.All(z => z.id != t.zoneId)) problem($"{what} waits for zone {t.zoneId}, which does not exist");
                    break;
            }
        }

        lastX = float.NegativeInfinity;
        foreach (var b in map.buildings)
        {
            string what = $"the {b.kind} at {b.position}";
            if (!MapKinds.TryParse(b.kind, out MapBuildingKind _)) problem($"the building at {b.position} is of unknown kind \"{b.kind}\"");
            if (!Inside(b.position)) problem($"{what} is outside the margins");
            if (b.position.x < lastX) problem($"{what} is listed after a building further right");
            lastX = b.position.x;
            // The foot is raised by 0.3 and twice that, 0.6, is passed along with it: a foot at y
            // 2 is tested from 2.3, so one sunk slightly into the ground isn't tested from below
            // the surface.
            var lifted = new MapPoint(b.position.x, b.position.y + BUILDING_FOOT_TOLERANCE);
            if (!MapChecker.StandsOnGround(map, lifted, BUILDING_FOOT_TOLERANCE * 2f)) problem($"{what} does not stand on the ground");
            if (b.enemyIds.Count == 0 || b.totalUnits <= 0) problem($"{what} releases nobody");
            if (b.minLevel > b.maxLevel) problem($"{what} has levels {b.minLevel} to {b.maxLevel}");
            // A missing interval is fine, as the building's own wait then applies; only a written
            // value of zero or less is reported.
            if (b.interval is float seconds && seconds <= 0f) problem($"{what} releases with no wait between soldiers");
            Kinds(what, b.enemyIds);
        }

        lastX = float.NegativeInfinity;
        foreach (var h in map.hazards)
        {
            string what = $"the {h.kind} at {h.position}";
            if (!MapKinds.TryParse(h.kind, out MapHazardKind kind)) problem($"the hazard at {h.position} is of unknown kind \"{h.kind}\"");
            if (!Inside(h.position)) problem($"{what} is outside the margins");
            if (h.position.x < lastX) problem($"{what} is listed after a hazard further right");
            lastX = h.position.x;
            if (h.width <= 0f || h.height <= 0f) problem($"{what} has no size");
            // Only the two lift kinds use topY. It must be strictly above the lift's own position,
            // while reaching exactly to the top margin is allowed.
            if ((kind == MapHazardKind.Elevator || kind == MapHazardKind.AutomaticElevator) && (h.topY <= h.position.y || h.topY > map.marginTop))
                problem($"{what} rises to {h.topY}, not above its bottom and inside the margins");
        }
    }
}
