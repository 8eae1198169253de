/*
 * Builds stage maps in a running battle world and checks the colliders and objects that come out.
 * One test compares a loaded stage's edge chains with the template's ground strips, then rests a
 * box body on each strip, switching the bodies off and on between two seconds of simulation. The
 * other adds a boat section to a template before building it and inspects the resulting trigger,
 * boat and river.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>
/// The terrain the loader builds: one edge chain per ground strip (its walls included), and a unit body
/// whose origin is at its feet stands on it, spawned switched off and on again as pools do.
/// </summary>
[Collection("GameData")]
public class MapTerrainTests
{
    /// <summary>
    /// How a body is taken out of play and brought back: through its whole game object, or through
    /// the rigidbody's simulated flag with the object left active.
    /// </summary>
    public enum Recycle { SetActive, Simulated }

    [Theory]
    [InlineData("1.1", Recycle.SetActive)]
    [InlineData("1.1", Recycle.Simulated)]
    [InlineData("1.4", Recycle.SetActive)]
    public void EachGroundStripIsOneChain_AndARecycledBodyStandsOnEveryStrip(string stageId, Recycle recycle)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var map = MapLoader.Load(stageId)!;
        var template = MapUtils.GetMapPrefab(stageId)!;
        var ground = map.transform.Find(MapLoader.NAME_GROUND)!;

        var chains = new List<EdgeCollider2D>();
        ground.gameObject.GetComponentsInChildren(chains);
        Assert.Equal(template.ground.Count(g => g.points.Count >= 2), chains.Count);
        // A chain carries two points more than its strip, so a strip of 2 points must give 4.
        // Chain i is paired with strip i, which needs the children to come in template order with
        // no skipped strip before them.
        for (int i = 0; i < chains.Count; i++)
            Assert.Equal(template.ground[i].points.Count + 2, chains[i].pointCount);

        var feet = new List<(Rigidbody2D body, float groundY)>();
        foreach (var strip in template.ground)
        {
            // Halfway along the strip's first segment, clear of its ends.
            var a = strip.points[0].ToVector2();
            var b = strip.points[1].ToVector2();
            var at = (a + b) * 0.5f;
            // With a segment from (0, 1) to (10, 3) the midpoint is (5, 2): the body starts at (5,
            // 2.5) and its feet must end at height 2.
            feet.Add((FootedBody(at + new Vector2(0f, 0.5f), recycle), at.Y));
        }
        world.host.RunFrame();
        foreach (var (body, _) in feet) Switch(body, recycle, on: true);
        world.host.RunSeconds(1f);
        // The second round is the recycling itself: a body that has already had time to settle
        // goes off for a frame and must still rest on the ground after coming back.
        foreach (var (body, _) in feet) Switch(body, recycle, on: false);
        world.host.RunFrame();
        foreach (var (body, _) in feet) Switch(body, recycle, on: true);
        world.host.RunSeconds(1f);

        foreach (var (body, groundY) in feet)
        {
            float y = body.transform.position.Y;
            Assert.True(MathF.Abs(y - groundY) < 0.1f, $"{stageId}: the body at x {body.transform.position.X} should stand on the ground at {groundY}, is at {y}");
        }
    }

    [Fact]
    public void ABoatRideSection_IsPlacedAsATriggerWithItsStopPoint_AndItsEmptyBoatWaitsThereOnItsRiver()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var template = MapUtils.GetMapPrefab("1.1")!;
        template.boatSections.Add(new MapBoatSectionData { position = new MapPoint(20f, 1f), stopPoint = new MapPoint(34f, 0.5f) });
        var errors = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        // The handler comes off in the finally block, so a failing assertion does not leave it
        // attached for later tests.
        Log.MessageLogged += OnLog;
        try
        {
            var map = MapLoader.Build(template);
            world.host.RunFrame();

            var section = Assert.Single(map.boatSections);
            Assert.Equal(new Vector2(20f, 1f), new Vector2(section.transform.position.X, section.transform.position.Y));
            Assert.Equal(new Vector2(34f, 0.5f), new Vector2(section.stopPoint!.position.X, section.stopPoint.position.Y));
            var box = section.gameObject.GetComponent<BoxCollider2D>()!;
            Assert.True(box.isTrigger);
            Assert.Equal(new Vector2(MapBoatSectionData.DEFAULT_WIDTH, MapBoatSectionData.DEFAULT_HEIGHT), box.size);
            var boat = section.Boat!;
            Assert.Equal(new Vector2(20f, 1f), new Vector2(boat.transform.position.X, boat.transform.position.Y));
            Assert.Null(boat.Player);
            Assert.Same(section.stopPoint, boat.playerStopPoint);
            Assert.Same(boat, GameController.Current!.GetUnit(boat.gameObject));
            // The river's surface lies at the section's own height, 1, and its ends must reach
            // beyond both the start at 20 and the stop at 34.
            Assert.Equal(1f, section.river!.surface);
            Assert.True(section.river.left < 20f && section.river.right > 34f, "the river does not span the ride");
            Assert.Empty(errors);
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }
    }

    /// <summary>A foot soldier's body: a box above its origin, on the enemy body layer, spawned switched off.</summary>
    private static Rigidbody2D FootedBody(Vector2 position, Recycle recycle)
    {
        var go = new GameObject("Body") { layer = BattleLayers.ENEMY_BODY };
        go.transform.position = new Vector3(position, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 1.4f);
        // An offset of half the 1.4 height puts the box's lower edge at the origin, so the body's
        // position can be compared directly with the ground height.
        box.offset = new Vector2(0f, 0.7f);
        Switch(body, recycle, on: false);
        return body;
    }

    private static void Switch(Rigidbody2D body, Recycle recycle, bool on)
    {
        if (recycle == Recycle.Simulated) body.simulated = on;
        else body.gameObject.SetActive(on);
    }
}
