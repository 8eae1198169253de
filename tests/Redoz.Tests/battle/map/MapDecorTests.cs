/*
 * Tests scenery at three levels: loaded stages, whose MapDecor components are collected under the
 * decor node; DecorPlacer called directly on a template; and single designs baked from a sketch.
 * Positions are judged against the template's own ground, walls, triggers and platforms, using the
 * size each design claims, so the drawings are checked against those claims separately. Placement
 * is compared between loads, stage ids and themes by changing one property of a fetched template.
 * Hand-placed pieces come before the scattered ones in the collected list, and several tests
 * depend on that order. The last test measures allocations in a running battle.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>
/// The scenery the loader scatters: on every shipped stage it stands on the ground, clear of walls, triggers,
/// the spawn point, signs, pits and platforms; it is the same on every load and differs between stages, with
/// more wrecks and wire late in the map; hand-placed pieces come from the map file and the checker vets them.
/// </summary>
[Collection("GameData")]
public class MapDecorTests
{
    /// <summary>
    /// These become the keys of the placement test's dictionary, so the early and late stages it
    /// picks must be among them.
    /// </summary>
    private static readonly string[] MAP_1_STAGES = { "1.1", "1.2", "1.3", "1.4", "1.5", "1.6", "1.7", "1.8" };
    // The kinds of a warzone late in a map, and of an outpost early in it.
    private static readonly DecorKind[] LATE_KINDS = { DecorKind.WreckedJeep, DecorKind.BarbedWire, DecorKind.Bones, DecorKind.Watchtower };
    /// <summary>
    /// Used only as a share of all the pieces, so a kind may turn up in the other half of the map
    /// as long as it is clearly rarer there.
    /// </summary>
    private static readonly DecorKind[] EARLY_KINDS = { DecorKind.Crates, DecorKind.Sandbags, DecorKind.TyreStack, DecorKind.CamoTent };
    private const float ON_GROUND = 0.01f;

    /// <summary>
    /// Shares the checker tests' list, so a stage added there has its scenery tested too. The
    /// racing stage is not in it.
    /// </summary>
    public static IEnumerable<object[]> ShippedStages => MapCheckerTests.ShippedStages;

    /// <summary>
    /// Two kinds of check: how much scenery there is and how varied, for the stage as a whole, then
    /// the position of each scattered piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void ShippedStage_IsDressed_WithPiecesStandingOnTheGround_ClearOfWhatTheSoldierNeeds(string stageId)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var template = MapUtils.GetMapPrefab(stageId)!;
        var map = MapLoader.Load(stageId)!;
        world.host.RunFrame();
        var pieces = new List<MapDecor>();
        map.transform.Find(MapLoader.NAME_DECOR)!.gameObject.GetComponentsInChildren(pieces);

        // The limits grow with the stage: 100 units must hold from 10 to 40 pieces.
        float length = template.marginRight - template.marginLeft;
        Assert.True(pieces.Count >= length / 10f, $"{stageId}: {pieces.Count} pieces along {length} units");
        Assert.True(pieces.Count <= length / 2.5f, $"{stageId}: {pieces.Count} pieces along {length} units is clutter");
        Assert.True(pieces.Select(p => p.kind).Distinct().Count() >= 5, $"{stageId}: kinds {string.Join(", ", pieces.Select(p => p.kind).Distinct())}");

        int handPlaced = template.decor.Count;
        // Starts after the hand-placed pieces, which the loader puts first. They stand where the
        // map file says and need not keep the scatter's distances.
        for (int i = handPlaced; i < pieces.Count; i++) AssertWellPlaced(stageId, template, pieces[i]);
    }

    /// <summary>
    /// Works out the piece's footprint from its foot and claimed size, then compares it with the
    /// template and not with the placer's own reckoning, so a mistake in the placer cannot confirm
    /// itself.
    /// </summary>
    private static void AssertWellPlaced(string stageId, MapTemplate t, MapDecor piece)
    {
        var foot = new Vector2(piece.transform.position.X, piece.transform.position.Y);
        var size = DecorDesigns.Of(piece.kind).Size(piece.variant);
        // The foot is the middle of the base, so half the width lies on either side.
        float left = foot.X - size.X * 0.5f, right = foot.X + size.X * 0.5f;
        string what = $"{stageId}: the {piece.kind} at {foot}";

        // The whole footprint must fit on one strip, so a piece bridging a pit finds none and gets
        // null. If two strips both contained it, SingleOrDefault would throw, which fails the test
        // as well.
        var strip = t.ground.SingleOrDefault(g => g.points.Count >= 2 && g.points[0].x <= left && g.points[^1].x >= right);
        Assert.True(strip != null, $"{what} does not stand on one ground strip");
        var surface = strip!.points.Select(p => p.ToVector2()).ToArray();
        // Clear of the pits' edges (the strip's ends).
        Assert.True(left - surface[0].X >= DecorPlacer.STRIP_END_CLEAR && surface[^1].X - right >= DecorPlacer.STRIP_END_CLEAR, $"{what} is too near a pit's edge");
        // Not floating anywhere under it, and not sunk deeper than its kind allows.
        for (float x = left; x <= right; x += 0.05f)
            Assert.True(foot.Y <= GroundRenderer.SurfaceY(surface, x) + ON_GROUND, $"{what} floats over the ground at x {x}");
        // Positive when the foot is below the surface at its centre. On a slope that is normal:
        // with ground rising 0.1 per unit, a piece 2 wide with its foot level with its lower edge
        // is sunk 0.1 at the centre.
        float sunk = GroundRenderer.SurfaceY(surface, foot.X) - foot.Y;
        Assert.True(sunk <= DecorDesigns.Of(piece.kind).maxSink + ON_GROUND, $"{what} is sunk {sunk} into the ground");

        // Passes when x is at least the distance away on either side. A piece from 10 to 12 with a
        // distance of 1 needs x to be 9 or less, or 13 or more.
        void Clear(float x, float distance, string of) =>
            Assert.True(x + distance <= left || x - distance >= right, $"{what} (from {left} to {right}) is within {distance} of {of} at x {x}");
        foreach (var zone in t.zones)
        {
            Clear(zone.wallStart, DecorPlacer.WALL_CLEAR, "a zone wall");
            Clear(zone.wallEnd, DecorPlacer.WALL_CLEAR, "a zone wall");
            foreach (var sign in zone.objectAppearWhenClear) Clear(sign.position.x, DecorPlacer.ARROW_SIGN_CLEAR, "an arrow sign");
        }
        // A trigger's position is the centre of its box, so half its width is added to keep the
        // distance from the box's edge.
        foreach (var trigger in t.triggers) Clear(trigger.position.x, trigger.width * 0.5f + DecorPlacer.TRIGGER_CLEAR, "a trigger box");
        foreach (var sign in t.signs) Clear(sign.position.x, DecorPlacer.HINT_SIGN_CLEAR, "a signboard");
        Clear(t.playerSpawnPoint.x, DecorPlacer.SPAWN_CLEAR, "the spawn point");
        foreach (var slab in t.platforms)
        {
            // A platform's position is its left end and its top, so it reaches right by its width
            // and down by its thickness. Merely touching an end does not count as being under it.
            bool under = left < slab.position.x + slab.width && right > slab.position.x;
            float underside = slab.position.y - GroundRenderer.PLATFORM_THICKNESS;
            Assert.False(under && piece.bounds.yMax > underside, $"{what} reaches up to {piece.bounds.yMax}, into the platform at {slab.position}");
        }
    }

    /// <summary>
    /// Built from the enum and each design's variant count, so new kinds and variants are tested
    /// without a change here. A kind with three variants gives rows 0, 1 and 2.
    /// </summary>
    public static IEnumerable<object[]> EveryVariant =>
        Enum.GetValues<DecorKind>().SelectMany(k => Enumerable.Range(0, DecorDesigns.Of(k).variants).Select(v => new object[] { k, v }));

    [Theory]
    [MemberData(nameof(EveryVariant))]
    public void EachVariant_IsDrawnWithinTheHeightItClaims_StandingOnItsFoot(DecorKind kind, int variant)
    {
        // The placer keeps platforms clear by the claimed height; a drawing taller than that would poke into them.
        var design = DecorDesigns.Of(kind);
        // Catches a design filed under the wrong kind, whose sizes would otherwise be used for
        // another piece.
        Assert.Equal(kind, design.kind);
        var sketch = new DecorSketch();
        design.Sketch(sketch, variant);
        foreach (bool mirrored in new[] { false, true })
        {
            // Baked at the origin, so the bounds are measured from the foot directly. Both
            // directions are tried because mirroring must not change the height.
            var (shapes, _, bounds) = sketch.Bake(Vector2.Zero, mirrored);
            Assert.NotEmpty(shapes);
            var size = design.Size(variant);
            // For a claimed height of 3, the drawing's top must lie between 2.55 and 3.1. The
            // lower limit matters too: a claim far above the drawing would keep pieces away from
            // platforms they fit under.
            Assert.True(bounds.yMax <= size.Y + 0.1f, $"{kind} {variant} is drawn up to {bounds.yMax}, claims {size.Y}");
            Assert.True(bounds.yMax >= size.Y * 0.85f, $"{kind} {variant} is drawn up to {bounds.yMax} only, claims {size.Y}");
            Assert.True(bounds.y >= -0.2f && bounds.y <= 0.05f, $"{kind} {variant} reaches down to {bounds.y}, not to its foot");
        }
    }

    [Fact]
    public void Placement_IsTheSameOnEveryLoad_AndDiffersFromStageToStage_WithTheWarzoneGrowingLater()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var byStage = MAP_1_STAGES.ToDictionary(id => id, id => DecorPlacer.Place(MapUtils.GetMapPrefab(id)!));
        // Places each stage a second time from a newly requested template; kind, position and
        // order must all come out the same, so nothing random from outside the map may enter.
        foreach (var id in MAP_1_STAGES)
            Assert.Equal(byStage[id], DecorPlacer.Place(MapUtils.GetMapPrefab(id)!));

        // Same terrain, other stage id: another scatter.
        var copy = MapUtils.GetMapPrefab("1.2")!;
        // The ground of 1.2 under the id of 1.3: as nothing else differs, another scatter shows
        // that the id itself feeds the placement.
        copy.stageNameId = "1.3";
        Assert.NotEqual(byStage["1.2"].Select(p => (p.kind, p.foot.X)), DecorPlacer.Place(copy).Select(p => (p.kind, p.foot.X)));
        Assert.NotEqual(Counts(byStage["1.1"]), Counts(byStage["1.2"]));

        // Pools the pieces of the stages before dividing, so a stage with many pieces weighs more.
        // With no pieces at all the share is not a number, and the comparisons below then fail.
        float Share(IEnumerable<string> ids, DecorKind[] kinds)
        {
            var all = ids.SelectMany(id => byStage[id]).ToList();
            return all.Count(p => kinds.Contains(p.kind)) / (float)all.Count;
        }
        string[] early = { "1.1", "1.2", "1.3" }, late = { "1.6", "1.7", "1.8" };
        // The factors demand a clear trend and not just a difference: an early share of 0.1 needs
        // a late one above 0.2.
        Assert.True(Share(late, LATE_KINDS) > Share(early, LATE_KINDS) * 2f, $"wreck and wire share early {Share(early, LATE_KINDS)}, late {Share(late, LATE_KINDS)}");
        Assert.True(Share(early, EARLY_KINDS) > Share(late, EARLY_KINDS) * 1.5f, $"outpost share early {Share(early, EARLY_KINDS)}, late {Share(late, EARLY_KINDS)}");
    }

    // Each theme's own scenery, and the desert's signature pieces it must not borrow.
    public static IEnumerable<object[]> ThemeSets()
    {
        // Each row's kinds must all appear on the ground of 1.3 under that theme and be absent
        // from it under the desert, so a kind shared with the desert cannot be listed.
        yield return new object[] { MapThemes.LAB, new[] { DecorKind.ChemTank, DecorKind.ControlConsole, DecorKind.PipeRack, DecorKind.ToxicBarrels } };
        yield return new object[] { MapThemes.JUNGLE, new[] { DecorKind.JungleTree, DecorKind.Fern, DecorKind.FallenLog, DecorKind.MossRock } };
    }

    private static readonly DecorKind[] DESERT_ONLY = { DecorKind.Palm, DecorKind.DryBush, DecorKind.TyreStack, DecorKind.WreckedJeep };

    [Theory]
    [MemberData(nameof(ThemeSets))]
    public void ATheme_DressesTheSameGround_WithItsOwnSet_AndNoneOfTheDesertsSignaturePieces(string theme, DecorKind[] own)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        // The same stage is placed under both themes, so ground, walls and stage id are equal and
        // only the choice of kinds can differ.
        var desert = DecorPlacer.Place(MapUtils.GetMapPrefab("1.3")!);
        var themed = MapUtils.GetMapPrefab("1.3")!;
        themed.theme = theme;
        var placed = DecorPlacer.Place(themed);

        // Wider pieces may find fewer free places, so up to 30 percent fewer are accepted: 28
        // where the desert has 40.
        Assert.True(placed.Count >= desert.Count * 0.7f, $"{theme}: {placed.Count} pieces where the desert has {desert.Count}");
        Assert.DoesNotContain(placed, p => DESERT_ONLY.Contains(p.kind));
        foreach (var kind in own) Assert.Contains(placed, p => p.kind == kind);
        // The division is between whole numbers: with 21 pieces the half is 10, so 11 of the
        // theme's own are needed.
        Assert.True(placed.Count(p => own.Contains(p.kind)) > placed.Count / 2, $"{theme}: its own set is not most of the scenery");
        Assert.DoesNotContain(desert, p => own.Contains(p.kind));
    }

    /// <summary>
    /// Tallies by the enum's numeric value, so the values must run from 0 without gaps or the index
    /// would leave the array. The order of the pieces plays no part in the result.
    /// </summary>
    private static int[] Counts(List<DecorPlacement> placed)
    {
        var counts = new int[Enum.GetValues<DecorKind>().Length];
        foreach (var p in placed) counts[(int)p.kind]++;
        return counts;
    }

    [Fact]
    public void RoughGround_GetsNothingOnItsSteepSlope_NorUnderALowPlatform_AndEveryPieceSitsOnTheGround()
    {
        // Flat, then a 45° ramp from x 30 to 36, then flat again with a platform 1.4 above it from 50 to 60.
        var map = new MapTemplate { stageNameId = "1.8", marginLeft = -2f, marginRight = 100f, marginTop = 9f, marginBottom = -3f, groundBottom = -6f, playerSpawnPoint = new MapPoint(-20f, 1f) };
        // The spawn point at -20 lies left of this strip, so its clearance takes nothing away from
        // the ground under test. No battle world is started: the placer needs only the template.
        map.ground.Add(new MapGroundData { points = { new MapPoint(-5f, 0f), new MapPoint(30f, 0f), new MapPoint(36f, 6f), new MapPoint(100f, 6f) } });
        // The ground is at 6 here and the slab's top at 7.4, so a piece underneath has 1.4 less
        // the slab's thickness to stand in.
        map.platforms.Add(new MapPlatformData { position = new MapPoint(50f, 7.4f), width = 10f });
        var surface = map.ground[0].points.Select(p => p.ToVector2()).ToArray();

        var placed = DecorPlacer.Place(map);

        Assert.True(placed.Count >= 10, $"{placed.Count} pieces on 100 units");
        foreach (var p in placed)
        {
            var size = DecorDesigns.Of(p.kind).Size(p.variant);
            float left = p.foot.X - size.X * 0.5f, right = p.foot.X + size.X * 0.5f;
            // Two ranges overlap when each begins before the other ends; a piece ending exactly at
            // 30 or starting at 36 is allowed.
            Assert.False(left < 36f && right > 30f, $"the {p.kind} from {left} to {right} stands on the 45° ramp");
            Assert.False(left < 60f && right > 50f && p.foot.Y + size.Y > 7.4f - GroundRenderer.PLATFORM_THICKNESS, $"the {p.kind} at {p.foot} reaches into the low platform");
            // The foot must match the lowest ground under the footprint, to three decimals. Set
            // any higher, one side of the piece would hang in the air.
            var (low, _) = DecorPlacer.SurfaceSpan(surface, left, right);
            Assert.Equal(low, p.foot.Y, 3);
        }
        // Without this, a placer that avoided the platform's whole stretch would pass; low pieces
        // must still be used there.
        Assert.Contains(placed, p => p.foot.X > 50f && p.foot.X < 60f);
    }

    [Fact]
    public void HandPlacedPieces_StandWhereTheMapSays_AndTheScatterKeepsClearOfThem()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var template = MapUtils.GetMapPrefab("1.3")!;
        // The odd letter cases here and below check that kinds are matched without regard to case.
        // Taking a ground point's own coordinates makes the tower stand on the surface.
        template.decor.Add(new MapDecorData { kind = "watchtower", position = new MapPoint(template.ground[0].points[5].x, template.ground[0].points[5].y) });
        template.decor.Add(new MapDecorData { kind = "OILDRUMS", position = new MapPoint(template.playerSpawnPoint.x, 0f) });
        // An unknown kind must be passed over with one warning, leaving the rest of the scenery to
        // be built.
        template.decor.Add(new MapDecorData { kind = "piano", position = new MapPoint(0f, 0f) });
        var warnings = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        // Subscribed before the build, as that is when the warning is raised. The handler is
        // removed in the finally block because otherwise it would go on receiving messages from
        // later tests.
        Log.MessageLogged += OnLog;
        try
        {
            // Builds from the edited template directly; loading by id would not be given the
            // pieces added above.
            var map = MapLoader.Build(template);
            world.host.RunFrame();
            var pieces = new List<MapDecor>();
            map.transform.Find(MapLoader.NAME_DECOR)!.gameObject.GetComponentsInChildren(pieces);

            Assert.Equal(DecorKind.Watchtower, pieces[0].kind);
            Assert.Equal(new Vector2(template.decor[0].position.x, template.decor[0].position.y), new Vector2(pieces[0].transform.position.X, pieces[0].transform.position.Y));
            Assert.Equal(DecorKind.OilDrums, pieces[1].kind);
            Assert.Single(warnings, w => w.Contains("\"piano\""));
            float towerHalf = DecorDesigns.Of(DecorKind.Watchtower).Size(0).X * 0.5f;
            // Skips the two hand-placed pieces, then requires the centre of each scattered one to
            // lie outside the tower's half width.
            foreach (var other in pieces.Skip(2))
                Assert.False(MathF.Abs(other.transform.position.X - pieces[0].transform.position.X) < towerHalf, $"the {other.kind} at {other.transform.position.X} stands in the hand-placed watchtower");
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }
    }

    /// <summary>
    /// At x 5 the ground of 1.1 is near height 0, so 1.5 floats and -0.5 is buried, while x 35.2
    /// falls in a pit. Reshaping that stage's ground means choosing these points again.
    /// </summary>
    public static IEnumerable<object[]> BrokenDecor => new[]
    {
        new object[] { "an unknown kind", new MapDecorData { kind = "piano", position = new MapPoint(5f, 0f) }, "unknown kind \"piano\"" },
        new object[] { "a piece in the air", new MapDecorData { kind = "crates", position = new MapPoint(5f, 1.5f) }, "does not stand on the ground" },
        new object[] { "a piece over a pit", new MapDecorData { kind = "crates", position = new MapPoint(35.2f, 0f) }, "does not stand on the ground" },
        new object[] { "a piece buried", new MapDecorData { kind = "crates", position = new MapPoint(5f, -0.5f) }, "does not stand on the ground" },
    };

    [Theory]
    [MemberData(nameof(BrokenDecor))]
    public void TheChecker_ReportsAHandPlacedPieceOfUnknownKindOrOffTheGround(string name, MapDecorData piece, string message)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var map = MapUtils.GetMapPrefab("1.1")!;
        var data = MapUtils.GetMapData("1.1")!;
        var checker = new MapChecker();
        // The map must be free of problems first, so that whatever is reported afterwards is due
        // to the added piece.
        Assert.Empty(checker.Check("1.1", map, data));

        map.decor.Add(piece);
        var problems = checker.Check("1.1", map, data);
        Assert.True(problems.Any(p => p.Contains(message)), $"{name}: got [{string.Join("; ", problems)}]");
    }

    /// <summary>The first stage of each map: the desert's, the lab's and the jungle's ground and scenery.</summary>
    [Theory]
    [InlineData("1.1")]
    [InlineData("2.1")]
    [InlineData("3.1")]
    public void ABattleFrame_WithScenery_InView_AllocatesNothing(string stageId)
    {
        using var world = modes.CampaignWorld.Start(stageId, beforeSetUp: BootServices.EnsureData);
        world.Deliver();
        var units = new List<BaseUnit>();
        world.controller.GetUnits(units);
        // Keeps these units from dying, so the fight stays populated through the warm-up and the
        // measured frames.
        foreach (var unit in units) unit.isImmortal = true;
        var pieces = new List<MapDecor>();
        EngineObject.FindObjectsOfType(pieces);
        // Runs for a while first, so that allocations made once at the start fall outside the
        // measurement.
        world.host.RunSeconds(5f);

        var camera = Camera.main!;
        // The orthographic size is half the view's height. With a size of 5 and an aspect of 1.6,
        // the view would be 16 wide and 10 high around the camera.
        float halfHeight = camera.orthographicSize, halfWidth = halfHeight * CameraFollow.ASPECT;
        var view = new Rect(camera.transform.position.X - halfWidth, camera.transform.position.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
        // Zero allocations would say nothing about scenery if none were on screen, so at least two
        // pieces must be in view.
        Assert.True(pieces.Count(p => p.bounds.Overlaps(view)) >= 2, $"pieces in view {view}: {string.Join(", ", pieces.Where(p => p.bounds.Overlaps(view)).Select(p => p.kind))}");

        // Takes the least of several windows of 120 frames: a stray allocation in one window is
        // forgiven, while one made on every frame shows in all of them.
        Assert.Equal(0, AllocationMeter.LeastOverWindows(() => world.host.RunFrames(120)));
    }
}
