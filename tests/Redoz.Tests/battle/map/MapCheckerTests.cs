/*
 * Exercises the stage maps from two ends: shipped maps are loaded into a live scene and run
 * through MapChecker, while damaged ones must yield a message that names the damage. The damage
 * theories share one path: fetch the template, parse its enemy data, assert that the pair is
 * clean, apply one edit, check again and search the messages. The edits travel as delegates in
 * member data, so a new case needs just a name, an edit and the expected words. Stage 3.5 has
 * tests of its own because it is a racing-boat map without zones. The closing tests render maps
 * and read the pixels back.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>Every shipped stage map loads and passes the checker; broken maps fail with a message naming the problem; the picture shows the map.</summary>
[Collection("GameData")]
public class MapCheckerTests
{
    /// <summary>
    /// These lists are expected values as well as test input: the campaign test compares them, in
    /// order, with the ids that have maps. A new stage map must therefore be added here at its
    /// sorted place.
    /// </summary>
    private static readonly string[] MAP_1_STAGES = { "1.1", "1.2", "1.3", "1.4", "1.5", "1.6", "1.7", "1.8" };
    private static readonly string[] MAP_2_STAGES = { "2.1", "2.2", "2.3", "2.4", "2.5", "2.6", "2.7", "2.8" };
    /// <summary>
    /// 3.5 is left out because the shipped-stage theory asserts a locked zone 1, which a map
    /// without zones cannot have.
    /// </summary>
    private static readonly string[] MAP_3_STAGES = { "3.1", "3.2", "3.3", "3.4", "3.6", "3.7", "3.8" };
    /// <summary>Stages ridden on the boat from start to end: no zones, their enemies fly in or come up from the water.</summary>
    private const string RACING_STAGE = "3.5";

    /// <summary>
    /// Gives 8 + 8 + 7 = 23 rows of one id each. The scenery tests take their stages from here too,
    /// so a change to the lists alters their coverage.
    /// </summary>
    public static IEnumerable<object[]> ShippedStages => MAP_1_STAGES.Concat(MAP_2_STAGES).Concat(MAP_3_STAGES).Select(id => new object[] { id });

    /// <summary>
    /// Checks the stage as data first, so that a broken file is reported by the checker's messages
    /// before the live map is built and initialised from it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void ShippedStage_LoadsIntoAScene_AndPassesTheChecker(string stageId)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        Assert.Empty(new MapChecker().CheckStage(stageId));

        var map = MapLoader.Load(stageId);
        Assert.NotNull(map);
        // Normal is used here and again in the coin lookup of the last assertion; the two must
        // change together, or the expected reward belongs to another difficulty.
        GameData.currentStage = new StageData(stageId, Difficulty.Normal);
        map!.Init();
        world.host.RunFrame();
        // The template is the yardstick for the built map: a zone lost or doubled while building
        // shows as a difference in count.
        var template = MapUtils.GetMapPrefab(stageId)!;
        Assert.Equal(template.zones.Count, map.mainZones.Count);
        Assert.Equal(1, map.CurrentZoneId);
        Assert.True(map.remainingMainUnit > 0);
        Assert.True(map.GetZone(1)!.wallEnd!.activeSelf, "zone 1 starts locked");
        Assert.True(map.GetCurrentZone()!.IsLocked);
        Assert.True(map.mapData!.enemyData.Any(r => r.bounty > 0), "the coin drop was spread");
        Assert.Equal(GameData.staticCampaignStageData!.GetCoinCompleteStage(stageId, Difficulty.Normal), map.CoinCompleteStage);
    }

    /// <summary>
    /// Besides theme and length, this guards against stages that have a map but are in none of the
    /// lists: the id sequences must match exactly, not merely contain each other.
    /// </summary>
    [Fact]
    public void EveryStageOfTheCampaignTableWithAMap_IsInItsMapsTheme_AndTheStagesOfAMapRiseInLength()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var ids = MapChecker.StageIdsWithMaps();
        Assert.Equal(MAP_1_STAGES, ids.Where(id => MapUtils.GetMapType(id) == MapType.Map_1_Desert));
        Assert.Equal(MAP_2_STAGES, ids.Where(id => MapUtils.MapNumber(id) == 2));
        // 3.5 is appended and then sorted in, so the expected order runs 3.4, 3.5, 3.6. Ordinal
        // comparison keeps that order independent of the machine's culture.
        Assert.Equal(MAP_3_STAGES.Append(RACING_STAGE).Order(StringComparer.Ordinal), ids.Where(id => MapUtils.MapNumber(id) == 3));
        // The racing stage is a river course, not a walk: it stands outside its map's rising lengths.
        string? previous = null;
        // Walks the ids in their given order, with previous holding the last stage that was not
        // skipped; each stage is measured against that one only.
        for (int i = 0; i < ids.Count; i++)
        {
            var map = MapUtils.GetMapPrefab(ids[i])!;
            Assert.Equal(ArtPaths.ThemeOfMap(MapUtils.MapNumber(ids[i])), map.theme);
            // Skipping before previous is updated means that 3.6 is compared with 3.4.
            if (ids[i] == RACING_STAGE) continue;
            // The first stage of a map has no predecessor to beat: at 2.1 previous is 1.8, the map
            // numbers differ and the lengths are not compared. Equal lengths pass.
            if (previous != null && MapUtils.MapNumber(previous) == MapUtils.MapNumber(ids[i]))
            {
                var before = MapUtils.GetMapPrefab(previous)!;
                Assert.True(map.marginRight - map.marginLeft >= before.marginRight - before.marginLeft, $"stage {ids[i]} is shorter than {previous}");
            }
            previous = ids[i];
        }
        Assert.Empty(new MapChecker().CheckAll(null));
    }

    /// <summary>
    /// The counterpart of the shipped-stage theory for the river course: in place of zones it looks
    /// for the racing component, its drums and the boss arena that closes the ride.
    /// </summary>
    [Fact]
    public void TheRacingStage_PassesTheChecker_AndLoadsItsCourseAndTheSubmarinesArena()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        Assert.Empty(new MapChecker().CheckStage(RACING_STAGE));
        var template = MapUtils.GetMapPrefab(RACING_STAGE)!;
        Assert.Equal(ControllerType.Boat, template.controllerType);

        var map = MapLoader.Load(RACING_STAGE)!;
        var racing = map.GetComponent<CustomMapRacingBoat>();
        Assert.NotNull(racing);
        // Compared element by element, so the drums must arrive in the template's order as well as
        // in full number.
        Assert.Equal(template.boatObstacles, racing!.obstaclePoints);
        var arena = map.GetComponentInChildren<TriggerPointBossSubmarine>();
        Assert.NotNull(arena);
        Assert.Equal((int)BossType.Submarine, arena!.bossId);
        Assert.NotNull(arena.marineSpawnPoint);
        // The camera size is half the view's height, so twice the size times the aspect is the
        // full width of the view. Walls closer together than that would leave ground outside the
        // arena on screen.
        Assert.True(arena.lockWallRight!.transform.position.X - arena.lockWallLeft!.transform.position.X >= 2f * CameraFollow.PLAYER_CAMERA_SIZE * CameraFollow.ASPECT,
            "the arena is narrower than the view it locks");
    }

    /// <summary>
    /// Each row makes one edit to a map that was clean before it. The message is a fragment, so it
    /// must be distinctive enough not to match the complaint of another rule.
    /// </summary>
    public static IEnumerable<object[]> RacingBreakages()
    {
        yield return Case("a zone on the river", (m, d) => m.zones.Add(new MapZoneData { id = 1, wallStart = 10f, wallEnd = 30f, isFinalZone = true }), "a racing-boat map has zones");
        yield return Case("an enemy placed on the water", (m, d) => d.enemyData.Add(new EnemySpawnData { id = EnemyMarine.ID, zoneId = 1, packId = 1 }), "places enemies");
        // Inserted at the front, the drum two units behind the start keeps the list in ascending
        // order, so the course's range is what it breaks.
        yield return Case("a drum behind the start", (m, d) => m.boatObstacles.Insert(0, m.playerSpawnPoint.x - 2f), "is not on the course");
        // The new drum lies half a unit past the first one but is last in the list, so its place
        // is on the course and only the order is wrong.
        yield return Case("drums out of course order", (m, d) => m.boatObstacles.Add(m.boatObstacles[0] + 0.5f), "not in course order");
        yield return Case("no boss arena", (m, d) => m.triggers.RemoveAll(t => t.kind == "boss"), "no boss arena to end it");
    }

    [Theory]
    [MemberData(nameof(RacingBreakages))]
    public void BrokenRacingMap_FailsWithAMessageNamingTheProblem(string name, Action<MapTemplate, MapData> breakIt, string message)
    {
        using var world = BattleWorld.Start();
        var map = MapUtils.GetMapPrefab(RACING_STAGE)!;
        // Parsed from the file's text here, so the edit below works on an object this test has
        // made for itself.
        var data = MapUtils.ParseMapData(System.IO.File.ReadAllText(Path.Combine(EngineContext.Current.resources.textRoot, "JSON/Map Enemy Data/" + RACING_STAGE + ".json")), RACING_STAGE);
        // The clean baseline proves that a later message comes from the edit and not from the
        // shipped map.
        Assert.Empty(new MapChecker().Check(RACING_STAGE, map, data));

        breakIt(map, data);
        var problems = new MapChecker().Check(RACING_STAGE, map, data);
        Assert.True(problems.Any(p => p.Contains(message)), $"{name}: got [{string.Join("; ", problems)}]");
    }

    /// <summary>
    /// The arena takes the last 6 units before the right margin, with its trigger in the middle:
    /// for a margin of 100 the walls stand at 94 and 100 and the trigger at 97.
    /// </summary>
    private static MapTriggerData BossArenaAtTheEnd(MapTemplate m) => new()
    {
        kind = "boss", enemyId = 1001, position = new MapPoint(m.marginRight - 3f, 3f),
        wallStart = m.marginRight - 6f, wallEnd = m.marginRight, zoneId = m.zones[^1].id,
    };

    /// <summary>
    /// Edits are written relative to the map's own walls, margins and records where they can be, so
    /// they still hit their rule when 1.1 is reshaped. Indexed ones need the map to keep at least
    /// that many records and zones.
    /// </summary>
    public static IEnumerable<object[]> Breakages()
    {
        yield return Case("an enemy id without template", (m, d) => d.enemyData[0].id = 77, "id 77) has no template");
        yield return Case("a template id nothing can build", (m, d) => m.enemyPrefabs.Add(55), "enemy id 55 in the template list has no template");
        yield return Case("an enemy in a missing zone", (m, d) => d.enemyData[1].zoneId = 9, "zone 9, which does not exist");
        // The x stays as it was and y goes to 20, so height alone puts the enemy out of reach.
        yield return Case("a main enemy over a pit", (m, d) => d.enemyData[0].position = new MapPoint(d.enemyData[0].position.x, 20f), "unreachable");
        // The added strip begins 9 units beyond the last ground point, which makes the gap itself
        // 9 wide.
        yield return Case("a pit too wide", (m, d) => m.ground.Add(new MapGroundData { points = { new MapPoint(m.ground[^1].points[^1].x + 9f, 0f), new MapPoint(m.ground[^1].points[^1].x + 20f, 0f) } }), "too wide to jump");
        yield return Case("a zone without an entry trigger", (m, d) => m.triggers.RemoveAll(t => t.triggerType == MapTriggerPointType.EnterZone && t.zoneId == 2), "zone 2 has no trigger that enters it");
        // One unit past zone 1's start wall is still inside zone 1, hence before the exit that the
        // trigger must follow.
        yield return Case("an entry trigger behind the previous exit", (m, d) => m.triggers.First(t => t.triggerType == MapTriggerPointType.EnterZone).position = new MapPoint(m.zones[0].wallStart + 1f, 3f), "is not between zone 1's exit");
        yield return Case("a pack loaded after its enemies", (m, d) => m.triggers.First(t => t.triggerType == MapTriggerPointType.LoadNextEnemyPack).position = new MapPoint(m.marginRight - 1f, 3f), "is loaded only after the soldier has passed");
        yield return Case("no final zone", (m, d) => m.zones[^1].isFinalZone = false, "is not final");
        // The last zone keeps its final flag, so clearing it and beating the boss compete to end
        // the stage.
        yield return Case("a boss stage whose last zone ends it first", (m, d) => m.triggers.Add(BossArenaAtTheEnd(m)), "so the stage would end before its boss");
        yield return Case("a wrong record index", (m, d) => d.enemyData[2].index = 5, "has index 5");
        yield return Case("a boat ride that stops behind its start", (m, d) => m.boatSections.Add(Ride(20f, 12f)), "boat section 1 stops at (12, 0), not ahead");
        yield return Case("a boat ride past the right margin", (m, d) => m.boatSections.Add(Ride(20f, m.marginRight + 5f)), "boat section 1 reaches outside the margins");
        // Each ride is valid alone; the second starts at 20 while the first runs on to 30.
        yield return Case("boat rides that overlap", (m, d) => m.boatSections.AddRange(new[] { Ride(10f, 30f), Ride(20f, 40f) }), "boat section 2 starts before boat section 1 stops");
        yield return Case("a sign naming no input", (m, d) => m.signs.Add(new MapHintSignData { text = "DANCE", input = "Dance" }), "the sign \"DANCE\" names input \"Dance\", which nothing binds");
        // The ride from 10 to 30 is sound in itself, so it is the change of controller type that
        // makes it a problem.
        yield return Case("a boat ride on a racing-boat map", (m, d) => { m.controllerType = ControllerType.Boat; m.boatSections.Add(Ride(10f, 30f)); }, "a racing-boat map has boat sections");
        // Values the game would throw on, named by file and path.
        yield return Case("a null platform", (m, d) => m.platforms.Insert(0, null!), "Map/1.1.json at platforms[0]: null where a value is needed");
        yield return Case("a ground piece without points", (m, d) => m.ground[0].points = null!, "Map/1.1.json at ground[0].points: null");
        yield return Case("a null zone", (m, d) => m.zones[1] = null!, "Map/1.1.json at zones[1]: null");
        yield return Case("a null enemy record", (m, d) => d.enemyData[1] = null!, "JSON/Map Enemy Data/1.1.json at enemyData[1]: null");
        yield return Case("a theme without art", (m, d) => m.theme = "Moon", "Map/1.1.json at theme: \"Moon\" is not a theme with art");
        // Theme names are matched by exact letter case, so this must fail just as an unknown name
        // does.
        yield return Case("a theme in the wrong letter case", (m, d) => m.theme = "lab", "Map/1.1.json at theme: \"lab\" is not a theme with art");
        // The fragment starts at .width because the index before it depends on how many platforms
        // the map already has.
        yield return Case("a platform narrower than its art", (m, d) => m.platforms.Add(new MapPlatformData { position = new MapPoint(m.zones[0].wallStart + 2f, 2f), width = 0.3f }),
            ".width: 0.3 is narrower than a platform's art");
        yield return Case("a platform of no width", (m, d) => m.platforms.Add(new MapPlatformData { position = new MapPoint(m.zones[0].wallStart + 2f, 2f), width = 0f }),
            "].width: 0 is narrower than a platform's art (1)");
    }

    /// <summary>
    /// Both ends lie at height 0, which is why the message for a ride stopping at x 12 reads (12,
    /// 0).
    /// </summary>
    private static MapBoatSectionData Ride(float fromX, float toX) =>
        new() { position = new MapPoint(fromX, 0f), stopPoint = new MapPoint(toX, 0f) };

    /// <summary>
    /// The array's order must match the parameters of the theories. The typed delegate parameter is
    /// also what lets the rows pass bare lambdas, which could not be stored as plain objects.
    /// </summary>
    private static object[] Case(string name, Action<MapTemplate, MapData> breakIt, string message) => new object[] { name, breakIt, message };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenMap_FailsWithAMessageNamingTheProblem(string name, Action<MapTemplate, MapData> breakIt, string message)
    {
        using var world = BattleWorld.Start();
        var map = MapUtils.GetMapPrefab("1.1")!;
        var data = MapUtils.ParseMapData(System.IO.File.ReadAllText(Path.Combine(EngineContext.Current.resources.textRoot, "JSON/Map Enemy Data/1.1.json")), "1.1");
        Assert.Empty(new MapChecker().Check("1.1", map, data));

        breakIt(map, data);
        var problems = new MapChecker().Check("1.1", map, data);
        // The prefix is demanded as well as the fragment, so each complaint must say which stage
        // it is about.
        Assert.True(problems.Any(p => p.StartsWith("1.1: ") && p.Contains(message)), $"{name}: got [{string.Join("; ", problems)}]");
    }

    /// <summary>A pit wider than a jump is crossed aboard when a boat section's river fills it, and only then.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AWidePit_IsCrossable_OnlyWhereABoatSectionsRiverFillsIt(bool riverOverPit, bool reported)
    {
        // With the last ground point at b, the new strip runs from b + 12 to b + 20 and leaves a
        // pit of 12. The ride over it goes from b + 2 to b + 10; the other goes from b - 30 to b -
        // 22, over existing ground, and the pit must still be reported.
        using var world = BattleWorld.Start();
        var map = MapUtils.GetMapPrefab("1.1")!;
        var data = MapUtils.ParseMapData(System.IO.File.ReadAllText(Path.Combine(EngineContext.Current.resources.textRoot, "JSON/Map Enemy Data/1.1.json")), "1.1");
        float bank = LastGroundX(map);
        map.ground.Add(new MapGroundData { points = { new MapPoint(bank + 12f, 0f), new MapPoint(bank + 20f, 0f) } });
        // The margin moves to the end of the new strip, so the map covers the pit and the far bank
        // and ends where its ground does.
        map.marginRight = bank + 20f;
        float berth = riverOverPit ? bank + 2f : bank - 30f;
        map.boatSections.Add(Ride(berth, berth + 8f));

        var problems = new MapChecker().Check("1.1", map, data);

        Assert.Equal(reported, problems.Any(p => p.Contains("too wide to jump")));
    }

    /// <summary>
    /// Relies on the strips, and the points within each, being stored from left to right; an empty
    /// list would throw.
    /// </summary>
    private static float LastGroundX(MapTemplate map) => map.ground[^1].points[^1].x;

    [Fact]
    public void AMalformedMapFile_IsReportedNotThrown()
    {
        var checker = new MapChecker();
        using var world = BattleWorld.Start();
        // The text breaks off inside an open array after a bare word, so it cannot be parsed. An
        // exception leaving CheckStage would fail the test before the assertion.
        Resources.Register(MapUtils.PATH_MAP + "9.8", new TextAsset("9.8", "{ \"zones\": [ oops"));
        var problems = checker.CheckStage("9.8");
        Assert.Contains(problems, p => p.Contains("not well formed"));
    }

    [Fact]
    public void Picture_IsWritten_AndShowsTheMap()
    {
        using var world = BattleWorld.Start();
        // The random part of the name keeps runs that happen at the same time out of each other's
        // folder.
        var folder = Path.Combine(Path.GetTempPath(), "redoz-map-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Empty(new MapChecker().CheckAll(folder));
            var file = Path.Combine(folder, "1.1.png");
            var bytes = File.ReadAllBytes(file);
            // A PNG file opens with these four bytes, so this tells a real picture from an empty
            // or wrongly encoded file without decoding it.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);

            var template = MapUtils.GetMapPrefab("1.1")!;
            var image = MapPicture.Render(template, MapUtils.GetMapData("1.1"));
            Assert.Equal((int)MathF.Ceiling((template.marginRight - template.marginLeft) * MapPicture.PIXELS_PER_UNIT), image.width);
            var colours = new HashSet<int>();
            // Pixels are four bytes each; red, green and blue are packed into one number so the
            // set counts distinct colours, and the fourth byte is ignored. A blank or nearly flat
            // picture stays below the limit.
            for (int i = 0; i + 3 < image.pixels.Length; i += 4)
                colours.Add(image.pixels[i] << 16 | image.pixels[i + 1] << 8 | image.pixels[i + 2]);
            Assert.True(colours.Count > 50, $"only {colours.Count} colours");
            // Sky on top, sand at the bottom.
            int top = 4 * (image.width / 2), bottom = 4 * ((image.height - 2) * image.width + image.width / 2);
            // Offsets count bytes, with red at +0 and blue at +2. In a picture 200 wide and 100
            // high, the top sample is at 4 × 100 = 400 and the bottom one at 4 × (98 × 200 + 100)
            // = 78800.
            Assert.True(image.pixels[top + 2] > image.pixels[top], "the sky is blue");
            Assert.True(image.pixels[bottom] > image.pixels[bottom + 2], "the ground is sand");
        }
        finally
        {
            // The folder may not exist if the checker failed before writing, and deleting a
            // missing folder would throw and hide the first failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(MapThemes.DESERT)]
    [InlineData(MapThemes.LAB)]
    [InlineData(MapThemes.JUNGLE)]
    public void Picture_DrawsTheGround_InItsThemesColours(string theme)
    {
        using var world = BattleWorld.Start();
        var template = MapUtils.GetMapPrefab("1.1")!;
        // Only the theme changes, on the terrain of 1.1, so a difference in the ground's colour
        // comes from the theme's style.
        template.theme = theme;
        var image = MapPicture.Render(template, MapUtils.GetMapData("1.1"));
        var deep = GroundStyle.Of(theme).bodyDeep;
        // Samples the middle of the very last row, where the ground is expected to have reached
        // its deepest colour.
        int bottom = 4 * ((image.height - 1) * image.width + image.width / 2);
        var expected = new[] { deep.r, deep.g, deep.b };
        // Bytes are scaled to the 0 to 1 range of the style's colours. The tolerance of 0.08 is
        // about 20 steps out of 255, room for shading but not for another theme's ground.
        for (int c = 0; c < 3; c++)
            Assert.True(MathF.Abs(image.pixels[bottom + c] / 255f - expected[c]) < 0.08f, $"{theme}: channel {c} is {image.pixels[bottom + c]}, its ground's depth is {expected[c] * 255f:0}");
    }
}
