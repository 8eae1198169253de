/*
 * Tests that the layer collision matrix governs solid contacts, trigger overlaps and the broad
 * search for pairs, that changes to layers or matrix take hold while the simulation runs, and that
 * ray queries filter by layer mask. Scenes are built from Scenery helpers, run for a short time
 * and judged by a body's height or by the entries of a ContactLog. Physics2D and LayerMask are
 * static but act on the state of the current HeadlessHost, so the host is created before either is
 * used.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

public class LayerMatrixTests
{
    /// <summary>
    /// These constants are layer indices, not masks; queries need them shifted, so layer 8 becomes
    /// 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int Ground = 8;
    private const int Crates = 9;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_matrix_decides_whether_solid_bodies_collide(bool ignore)
    {
        using var host = new HeadlessHost();
        Physics2D.IgnoreLayerCollision(Ground, Crates, ignore);
        Scenery.Ground(y: 0, layer: Ground);
        var crate = Scenery.Box("Crate", new Vector2(0, 2), Vector2.One, layer: Crates);
        var log = crate.gameObject.AddComponent<ContactLog>();

        host.RunSeconds(1.5f);

        // The pair was set as Ground, Crates and is read back the other way round: the matrix is
        // symmetric.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(Crates, Ground));
        if (ignore)
        {
            Assert.True(Scenery.Position(crate).Y < -2, "an ignored layer pair should not collide");
            Assert.Empty(log.entries);
        }
        else
        {
            // A unit box resting on ground at y = 0 has its centre at 0.5; the margin of 0.05
            // allows for solver error.
            Assert.InRange(Scenery.Position(crate).Y, 0.45f, 0.55f);
            // One entry for the whole run: resting on the ground must not report new hits.
            Assert.Equal(new[] { "hit Ground" }, log.entries);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_matrix_decides_whether_triggers_report(bool ignore)
    {
        using var host = new HeadlessHost();
        Physics2D.IgnoreLayerCollision(Ground, Crates, ignore);
        var sensor = Scenery.Sensor("Zone", Vector2.Zero, new Vector2(2, 2), layer: Ground);
        var log = sensor.gameObject.AddComponent<ContactLog>();
        // The crate is kinematic, so gravity leaves it in place. It spans y 0 to 1, inside a zone
        // that spans -1 to 1.
        Scenery.Box("Crate", new Vector2(0, 0.5f), Vector2.One, RigidbodyType2D.Kinematic, layer: Crates);

        host.RunSeconds(0.1f);

        Assert.Equal(ignore ? 0 : 1, log.Count("enter Crate"));
    }

    private const int Bullets = 10;

    // sensor layer, other layer, other is a trigger, pair ignored, same layer ignored, enters expected
    [Theory]
    [InlineData(Bullets, Crates, false, false, false, 1)]
    [InlineData(Bullets, Crates, false, true, false, 0)]
    [InlineData(Crates, Bullets, false, false, false, 1)]
    [InlineData(Bullets, Bullets, true, false, true, 0)]
    [InlineData(Bullets, Bullets, true, false, false, 1)]
    [InlineData(Bullets, Bullets, false, false, false, 1)]
    [InlineData(Bullets, Bullets, false, false, true, 0)]
    [InlineData(Crates, Bullets, true, false, false, 1)]
    [InlineData(Crates, Bullets, true, true, false, 0)]
    public void Triggers_pair_only_with_pieces_whose_layers_meet(int sensorLayer, int otherLayer, bool otherIsTrigger, bool ignorePair, bool ignoreSameLayer, int enters)
    {
        using var host = new HeadlessHost();
        // Nothing moves in this test, so the filter alone decides whether the overlap is reported.
        Physics2D.gravity = Vector2.Zero;
        if (ignorePair) Physics2D.IgnoreLayerCollision(sensorLayer, otherLayer);
        // This blocks the sensor's layer against itself only, so it affects the cases where both
        // pieces share that layer.
        if (ignoreSameLayer) Physics2D.IgnoreLayerCollision(sensorLayer, sensorLayer);
        var sensor = Scenery.Sensor("Zone", Vector2.Zero, new Vector2(2, 2), RigidbodyType2D.Kinematic, layer: sensorLayer);
        var log = sensor.gameObject.AddComponent<ContactLog>();
        // The box spans -0.1 to 0.9 across and -0.2 to 0.8 up, wholly inside the zone, so an
        // expected count of 0 can only come from the filter.
        var other = Scenery.Box("Other", new Vector2(0.4f, 0.3f), Vector2.One, RigidbodyType2D.Kinematic, layer: otherLayer);
        // Set before the first step, so the piece is already a trigger when pairs are first looked
        // for.
        other.GetComponent<BoxCollider2D>()!.isTrigger = otherIsTrigger;

        host.RunSeconds(0.1f);

        Assert.Equal(enters, log.Count("enter Other"));
    }

    [Fact]
    public void Bullets_on_a_layer_that_ignores_itself_are_tested_only_against_their_targets()
    {
        const int bulletCount = 300;
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        Physics2D.IgnoreLayerCollision(Bullets, Bullets);
        // The target spans x -0.5 to 0.5. The last bullet sits at 0.299 with its left edge at
        // 0.199, so even that one overlaps it.
        var target = Scenery.Box("Target", Vector2.Zero, new Vector2(1, 2), RigidbodyType2D.Kinematic, layer: Crates);
        var log = target.gameObject.AddComponent<ContactLog>();
        // Every bullet overlaps every other one and the target.
        for (int i = 0; i < bulletCount; i++)
            Scenery.Sensor("Bullet", new Vector2(i * 0.001f, 0), new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic, layer: Bullets);

        host.RunSeconds(0.1f);

        Assert.Equal(bulletCount, log.Count("enter Bullet"));
        // Correct events alone would not show wasted work. One candidate per bullet means bullet
        // pairs were dropped before testing; 300 bullets could otherwise form up to 300 * 299 / 2
        // = 44850 pairs.
        Assert.Equal(bulletCount, PhysicsSystem.For(host.context).sweep.candidatesTested);
    }

    [Fact]
    public void Moving_an_object_to_another_layer_takes_effect_at_the_next_step()
    {
        using var host = new HeadlessHost();
        Physics2D.IgnoreLayerCollision(Ground, Crates);
        Scenery.Ground(y: 0, layer: Ground);
        // No layer is given, so the crate starts on one that still meets the ground and comes to
        // rest there.
        var crate = Scenery.Box("Crate", new Vector2(0, 0.5f), Vector2.One);
        host.RunSeconds(0.5f);
        Assert.InRange(Scenery.Position(crate).Y, 0.45f, 0.55f);

        // The collider already exists and is touching the ground, so the change has to reach a
        // live contact and not just new ones.
        crate.gameObject.layer = Crates;
        host.RunSeconds(1f);

        Assert.True(Scenery.Position(crate).Y < -1, "on the ignored layer the crate should drop through");
    }

    [Fact]
    public void Changing_the_matrix_at_run_time_refilters_existing_colliders()
    {
        using var host = new HeadlessHost();
        Scenery.Ground(y: 0, layer: Ground);
        var crate = Scenery.Box("Crate", new Vector2(0, 0.5f), Vector2.One, layer: Crates);
        host.RunSeconds(0.5f);

        // The crate is at rest on the ground at this point. If existing contacts were not filtered
        // again, it would stay at 0.5 instead of falling.
        Physics2D.IgnoreLayerCollision(Ground, Crates);
        host.RunSeconds(1f);

        Assert.True(Scenery.Position(crate).Y < -1);
    }

    /// <summary>
    /// Three separate ways to stop the sensor from meeting the wall without moving either of them.
    /// </summary>
    public enum FilterChange { SensorLayer, Matrix, SensorBecomesStatic }

    [Theory]
    [InlineData(FilterChange.SensorLayer)]
    [InlineData(FilterChange.Matrix)]
    [InlineData(FilterChange.SensorBecomesStatic)]
    public void A_trigger_overlap_ends_and_comes_back_as_its_filter_changes_at_run_time(FilterChange change)
    {
        using var host = new HeadlessHost();
        // Makes the SensorLayer case work: once the sensor is on Crates, it no longer meets a wall
        // on Ground.
        Physics2D.IgnoreLayerCollision(Ground, Crates);
        var sensor = Scenery.Sensor("Sensor", Vector2.Zero, new Vector2(2, 2), RigidbodyType2D.Kinematic, layer: Ground);
        var log = sensor.gameObject.AddComponent<ContactLog>();
        // A static box on the sensor's own layer: the sensor meets it until its filter says otherwise.
        var wall = new GameObject("Wall") { layer = Ground };
        wall.AddComponent<BoxCollider2D>();
        host.RunSeconds(0.1f);
        Assert.Equal(new[] { "enter Wall" }, log.entries);

        // The shapes still overlap, so the exit must come from the filter change itself.
        Apply(change, sensor, on: true);
        host.RunSeconds(0.1f);
        Assert.True(log.entries.SequenceEqual(new[] { "enter Wall", "exit Wall" }), $"after {change}: {string.Join(", ", log.entries)}");

        // Undoing the change must report a fresh enter, which shows that the pair is looked for
        // again although nothing has moved.
        Apply(change, sensor, on: false);
        host.RunSeconds(0.1f);
        Assert.True(log.entries.SequenceEqual(new[] { "enter Wall", "exit Wall", "enter Wall" }), $"after undoing {change}: {string.Join(", ", log.entries)}");
    }

    /// <summary>
    /// With on set, each case breaks the pairing by one route: a layer the wall ignores, Ground
    /// ignoring itself, or a static sensor against a static wall. With on cleared, it restores the
    /// starting state, so the calls must come in pairs.
    /// </summary>
    private static void Apply(FilterChange change, Collider2D sensor, bool on)
    {
        switch (change)
        {
            case FilterChange.SensorLayer: sensor.gameObject.layer = on ? Crates : Ground; break;
            case FilterChange.Matrix: Physics2D.IgnoreLayerCollision(Ground, Ground, on); break;
            case FilterChange.SensorBecomesStatic: sensor.attachedRigidbody!.bodyType = on ? RigidbodyType2D.Static : RigidbodyType2D.Kinematic; break;
        }
    }

    [Fact]
    public void Queries_filter_by_the_objects_current_layer()
    {
        using var host = new HeadlessHost();
        var wall = new GameObject("Wall") { layer = Crates };
        wall.transform.position = new Vector3(3, 0, 0);
        wall.AddComponent<BoxCollider2D>();
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, 1 << Crates));

        // No step runs between this change and the next ray, so queries must read the layer at
        // once and not wait for the simulation.
        wall.layer = Ground;

        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, 1 << Crates));
        Assert.Equal(Ground, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, 1 << Ground).layer);
    }

    [Fact]
    public void Layers_have_names_and_masks_are_built_from_names()
    {
        using var host = new HeadlessHost();
        LayerMask.SetLayerName(Ground, "Ground");
        LayerMask.SetLayerName(Crates, "Bullet Redoz");

        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(Crates, LayerMask.NameToLayer("Bullet Redoz"));
        // Looking up an unknown name gives -1, while an unnamed layer gives an empty string.
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        Assert.Equal("Ground", LayerMask.LayerToName(Ground));
        Assert.Equal("", LayerMask.LayerToName(20));
        // Unknown names add no bit: the mask is 256 + 512 = 768. Shifting by the -1 from a failed
        // lookup would set bit 31 instead.
        Assert.Equal((1 << Ground) | (1 << Crates), LayerMask.GetMask("Ground", "Bullet Redoz", "Nowhere"));
        Assert.True(new LayerMask(LayerMask.GetMask("Ground")).Contains(Ground));
    }

    [Fact]
    public void Each_engine_has_its_own_layer_names_and_matrix()
    {
        // The first host is disposed at the end of this block, before the second is created, so
        // names or pairs kept in static fields would leak into the checks below.
        using (new HeadlessHost())
        {
            LayerMask.SetLayerName(Ground, "Ground");
            Physics2D.IgnoreLayerCollision(Ground, Crates);
        }
        using var host = new HeadlessHost();

        Assert.Equal(-1, LayerMask.NameToLayer("Ground"));
        Assert.False(Physics2D.GetIgnoreLayerCollision(Ground, Crates));
    }
}
