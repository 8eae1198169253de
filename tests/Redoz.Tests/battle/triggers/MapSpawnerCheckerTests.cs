/*
 * Feeds MapSpawnerChecker a preview map with a single edit and reads the problems it reports.
 * Problems makes the map, applies the edit and collects the messages; the untouched map must give
 * none, so what a faulty map reports comes from its edit. Faults pairs each fault's name with a
 * piece of the expected message, and the switch in EachFault_IsReported turns that name into the
 * edit.
 */
namespace Redoz.Tests.battle.triggers;

/// <summary>The map checker reports broken spawn triggers, buildings and hazards, and passes the preview range.</summary>
[Collection("GameData")]
public class MapSpawnerCheckerTests
{
    private static List<string> Problems(Action<MapTemplate> edit)
    {
        var (map, _) = HazardPreviewMap.Make();
        edit(map);
        var problems = new List<string>();
        // The checker asks EnemyTemplates.Has whether an enemy id can be built, and hands each
        // message to the list.
        MapSpawnerChecker.Check(map, EnemyTemplates.Has, problems.Add);
        return problems;
    }

    [Fact]
    public void ThePreviewRange_HasNoProblems() => Assert.Empty(Problems(_ => { }));

    /// <summary>
    /// Each name needs a case in the switch below. Without one the map stays as it was, nothing is
    /// reported and the test fails.
    /// </summary>
    public static TheoryData<string, string> Faults() => new()
    {
        { "unknownTrigger", "unknown kind \"catapult\"" },
        { "unknownBuilding", "unknown kind \"castle\"" },
        { "unknownHazard", "unknown kind \"lava\"" },
        { "outOfOrder", "listed after a building further right" },
        { "outsideMargins", "outside the margins" },
        { "floating", "does not stand on the ground" },
        { "emptyBuilding", "releases nobody" },
        { "unbuildable", "enemy id 77, which has no template" },
        { "arenaWalls", "not between its arena's walls" },
        { "notABoss", "not a boss's" },
        { "liftDown", "not above its bottom" },
        { "levels", "has levels 5 to 2" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFault_IsReported(string fault, string expected)
    {
        var problems = Problems(map =>
        {
            switch (fault)
            {
                case "unknownTrigger": map.triggers.Add(new MapTriggerData { kind = "catapult", position = new MapPoint(95f, 3f) }); break;
                case "unknownBuilding": map.buildings.Add(new MapBuildingData { kind = "castle", position = new MapPoint(95f, 0f), enemyIds = { 0 } }); break;
                case "unknownHazard": map.hazards.Add(new MapHazardData { kind = "lava", position = new MapPoint(95f, 0f) }); break;
                // Added at the end of the list with x = 1, so it follows buildings that stand
                // further right.
                case "outOfOrder": map.buildings.Add(new MapBuildingData { kind = "house", position = new MapPoint(1f, 0f), enemyIds = { 0 } }); break;
                case "outsideMargins": map.hazards.Add(new MapHazardData { kind = "poisonWater", position = new MapPoint(500f, 0f) }); break;
                case "floating": map.buildings.Add(new MapBuildingData { kind = "house", position = new MapPoint(95f, 3f), enemyIds = { 0 } }); break;
                case "emptyBuilding": map.buildings.Add(new MapBuildingData { kind = "labDoor", position = new MapPoint(95f, 0f) }); break;
                case "unbuildable": map.buildings.Add(new MapBuildingData { kind = "house", position = new MapPoint(95f, 0f), enemyIds = { 77 } }); break;
                // The trigger at x = 95 lies left of the arena, whose walls run from 96 to 99.
                case "arenaWalls": map.triggers.Add(new MapTriggerData { kind = "boss", enemyId = 1001, position = new MapPoint(95f, 3f), wallStart = 96f, wallEnd = 99f }); break;
                // Here the walls at 90 and 99 do enclose x = 95, which leaves the enemy id as the
                // fault.
                case "notABoss": map.triggers.Add(new MapTriggerData { kind = "boss", enemyId = 3, position = new MapPoint(95f, 3f), wallStart = 90f, wallEnd = 99f }); break;
                // The lift starts at height 2 and its top is at 1, so it would have to go down.
                case "liftDown": map.hazards.Add(new MapHazardData { kind = "elevator", position = new MapPoint(95f, 2f), topY = 1f }); break;
                case "levels": map.triggers.Add(new MapTriggerData { kind = "wave", position = new MapPoint(95f, 3f), enemyIds = { 0 }, minLevel = 5, maxLevel = 2, spawnPoint = new MapPoint(95f, 0.5f) }); break;
            }
        });
        // Looks for part of one message, so an edit may cause other problems too without failing
        // the test.
        Assert.Contains(problems, p => p.Contains(expected));
    }
}
