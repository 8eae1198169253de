/*
 * Covers the public Physics2D queries: casts, linecasts and overlaps, with their masks, buffers
 * and trigger setting. Most tests place static unit boxes through Box or Row and query at once,
 * without running a step, so the colliders must be visible as soon as they are added. Expected
 * distances follow from a box's half size of 0.5. The closing tests settle when a query notices a
 * change: enabling counts immediately, a moved transform only after a step or an explicit sync.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

public class QueryTests
{
    private const int Near = 8;
    private const int Far = 9;

    /// <summary>Static unit boxes on the x axis at 2 (layer Far), 4 (layer Near) and 6 (layer Far).</summary>
    private static void Row()
    {
        Box("First", 2, Far);
        Box("Second", 4, Near);
        Box("Third", 6, Far);
    }

    /// <summary>
    /// Adds no Rigidbody2D, so the collider stands still, and leaves the size at its default of one
    /// unit.
    /// </summary>
    private static BoxCollider2D Box(string name, float x, int layer, float y = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, y, 0);
        return go.AddComponent<BoxCollider2D>();
    }

    /// <summary>
    /// The ray meets a box at its near face, half a unit before its centre: 2 - 0.5 = 1.5 and 4 -
    /// 0.5 = 3.5. Over a cast of 100 the first gives a fraction of 0.015.
    /// </summary>
    [Theory]
    [InlineData(1 << Far, "First", 1.5f)]
    [InlineData(1 << Near, "Second", 3.5f)]
    [InlineData((1 << Near) | (1 << Far), "First", 1.5f)]
    public void A_cast_returns_the_nearest_hit_on_its_mask_only(int mask, string expected, float surfaceX)
    {
        using var host = new HeadlessHost();
        Row();

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, mask);

        Assert.True(hit);
        Assert.Equal(expected, hit.collider!.name);
        Assert.Equal(expected, hit.gameObject!.name);
        Assert.Equal(hit.collider.gameObject.layer, hit.layer);
        Assert.Equal(surfaceX, hit.point.X, 3);
        Assert.Equal(surfaceX, hit.distance, 3);
        Assert.Equal(surfaceX / 100f, hit.fraction, 4);
        Assert.Equal(-1f, hit.normal.X, 4);
    }

    [Fact]
    public void A_cast_that_stops_short_or_meets_no_layer_of_its_mask_misses()
    {
        using var host = new HeadlessHost();
        Row();

        // Ends 0.1 before the first box's face at 1.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.4f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, 1 << 3));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
    }

    [Fact]
    public void A_linecast_runs_from_start_to_end_and_reports_distances_along_it()
    {
        using var host = new HeadlessHost();
        Row();

        // Runs leftwards, so Third comes first, at its right face: 6 + 0.5 = 6.5, which is 3.5
        // from the start and 0.35 of the length 10. The second linecast below ends at 7, half a
        // unit short of it.
        var hit = Physics2D.Linecast(new Vector2(10, 0), new Vector2(0, 0));

        Assert.Equal("Third", hit.collider!.name);
        Assert.Equal(6.5f, hit.point.X, 3);
        Assert.Equal(3.5f, hit.distance, 3);
        Assert.Equal(0.35f, hit.fraction, 4);
        Assert.Equal(1f, hit.normal.X, 4);
        Assert.False(Physics2D.Linecast(new Vector2(10, 0), new Vector2(7, 0)));
    }

    /// <summary>
    /// With room for two, the farthest box is the one dropped; a full buffer still holds the
    /// nearest hits in order.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void Casting_through_everything_lists_the_hits_nearest_first_up_to_the_buffer(int bufferSize, int expected)
    {
        using var host = new HeadlessHost();
        Row();
        var results = new RaycastHit2D[bufferSize];

        int n = Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, results, 100);

        Assert.Equal(expected, n);
        var names = results.Take(n).Select(h => h.collider!.name);
        Assert.Equal(new[] { "First", "Second", "Third" }.Take(expected), names);
        // The linecast covers the same stretch, so it must report the same count, cut off by the
        // same buffer.
        Assert.Equal(n, Physics2D.LinecastNonAlloc(Vector2.Zero, new Vector2(100, 0), results));
    }

    [Fact]
    public void A_cast_starting_inside_a_collider_hits_it_at_its_origin()
    {
        using var host = new HeadlessHost();
        Row();

        // The origin lies within Second, which spans 3.5 to 4.5, so the hit has distance 0 and its
        // normal points against the ray.
        var hit = Physics2D.Raycast(new Vector2(4, 0.2f), Vector2.UnitX, 10);

        Assert.Equal("Second", hit.collider!.name);
        Assert.Equal(0f, hit.distance);
        Assert.Equal(new Vector2(4, 0.2f), hit.point);
        Assert.Equal(-1f, hit.normal.X, 4);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(10, 5)]
    public void An_overlap_fills_at_most_its_buffer_with_distinct_colliders(int bufferSize, int expected)
    {
        using var host = new HeadlessHost();
        // The crates sit at x = 0, 0.5, 1, 1.5 and 2, and the circle reaches from -0.5 to 2.5, so
        // it touches all five. The box at 20 is far out of reach.
        for (int i = 0; i < 5; i++) Box("Crate" + i, i * 0.5f, 0);
        Box("Away", 20, 0);
        var results = new Collider2D[bufferSize];

        int n = Physics2D.OverlapCircleNonAlloc(new Vector2(1, 0), 1.5f, results);

        Assert.Equal(expected, n);
        Assert.Equal(n, results.Take(n).Distinct().Count());
        Assert.All(results.Take(n), c => Assert.StartsWith("Crate", c.name));
        // Slots past the returned count keep the null they were created with, so callers must go
        // by the count.
        Assert.All(results.Skip(n), Assert.Null);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    [InlineData(-90f, true)]
    [InlineData(180f, false)]
    public void A_box_overlap_follows_its_angle(float angle, bool expected)
    {
        using var host = new HeadlessHost();
        Box("Target", 0, 0);

        // A 2 × 0.2 bar above the target: lying flat it clears it, standing up it reaches down into it.
        var found = Physics2D.OverlapBox(new Vector2(0, 1f), new Vector2(2f, 0.2f), angle);

        Assert.Equal(expected, found != null);
    }

    [Theory]
    [InlineData(0.4f, 0.4f, true)]
    [InlineData(0.6f, 0f, false)]
    [InlineData(-0.49f, -0.49f, true)]
    public void A_point_overlap_finds_the_collider_containing_it(float x, float y, bool expected)
    {
        using var host = new HeadlessHost();
        Box("Target", 0, 0);
        var results = new Collider2D[2];

        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y)) != null);
        Assert.Equal(expected ? 1 : 0, Physics2D.OverlapPointNonAlloc(new Vector2(x, y), results));
    }

    [Fact]
    public void Queries_can_be_told_to_skip_triggers()
    {
        using var host = new HeadlessHost();
        Box("Solid", 4, 0);
        // Stands in front of Solid, so the cast shows which setting is in force: the sensor while
        // triggers count, the box behind it once they are skipped.
        Box("Sensor", 2, 0).isTrigger = true;

        Assert.Equal("Sensor", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider!.name);
        Physics2D.queriesHitTriggers = false;
        Assert.Equal("Solid", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider!.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2, 0)));
    }

    [Fact]
    public void Queries_see_a_collider_as_soon_as_it_is_enabled_and_stop_seeing_it_when_disabled()
    {
        using var host = new HeadlessHost();
        var box = Box("Door", 2, 0);
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));

        // No step runs between the toggles and the casts, so enabled must act on queries straight
        // away.
        box.enabled = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));

        box.enabled = true;
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
    }

    [Fact]
    public void Queries_see_bodies_where_the_last_step_left_them()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var mover = Scenery.Box("Mover", new Vector2(2, 0), Vector2.One, RigidbodyType2D.Kinematic);
        // Steps once or more so that the body has a settled place; being kinematic, with no
        // velocity set, it stays at x = 2.
        host.RunSeconds(0.1f);

        mover.transform.position = new Vector3(6, 0, 0);
        // The transform already says 6, yet the cast still meets the old face at 2 - 0.5 = 1.5.
        // After the next run it is found at 6 - 0.5 = 5.5.
        Assert.Equal(1.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).distance, 3);

        host.RunSeconds(0.1f);
        Assert.Equal(5.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).distance, 3);
    }

    [Fact]
    public void A_transform_sync_makes_a_move_visible_before_the_next_step()
    {
        using var host = new HeadlessHost();
        var wall = Box("Wall", 2, 0);

        wall.transform.position = new Vector3(6, 0, 0);
        // Pushes the moved transform into the physics world without advancing time; without this
        // call the test would depend on a step that it never runs.
        Physics2D.SyncTransforms();

        Assert.Equal(5.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).distance, 3);
    }
}
