/*
 * Checks how Rigidbody2D bodies move under gravity, forces, written velocities, constraints and
 * moved parents. Tests build a scene through Scenery, let the host run for a number of simulated
 * seconds, and compare the outcome with simple mechanics. Physics advances in fixed steps, so
 * exact checks use Time.fixedTime, the time really stepped, while settled scenes get a tolerance.
 * Several tests set gravity to zero or run a short spell first, so that only the effect under test
 * moves the body.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("ball")]
    public void A_dynamic_body_dropped_on_edge_ground_comes_to_rest_on_it(string shape)
    {
        using var host = new HeadlessHost();
        Scenery.Ground(y: 0);
        var body = shape == "box"
            ? Scenery.Box("Crate", new Vector2(0, 3), new Vector2(1, 1))
            : Scenery.Ball("Ball", new Vector2(0, 3), 0.5f);

        host.RunSeconds(3);

        var p = Scenery.Position(body);
        // The box is 1 high and the ball has radius 0.5, so either one rests with its centre at
        // 0.5, give or take a little solver slack.
        Assert.InRange(p.Y, 0.48f, 0.53f);
        Assert.InRange(p.X, -0.05f, 0.05f);
        Assert.True(body.velocity.Length() < 0.05f, $"still moving at {body.velocity}");
        Assert.Equal(p, body.position);
    }

    [Fact]
    public void Landing_on_the_ground_is_one_collision_enter_with_the_normal_pointing_at_the_receiver()
    {
        using var host = new HeadlessHost();
        var ground = Scenery.Ground(y: 0);
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        var crate = Scenery.Box("Crate", new Vector2(0, 2), Vector2.One);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();

        host.RunSeconds(2);

        // Two seconds include the fall and a rest on the ground, so a contact that lasts must not
        // be reported again.
        Assert.Equal(new[] { "hit Ground" }, crateLog.entries);
        Assert.Equal(new[] { "hit Crate" }, groundLog.entries);
        // A flat box on a flat edge touches at the two ends of its underside.
        Assert.Equal(2, crateLog.lastContactCount);
        Assert.Equal(1f, crateLog.lastNormal.Y, 3);
        Assert.Equal(-1f, groundLog.lastNormal.Y, 3);
        // The crate falls 1.5 units before touching, reaching about sqrt(2 * 9.81 * 1.5) = 5.4.
        // The value is the other body's motion as seen by the receiver, so it is positive for the
        // crate.
        Assert.True(crateLog.lastCollision!.relativeVelocity.Y > 3, "the ground meets the falling crate from below");

        // Moving the crate away has to end the contact. In 0.1 seconds it falls only about 0.05,
        // far too little to land again.
        crate.transform.position = new Vector3(0, 5, 0);
        host.RunSeconds(0.1f);
        Assert.Equal(new[] { "hit Ground", "part Ground" }, crateLog.entries);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        using var host = new HeadlessHost();
        var reference = Scenery.Ball("Reference", new Vector2(0, 0), 0.1f);
        var scaled = Scenery.Ball("Scaled", new Vector2(5, 0), 0.1f);
        scaled.gravityScale = scale;

        host.RunSeconds(1);

        float fallen = -Scenery.Position(scaled).Y;
        float referenceFall = -Scenery.Position(reference).Y;
        // One second of free fall covers about 0.5 * 9.81 = 4.9. The check also keeps the
        // comparison below from passing with two bodies that never moved.
        Assert.True(referenceFall > 4, $"reference fell only {referenceFall}");
        Assert.Equal(scale * referenceFall, fallen, 2);
    }

    [Fact]
    public void World_gravity_is_readable_and_can_be_turned()
    {
        using var host = new HeadlessHost();
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.gravity);
        Physics2D.gravity = new Vector2(5, 0);
        var ball = Scenery.Ball("Ball", Vector2.Zero, 0.1f);

        host.RunSeconds(1);

        // Half of 5 times one second squared is 2.5, so 2 leaves room for stepping.
        Assert.True(Scenery.Position(ball).X > 2);
        Assert.Equal(0f, Scenery.Position(ball).Y, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void An_impulse_changes_velocity_by_its_size_over_the_mass(float mass)
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var puck = Scenery.Box("Puck", Vector2.Zero, new Vector2(2, 0.5f));
        puck.mass = mass;
        host.RunSeconds(0.1f);

        puck.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);

        // No time passes between the impulse and this read, so the velocity must change at once: 8
        // / 4 = 2 for the heavier puck.
        Assert.Equal(8f / mass, puck.velocity.X, 3);
    }

    [Fact]
    public void A_force_accelerates_for_one_step_and_a_torque_turns_the_body()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var puck = Scenery.Box("Puck", Vector2.Zero, Vector2.One);
        puck.mass = 2;
        // Drag would eat into the spin that the torque gives.
        puck.angularDrag = 0;
        host.RunSeconds(0.1f);

        puck.AddForce(new Vector2(10, 0));
        puck.AddTorque(1f);
        host.RunSeconds(0.1f);

        // The run covers several steps, but the force acts in only one: 10 / 2 * 0.02 = 0.1. If
        // forces were not cleared after a step, the speed would keep growing.
        Assert.Equal(10f / 2f * 0.02f, puck.velocity.X, 4);
        Assert.True(puck.angularVelocity > 0, "a counter-clockwise torque should spin it counter-clockwise");
        Assert.True(puck.transform.rotation > 0);
    }

    [Fact]
    public void Velocity_written_between_steps_is_what_the_next_step_uses()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var ball = Scenery.Ball("Ball", Vector2.Zero, 0.1f);
        ball.velocity = new Vector2(3, 0);
        host.RunSeconds(1);
        float x = Scenery.Position(ball).X;
        // The number of whole steps in a second of frames can fall short, so distance is checked
        // against the time stepped so far, and later against the difference from it.
        float t = Time.fixedTime;
        Assert.Equal(3f * t, x, 3);

        ball.velocity = new Vector2(0, -2);
        host.RunSeconds(1);

        Assert.Equal(x, Scenery.Position(ball).X, 3);
        Assert.Equal(-2f * (Time.fixedTime - t), Scenery.Position(ball).Y, 3);
    }

    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.5f, 0.01f)]
    [InlineData(0.25f, 0.005f)]
    public void The_step_follows_the_fixed_delta_time_so_slow_motion_slows_the_world(float timeScale, float fixedDelta)
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        // Scale and step shrink together, so the number of steps per real second stays the same.
        // At 0.5 and 0.01, two real seconds give about one game second, and the ball covers about
        // 2 units instead of 4.
        Time.timeScale = timeScale;
        Time.fixedDeltaTime = fixedDelta;
        var ball = Scenery.Ball("Ball", Vector2.Zero, 0.1f);
        ball.velocity = new Vector2(2, 0);

        host.RunSeconds(2);

        // Game time runs at the time scale, and the body moves exactly its velocity times the steps taken.
        Assert.InRange(Time.fixedTime, 2f * timeScale - 0.05f, 2f * timeScale);
        Assert.Equal(2f * Time.fixedTime, Scenery.Position(ball).X, 3);
    }

    [Fact]
    public void MovePosition_carries_a_kinematic_lift_and_pushes_what_stands_on_it()
    {
        using var host = new HeadlessHost();
        var lift = Scenery.Box("Lift", Vector2.Zero, new Vector2(4, 0.5f), RigidbodyType2D.Kinematic);
        // The lift's top is at 0.25 and the crate's half height is 0.5, so the crate starts
        // resting at 0.75. The same gap is checked after the ride.
        var crate = Scenery.Box("Crate", new Vector2(0, 0.75f), Vector2.One);
        host.RunSeconds(0.5f);
        var mover = lift.gameObject.AddComponent<LiftDriver>();
        mover.speed = 1;

        host.RunSeconds(2);

        float liftY = Scenery.Position(lift).Y;
        Assert.InRange(liftY, 1.8f, 2.2f);
        Assert.InRange(Scenery.Position(crate).Y - liftY, 0.7f, 0.8f);
        // MovePosition shifts the body without leaving a velocity behind that can be read between
        // steps.
        Assert.Equal(0f, lift.velocity.Y);
    }

    private sealed class LiftDriver : Component
    {
        public float speed;
        private Rigidbody2D? rb;
        /// <summary>
        /// FixedUpdate uses the body without a null check, so Start has to run first and the object
        /// must carry a Rigidbody2D.
        /// </summary>
        protected internal override void Start() => rb = GetComponent<Rigidbody2D>();
        protected internal override void FixedUpdate() => rb!.MovePosition(rb.position + new Vector2(0, speed * Time.deltaTime));
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.None, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX, true, true)]
    public void Constraints_keep_a_box_on_a_slope_from_sliding_and_turning(RigidbodyConstraints2D constraints, bool keepsX, bool keepsAngle)
    {
        using var host = new HeadlessHost();
        var slope = new GameObject("Slope");
        // The edge drops 45 degrees to the right through the origin. A box centred 0.75 above it
        // and turned by -45 is 0.75 / sqrt(2) = 0.53 from the surface, just clear of its half
        // height of 0.5.
        slope.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-10, 10), new Vector2(10, -10) };
        var box = Scenery.Box("Box", new Vector2(0, 0.75f), Vector2.One);
        box.transform.rotation = -45;
        box.constraints = constraints;
        box.GetComponent<BoxCollider2D>()!.sharedMaterial = new PhysicsMaterial2D(0f, 0f);
        host.RunSeconds(0.1f);
        float x0 = Scenery.Position(box).X;
        box.AddTorque(5f, ForceMode2D.Impulse);

        host.RunSeconds(1);

        // Comparing booleans tests both directions: a free box must slide and turn, just as a
        // frozen one must do neither.
        Assert.Equal(keepsX, MathF.Abs(Scenery.Position(box).X - x0) < 0.01f);
        Assert.Equal(keepsAngle, MathF.Abs(box.transform.rotation + 45) < 0.01f);
    }

    [Fact]
    public void A_static_or_kinematic_object_moved_through_a_parent_takes_its_body_along()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var boss = new GameObject("Boss");
        var part = Scenery.Box("Claw", new Vector2(1, 0), Vector2.One, RigidbodyType2D.Kinematic);
        // The boss is at the origin, so the claw's local and world positions agree. Moving the
        // boss by (10, 3) should then put the claw at (11, 3) and the wall at (9, 3).
        part.transform.SetParent(boss.transform);
        var wall = new GameObject("Wall");
        wall.transform.SetParent(boss.transform, false);
        wall.transform.localPosition = new Vector3(-1, 0, 0);
        // The wall has a collider but no Rigidbody2D of its own, which makes it the static case.
        wall.AddComponent<BoxCollider2D>();
        host.RunSeconds(0.1f);

        boss.transform.position = new Vector3(10, 3, 0);
        host.RunSeconds(0.1f);

        Assert.Equal(new Vector2(11, 3), part.position);
        Assert.Equal("Claw", Physics2D.OverlapPoint(new Vector2(11, 3))?.name);
        Assert.Equal("Wall", Physics2D.OverlapPoint(new Vector2(9, 3))?.name);
    }

    [Fact]
    public void Two_runs_with_the_same_inputs_give_the_same_positions()
    {
        // The lists are compared without a tolerance, so any difference in order of work or
        // leftover state between two hosts fails the test.
        Assert.Equal(Pile(), Pile());
    }

    /// <summary>Boxes and balls thrown onto uneven ground and each other; every pose after four seconds.</summary>
    private static List<(float x, float y, float angle)> Pile()
    {
        using var host = new HeadlessHost();
        var ground = new GameObject("Ground");
        ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-10, 2), new Vector2(-3, 0), new Vector2(2, 0.4f), new Vector2(10, 3) };
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 12; i++)
        {
            // Everything varies by index and nothing is random. For i = 5 this is a ball at (-0.5,
            // 5) moving at 5 % 4 - 1.5 = -0.5.
            var p = new Vector2(-4 + i * 0.7f, 3 + (i % 3));
            var rb = i % 2 == 0 ? Scenery.Box("Box" + i, p, new Vector2(0.6f, 0.4f)) : Scenery.Ball("Ball" + i, p, 0.3f);
            rb.velocity = new Vector2(i % 4 - 1.5f, 0);
            bodies.Add(rb);
        }
        host.RunSeconds(4);
        // ToList reads the poses now, while the host is alive; a lazy query would run after it was
        // disposed.
        return bodies.Select(b => (b.position.X, b.position.Y, b.rotation)).ToList();
    }
}
