/*
 * Checks when trigger and collision callbacks are delivered, to whom and in what order. Each test
 * places objects under a HeadlessHost, runs it for some simulated time and compares the entries of
 * a ContactLog with an exact list, so a missing, repeated or misplaced callback fails alike.
 * Entries read "enter" and "exit" for triggers, "hit" and "part" for solid contacts, followed by
 * the other object's name. Many tests switch gravity off so that bodies move only when the test
 * moves them.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_pass_through_delivers_one_enter_and_one_exit_to_each_side()
    {
        using var host = new HeadlessHost();
        var sensor = Scenery.Sensor("Sensor", new Vector2(0, 0), new Vector2(2, 0.5f));
        var sensorLog = sensor.gameObject.AddComponent<ContactLog>();
        // The sensor reaches from y -0.25 to 0.25, so with its radius of 0.25 the ball overlaps it
        // while its centre is between 0.5 and -0.5.
        var ball = Scenery.Ball("Ball", new Vector2(0, 3), 0.25f);
        var ballLog = ball.gameObject.AddComponent<ContactLog>();

        host.RunSeconds(2);

        Assert.Equal(new[] { "enter Ball", "exit Ball" }, sensorLog.entries);
        Assert.Equal(new[] { "enter Sensor", "exit Sensor" }, ballLog.entries);
        Assert.True(Scenery.Position(ball).Y < -1, "the ball should have fallen through the sensor");
    }

    /// <summary>
    /// Each row has at least one side whose body is not static, since two static sides do not
    /// report each other. A null sensor type means a collider without a rigidbody. The last row
    /// turns the roles round: the static object is the one that is moved.
    /// </summary>
    [Theory]
    [InlineData(null, RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static, RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic)]
    [InlineData(null, RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Static)]
    public void A_body_moved_by_its_transform_enters_and_leaves_a_trigger(RigidbodyType2D? sensorType, RigidbodyType2D moverType)
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var sensor = Scenery.Sensor("Sensor", new Vector2(0, 0), new Vector2(1, 1), sensorType);
        var sensorLog = sensor.gameObject.AddComponent<ContactLog>();
        var mover = Scenery.Box("Lift", new Vector2(-5, 0), new Vector2(1, 1), moverType);
        var moverLog = mover.gameObject.AddComponent<ContactLog>();

        // The mover starts at x -5 and the sensor ends at -0.5, so this run must stay silent; it
        // shows that the later enter comes from the move.
        host.RunSeconds(0.1f);
        Assert.Empty(sensorLog.entries);

        // The lift now spans x -0.2 to 0.8 and overlaps the sensor's -0.5 to 0.5. The position is
        // set directly, without a velocity, so the step has to pick up the changed transform.
        mover.transform.position = new Vector3(0.3f, 0, 0);
        host.RunSeconds(0.1f);
        Assert.Equal(new[] { "enter Lift" }, sensorLog.entries);
        Assert.Equal(new[] { "enter Sensor" }, moverLog.entries);

        mover.transform.position = new Vector3(5, 0, 0);
        host.RunSeconds(0.1f);
        Assert.Equal(new[] { "enter Lift", "exit Lift" }, sensorLog.entries);
    }

    [Fact]
    public void Static_colliders_never_report_each_other()
    {
        using var host = new HeadlessHost();
        // Neither the sensor nor the wall gets a rigidbody, so both count as static even though
        // one of them is a trigger.
        var sensor = Scenery.Sensor("Sensor", Vector2.Zero, new Vector2(2, 2));
        var log = sensor.gameObject.AddComponent<ContactLog>();
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider2D>();

        host.RunSeconds(0.1f);

        Assert.Empty(log.entries);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, StopSimulating }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.StopSimulating)]
    public void Taking_a_collider_out_of_a_trigger_delivers_the_exit_once(Removal removal)
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var sensor = Scenery.Sensor("Sensor", Vector2.Zero, new Vector2(3, 3));
        var log = sensor.gameObject.AddComponent<ContactLog>();
        // The visitor starts fully inside the sensor, so the enter arrives without its ever
        // crossing the edge.
        var visitor = Scenery.Box("Visitor", Vector2.Zero, new Vector2(1, 1));
        host.RunSeconds(0.1f);
        // Makes sure there is a contact to end before the visitor is taken out.
        Assert.Equal(new[] { "enter Visitor" }, log.entries);

        switch (removal)
        {
            case Removal.DisableCollider: visitor.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case Removal.DeactivateObject: visitor.gameObject.SetActive(false); break;
            // The object is gone for good here, yet the exit is still expected to reach the sensor
            // and to carry its name.
            case Removal.DestroyObject: EngineObject.Destroy(visitor.gameObject); break;
            case Removal.StopSimulating: visitor.simulated = false; break;
        }
        host.RunSeconds(0.1f);

        Assert.Equal(new[] { "enter Visitor", "exit Visitor" }, log.entries);
    }

    [Fact]
    public void A_collider_that_leaves_and_returns_between_two_steps_ends_its_old_contact_and_begins_a_new_one()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var sensor = Scenery.Sensor("Sensor", Vector2.Zero, new Vector2(3, 3));
        var log = sensor.gameObject.AddComponent<ContactLog>();
        var visitor = Scenery.Box("Visitor", Vector2.Zero, new Vector2(1, 1));
        host.RunSeconds(0.1f);

        // No step runs between these two calls, so the next step finds the same overlap as before.
        // The old contact must still be ended first, or the log would hold a single enter.
        visitor.gameObject.SetActive(false);
        visitor.gameObject.SetActive(true);
        host.RunSeconds(0.1f);

        Assert.Equal(new[] { "enter Visitor", "exit Visitor", "enter Visitor" }, log.entries);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_object_carrying_its_body()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var unit = Scenery.Box("Unit", new Vector2(-5, 0), new Vector2(1, 1));
        var unitLog = unit.gameObject.AddComponent<ContactLog>();
        var eye = new GameObject("Eye");
        eye.transform.SetParent(unit.transform, false);
        // Puts the eye at world x -5 + 2 = -3, right on the crate. The unit's own box stays 2
        // units away, so an entry in the unit's log can only have come by way of the eye.
        eye.transform.localPosition = new Vector3(2, 0, 0);
        var eyeCollider = eye.AddComponent<CircleCollider2D>();
        eyeCollider.isTrigger = true;
        eyeCollider.radius = 0.5f;
        var eyeLog = eye.AddComponent<ContactLog>();
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(-3, 0, 0);
        crate.AddComponent<BoxCollider2D>();

        host.RunSeconds(0.1f);

        // The eye has no rigidbody of its own; its collider belongs to the body on its parent,
        // which is why the unit is told too.
        Assert.Same(unit, eyeCollider.attachedRigidbody);
        Assert.Equal(new[] { "enter Crate" }, eyeLog.entries);
        Assert.Equal(new[] { "enter Crate" }, unitLog.entries);
    }

    [Fact]
    public void A_trigger_sees_the_new_position_of_a_body_moved_by_velocity()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var sensor = Scenery.Sensor("Gate", new Vector2(5, 0), new Vector2(1, 4));
        var log = sensor.gameObject.AddComponent<ContactLog>();
        // The runner touches the gate, which spans x 4.5 to 5.5, while its centre is between 4.25
        // and 5.75. At 5 units a second that is from 0.85 to 1.15 seconds.
        var runner = Scenery.Ball("Runner", Vector2.Zero, 0.25f, RigidbodyType2D.Kinematic);
        runner.velocity = new Vector2(5, 0);

        host.RunSeconds(2);

        Assert.Equal(new[] { "enter Runner", "exit Runner" }, log.entries);
        // 2 seconds at speed 5 give x 10; the margin of 0.5 allows for a tenth of a second of
        // difference in the time simulated.
        Assert.InRange(Scenery.Position(runner).X, 9.5f, 10.5f);
    }

    [Fact]
    public void Switching_a_solid_collider_to_a_trigger_lets_bodies_through_and_reports_them()
    {
        using var host = new HeadlessHost();
        var floor = new GameObject("Floor");
        var floorBox = floor.AddComponent<BoxCollider2D>();
        floorBox.size = new Vector2(6, 0.5f);
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = Scenery.Ball("Ball", new Vector2(0, 2), 0.25f);
        host.RunSeconds(1.5f);
        // The floor's top is at 0.25 and the ball's radius is 0.25, so it rests with its centre at
        // 0.5.
        Assert.InRange(Scenery.Position(ball).Y, 0.45f, 0.55f);
        Assert.Equal(new[] { "hit Ball" }, floorLog.entries);

        // Changed while the ball is lying on it, so the solid contact has to end before the
        // trigger contact begins: "part" comes ahead of "enter".
        floorBox.isTrigger = true;
        host.RunSeconds(1);

        Assert.True(Scenery.Position(ball).Y < -1, "the ball should fall through a trigger");
        Assert.Equal(new[] { "hit Ball", "part Ball", "enter Ball", "exit Ball" }, floorLog.entries);
    }

    [Fact]
    public void Disabling_the_other_side_in_an_enter_callback_drops_its_later_enters_and_sends_no_exit()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        // A covers x -0.9 to 0.1 and B covers -0.1 to 0.9, so a bullet at 0 meets both in the same
        // step. Having no bodies, the two sensors do not report each other, and the logs hold
        // nothing but the bullet.
        var a = Scenery.Sensor("A", new Vector2(-0.4f, 0), new Vector2(1, 1));
        var b = Scenery.Sensor("B", new Vector2(0.4f, 0), new Vector2(1, 1));
        var logA = a.gameObject.AddComponent<ContactLog>();
        var logB = b.gameObject.AddComponent<ContactLog>();
        var bullet = Scenery.Ball("Bullet", new Vector2(-5, 0), 0.1f, RigidbodyType2D.Kinematic);
        bullet.gameObject.AddComponent<VanishOnFirstTrigger>();
        host.RunSeconds(0.1f);

        bullet.transform.position = Vector3.Zero; // inside both sensors at once
        host.RunSeconds(0.1f);

        // The bullet's first enter hid it, so exactly one sensor saw it, and that one saw it leave.
        var (saw, missed) = logA.entries.Count > 0 ? (logA, logB) : (logB, logA);
        // Which sensor comes first is left open. The one that got the enter also gets its exit;
        // the other gets neither, since an exit without an enter would make no sense to its
        // receiver.
        Assert.Equal(new[] { "enter Bullet", "exit Bullet" }, saw.entries);
        Assert.Empty(missed.entries);
    }

    /// <summary>
    /// Deactivates its own object from inside the callback, while the enter for the second sensor
    /// is still to be delivered.
    /// </summary>
    private sealed class VanishOnFirstTrigger : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => gameObject.SetActive(false);
    }
}
