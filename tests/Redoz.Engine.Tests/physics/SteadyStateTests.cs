/*
 * Drives the 2D physics world step by step and checks that a warmed-up scene allocates zero bytes.
 * Each test builds its scene in a HeadlessHost, takes the PhysicsSystem of that host's context and
 * wraps one unit of work (a step, a pooling round, a throw) in a local function. That function
 * first runs unmeasured so buffers can grow, then again inside AllocationMeter.LeastOverWindows,
 * with a running index that carries on from the warm-up. Assertions on contacts or positions
 * follow, so a zero cannot come from a scene where nothing happened.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

/// <summary>What a busy battle does every step must not allocate once its buffers have grown.</summary>
public class SteadyStateTests
{
    /// <summary>
    /// Begin and end events go into the same counter, so one complete contact adds two. The
    /// thresholds in the tests below count on that.
    /// </summary>
    private sealed class HitCounter : Component
    {
        public int triggers, collisions;
        protected internal override void OnTriggerEnter2D(Collider2D other) => triggers++;
        protected internal override void OnTriggerExit2D(Collider2D other) => triggers++;
        protected internal override void OnCollisionEnter2D(Collision2D collision) => collisions++;
        protected internal override void OnCollisionExit2D(Collision2D collision) => collisions++;
    }

    [Fact]
    public void Steps_with_contacts_beginning_and_ending_and_queries_allocate_nothing()
    {
        using var host = new HeadlessHost();
        // Every bullet is on layer 10, so this keeps bullets from pairing with each other and
        // leaves walkers, jumper and ground as what they can meet.
        Physics2D.IgnoreLayerCollision(10, 10);
        Scenery.Ground(y: 0, x0: -30, x1: 30);
        var walkers = new List<Rigidbody2D>();
        for (int i = 0; i < 10; i++)
        {
            // Ten walkers stand 4 apart from x = -20 to 16. They share one velocity, so the gaps
            // hold and they never reach the jumper at x = 25.
            var w = Scenery.Box("Walker", new Vector2(-20 + i * 4, 0.55f), new Vector2(0.6f, 1.1f));
            w.freezeRotation = true;
            w.gameObject.AddComponent<HitCounter>();
            walkers.Add(w);
        }
        var bullets = new List<Transform>();
        for (int i = 0; i < 40; i++)
        {
            // Heights cycle through 0.3, 0.55, 0.8 and 1.05, all below the walkers' 1.1, so each
            // bullet crosses walkers as it travels. Being kinematic triggers, bullets add to
            // triggers and leave the jumper's collision count alone.
            var b = Scenery.Ball("Bullet", new Vector2(-25 + i * 1.3f, 0.3f + (i % 4) * 0.25f), 0.1f, RigidbodyType2D.Kinematic, layer: 10);
            b.GetComponent<CircleCollider2D>()!.isTrigger = true;
            b.gameObject.AddComponent<HitCounter>();
            bullets.Add(b.transform);
        }
        var jumper = Scenery.Ball("Jumper", new Vector2(25, 2), 0.3f);
        var counter = jumper.gameObject.AddComponent<HitCounter>();
        // Both buffers are made once, outside the step, so the queries have nothing of the test's
        // own to allocate. The long ray at y = 0.5 crosses all ten walkers though only four hits
        // fit.
        var hits = new RaycastHit2D[4];
        var found = new Collider2D[4];
        var physics = PhysicsSystem.For(host.context);

        void Step(int s)
        {
            // Integer division flips the direction every 50 steps: steps 0 to 49 go right, 50 to
            // 99 go left. At 1.5 units a second that is 1.5 units out and back, so walkers stay on
            // the ground strip. The vertical velocity is kept for the solver.
            float vx = s / 50 % 2 == 0 ? 1.5f : -1.5f;
            foreach (var w in walkers) w.velocity = new Vector2(vx, w.velocity.Y);
            foreach (var t in bullets)
            {
                var p = t.position;
                // Moving 0.3 a step and wrapping from 29 to -29, a bullet laps the strip in
                // roughly 195 steps, so contacts keep beginning and ending.
                p.X = p.X > 29 ? -29 : p.X + 0.3f;
                t.position = p;
            }
            if (s % 40 == 0) jumper.velocity = new Vector2(0, 3);
            physics.Step(0.02f);
            Physics2D.Raycast(new Vector2(-30, 0.5f), Vector2.UnitX, 60);
            Physics2D.RaycastNonAlloc(new Vector2(-30, 0.5f), Vector2.UnitX, hits, 60);
            Physics2D.LinecastNonAlloc(new Vector2(0, 5), new Vector2(0, -1), hits);
            Physics2D.OverlapCircleNonAlloc(new Vector2(0, 0.5f), 3, found);
            Physics2D.OverlapBoxNonAlloc(new Vector2(5, 0.5f), new Vector2(3, 1), 30, found);
            Physics2D.OverlapPoint(new Vector2(-20, 0.5f));
        }

        // 400 steps take each bullet about twice round, so the warm-up has already seen the
        // contact patterns that the measured steps repeat.
        for (int s = 0; s < 400; s++) Step(s);
        int triggersBefore = bullets.Sum(b => b.gameObject.GetComponent<HitCounter>()!.triggers);
        int next = 400;
        // The lambda captures next, so each window runs 400 further steps and the motion continues
        // where the last window left it.
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int end = next + 400; next < end; next++) Step(next); });

        Assert.Equal(0, allocated);
        Assert.True(bullets.Sum(b => b.gameObject.GetComponent<HitCounter>()!.triggers) > triggersBefore + 50, "bullets should keep meeting walkers");
        Assert.True(counter.collisions >= 10, "the jumper should keep landing and leaving");
    }

    public enum SwitchOff { ObjectActive, ColliderEnabled, Simulated }

    [Theory]
    [InlineData(SwitchOff.ObjectActive)]
    [InlineData(SwitchOff.ColliderEnabled)]
    [InlineData(SwitchOff.Simulated)]
    public void A_pooled_ball_switched_off_and_on_again_reenters_the_world_without_allocating(SwitchOff how)
    {
        // The ball must be put away, placed and woken without allocating, whichever of the three
        // switches is used. The counter shows that it really collides again after coming back.
        using var host = new HeadlessHost();
        Scenery.Ground(y: 0);
        var ball = Scenery.Ball("Pooled", new Vector2(0, 1), 0.12f);
        var counter = ball.gameObject.AddComponent<HitCounter>();
        var physics = PhysicsSystem.For(host.context);

        // One round as a pool uses it: put away, placed again, switched on, dropped onto the ground.
        void Round(int r)
        {
            Toggle(ball, how, on: false);
            // One step runs while the ball is switched off, so the world has stepped without it
            // before it returns. Position and velocity are then reset while it is still off, and
            // the old motion does not carry over.
            physics.Step(0.02f);
            ball.transform.position = new Vector3(-5 + r % 10, 1, 0);
            ball.velocity = Vector2.Zero;
            Toggle(ball, how, on: true);
            for (int s = 0; s < 30; s++) physics.Step(0.02f);
        }

        for (int r = 0; r < 5; r++) Round(r);
        int landingsBefore = counter.collisions;
        int next = 5;
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int end = next + 10; next < end; next++) Round(next); });
        // Read only after the meter has returned: next has then advanced by 10 for each window, so
        // this is the true number of measured rounds however many windows ran.
        int rounds = next - 5;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over each window of 10 rounds of switching {how} off and on");
        Assert.True(counter.collisions - landingsBefore >= rounds, $"the ball should land on the ground after each return, but met it {counter.collisions - landingsBefore} times in {rounds} rounds");
        Assert.True(Scenery.Position(ball).Y is > 0f and < 0.2f, $"the ball should rest on the ground, but is at {Scenery.Position(ball)}");
    }

    [Fact]
    public void A_solid_circle_carried_round_its_body_blocks_where_it_is_now_and_moving_it_allocates_nothing()
    {
        // The drone has a collider but no Rigidbody2D of its own, so its circle belongs to the
        // boss's body. Each change of its local position moves the shape relative to a body that
        // stays still.
        using var host = new HeadlessHost();
        Scenery.Ground(y: -5);
        var boss = Scenery.Box("Boss", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var drone = new GameObject("Drone");
        drone.transform.SetParent(boss.transform, false);
        drone.AddComponent<CircleCollider2D>().radius = 0.5f;
        var physics = PhysicsSystem.For(host.context);

        // Round and round the boss, a new place every step.
        void Orbit(int s)
        {
            // At 0.1 radians a step a full circle takes about 63 steps, so the 100 warm-up steps
            // cover every direction at least once.
            float a = s * 0.1f;
            drone.transform.localPosition = new Vector3(2.5f * MathF.Cos(a), 2.5f * MathF.Sin(a), 0);
            physics.Step(0.02f);
        }

        for (int s = 0; s < 100; s++) Orbit(s);
        int next = 100;
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int end = next + 200; next < end; next++) Orbit(next); });
        Assert.Equal(0, allocated);

        // Then it hovers at x = 4, still moved every step by a hair: a ball dropped there lands on it, one
        // dropped where it last was falls past to the ground.
        var onDrone = Scenery.Ball("On Drone", new Vector2(4, 2), 0.2f);
        var pastDrone = Scenery.Ball("Past Drone", new Vector2(2.5f * MathF.Cos(next * 0.1f), 2), 0.2f);
        for (int s = 0; s < 150; s++)
        {
            // Alternating between 4 and 4.001 makes the local position differ at each step, while
            // the shift is too small to throw the ball off.
            drone.transform.localPosition = new Vector3(s % 2 == 0 ? 4f : 4.001f, 0, 0);
            physics.Step(0.02f);
        }
        // The drone's top is at y = 0.5 and the ball's radius is 0.2, so it rests near 0.7. The
        // other ball should reach the ground at -5 and rest near -4.8.
        Assert.InRange(Scenery.Position(onDrone).Y, 0.6f, 0.8f);
        Assert.InRange(Scenery.Position(pastDrone).Y, -4.9f, -4.7f);
    }

    [Fact]
    public void A_continuous_ball_thrown_hard_at_thin_ground_again_and_again_allocates_nothing()
    {
        // At 120 units a second the ball covers 2.4 units in a 0.02 s step, far more than its 0.05
        // radius and its 1 unit of height. A check at step ends alone would miss the ground, hence
        // the continuous mode.
        using var host = new HeadlessHost();
        Scenery.Ground(y: 0);
        var ball = Scenery.Ball("Grenade", new Vector2(0, 1), 0.05f);
        ball.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var counter = ball.gameObject.AddComponent<HitCounter>();
        var physics = PhysicsSystem.For(host.context);
        float lowest = float.MaxValue;

        void Throw(int t)
        {
            // Lifted clear for a step first, so each throw makes a new contact.
            ball.position = new Vector2(-5 + t % 10, 1);
            ball.velocity = Vector2.Zero;
            physics.Step(0.02f);
            ball.velocity = new Vector2(3, -120);
            for (int s = 0; s < 20; s++)
            {
                physics.Step(0.02f);
                // Sampled after each step, warm-up throws included, so a single step below the
                // ground is enough to fail the check on lowest.
                lowest = MathF.Min(lowest, Scenery.Position(ball).Y);
            }
        }

        for (int t = 0; t < 5; t++) Throw(t);
        int hitsBefore = counter.collisions;
        int next = 5;
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int end = next + 10; next < end; next++) Throw(next); });
        int throws = next - 5;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over each window of 10 throws");
        Assert.True(lowest > 0f, $"the ball should never pass through the ground, but went down to {lowest}");
        Assert.True(counter.collisions - hitsBefore >= 2 * throws, $"every throw should meet the ground and leave it again, but {counter.collisions - hitsBefore} contacts began or ended in {throws} throws");
    }

    private static void Toggle(Rigidbody2D body, SwitchOff how, bool on)
    {
        // The ColliderEnabled case needs a CircleCollider2D on the body itself, and Simulated is
        // handled by the default branch, so a new enum value would silently act as Simulated.
        switch (how)
        {
            case SwitchOff.ObjectActive: body.gameObject.SetActive(on); break;
            case SwitchOff.ColliderEnabled: body.GetComponent<CircleCollider2D>()!.enabled = on; break;
            default: body.simulated = on; break;
        }
    }
}
