/*
 * Checks that collider shapes are placed correctly and keep up when their size, scale, parent or
 * body changes during play. Most tests ask Physics2D.OverlapPoint whether a chosen point is
 * covered, and the rest let bodies settle and read where they stop. After moving objects or
 * changing bodies, the tests run the host briefly before asking again. Points are chosen so that a
 * stale or misplaced shape gives a different answer.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

public class ColliderShapeTests
{
    [Fact]
    public void Resizing_a_box_at_run_time_changes_how_the_body_rests_and_what_queries_find()
    {
        using var host = new HeadlessHost();
        Scenery.Ground();
        // Half of 1.09 is 0.545, so the box starts 0.005 above the ground and settles almost at
        // once.
        var soldier = Scenery.Box("Soldier", new Vector2(0, 0.55f), new Vector2(0.6f, 1.09f));
        soldier.freezeRotation = true;
        var box = soldier.GetComponent<BoxCollider2D>()!;
        host.RunSeconds(1);
        Assert.InRange(Scenery.Position(soldier).Y, 0.52f, 0.57f);

        // Crouch: shorter box, lower offset; the body settles so the box still stands on the ground.
        box.size = new Vector2(0.6f, 0.6f);
        // The new underside is -0.245 - 0.3 = -0.545 from the centre, the same as before, so the
        // body does not move. The top drops to about 0.6.
        box.offset = new Vector2(0, -0.245f);
        // No step has run since the resize, so queries must already use the new shape. The
        // standing box reached 1.09 and would have covered this point.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0.9f)));
        host.RunSeconds(1);

        Assert.InRange(Scenery.Position(soldier).Y, 0.52f, 0.57f);
        Assert.InRange(box.bounds.yMax, 0.58f, 0.62f);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 0.3f)));

        // The offset stays at -0.245, so the underside is now 1.245 below the centre and deep in
        // the ground. The body has to be pushed up until the box spans about 0 to 2.
        box.size = new Vector2(0.6f, 2f);
        host.RunSeconds(1);
        Assert.InRange(box.bounds.y, -0.03f, 0.03f);
        Assert.InRange(box.bounds.yMax, 1.97f, 2.03f);
    }

    [Fact]
    public void Growing_a_trigger_circle_reaches_an_object_it_did_not_touch()
    {
        using var host = new HeadlessHost();
        var sensor = new GameObject("Far Circle");
        var circle = sensor.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 1;
        var log = sensor.AddComponent<ContactLog>();
        Physics2D.gravity = Vector2.Zero;
        Scenery.Box("Enemy", new Vector2(3, 0), Vector2.One, RigidbodyType2D.Kinematic);
        host.RunSeconds(0.1f);
        Assert.Empty(log.entries);

        // The enemy's near side is at x = 2.5, outside radius 1 and inside radius 3. Neither
        // object moves, so the resize alone has to produce the single enter.
        circle.radius = 3;
        host.RunSeconds(0.1f);

        Assert.Equal(new[] { "enter Enemy" }, log.entries);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]   // the lower arm
    [InlineData(0.5f, 2.5f, true)]   // the upper arm
    [InlineData(2.5f, 2.5f, false)]  // the notch of the L
    [InlineData(2.5f, 0.5f, true)]
    [InlineData(3.5f, 0.5f, false)]
    public void A_concave_polygon_covers_its_outline_and_not_its_notch(float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("L");
        go.AddComponent<PolygonCollider2D>().points = new[]
        {
            new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3),
        };

        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) != null);
    }

    [Fact]
    public void A_ball_rolls_down_a_chain_of_edges_into_its_valley()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Valley");
        // The two inner edges meet at the origin with slopes of 0.5. A ball of radius 0.3 touching
        // both has its centre at about 0.3 * sqrt(1.25) = 0.34.
        go.AddComponent<EdgeCollider2D>().points = new[]
        {
            new Vector2(-6, 4), new Vector2(-3, 1.5f), new Vector2(0, 0), new Vector2(3, 1.5f), new Vector2(6, 4),
        };
        var ball = Scenery.Ball("Ball", new Vector2(-5, 5), 0.3f);
        // Damping takes the swing out of the ball, so it can settle near the bottom within the
        // time given.
        ball.angularDrag = 2f;
        ball.drag = 0.5f;

        host.RunSeconds(12);

        var p = Scenery.Position(ball);
        Assert.InRange(p.X, -0.6f, 0.6f);
        Assert.InRange(p.Y, 0.2f, 0.6f);
    }

    [Theory]
    [InlineData(2f, 1f, 0.9f, 0f, true)]
    [InlineData(2f, 1f, 0f, 0.9f, false)]
    [InlineData(-2f, 1f, -0.9f, 0f, true)]
    public void A_collider_follows_the_scale_of_its_object(float sx, float sy, float px, float py, bool inside)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Stretched");
        // A scale of 2 by 1 widens the box only along x, so 0.9 is inside on that axis and outside
        // on y. The row with -2 shows that mirroring still leaves a solid box.
        go.transform.localScale = new Vector3(sx, sy, 1);
        go.AddComponent<BoxCollider2D>();

        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(px, py)) != null);
    }

    [Fact]
    public void A_collider_on_a_moved_child_follows_the_child()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var unit = Scenery.Box("Unit", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(unit.transform, false);
        arm.transform.localPosition = new Vector3(1, 0, 0);
        arm.AddComponent<CircleCollider2D>().radius = 0.2f;
        host.RunSeconds(0.1f);
        Assert.Equal("Arm", Physics2D.OverlapPoint(new Vector2(1, 0))?.name);

        // Both the child and its parent move, and both must count: (5, 0) plus (0, 2) is (5, 2),
        // with nothing left at the old place.
        arm.transform.localPosition = new Vector3(0, 2, 0);
        unit.transform.position = new Vector3(5, 0, 0);
        host.RunSeconds(0.1f);

        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 0)));
        Assert.Equal("Arm", Physics2D.OverlapPoint(new Vector2(5, 2))?.name);
        // The arm has no body of its own, so its collider belongs to the one on its parent.
        Assert.Same(unit, Physics2D.OverlapPoint(new Vector2(5, 2))!.attachedRigidbody);
    }

    [Fact]
    public void A_collider_is_carried_by_a_rigidbody_added_after_it_and_is_static_again_once_that_is_destroyed()
    {
        using var host = new HeadlessHost();
        Scenery.Ground();
        var go = new GameObject("Crate");
        go.transform.position = new Vector3(0, 3, 0);
        var box = go.AddComponent<BoxCollider2D>();
        Assert.Null(box.attachedRigidbody);
        var rb = go.AddComponent<Rigidbody2D>();
        // Falling 2.5 units takes about 0.7 seconds, which leaves time to settle at half the box's
        // height.
        host.RunSeconds(1.5f);
        Assert.Same(rb, box.attachedRigidbody);
        Assert.InRange(go.transform.position.Y, 0.45f, 0.55f);

        EngineObject.Destroy(rb);
        host.RunSeconds(0.1f);
        go.transform.position = new Vector3(4, 4, 0);
        // A body still attached would fall during this second, so an unchanged height of exactly 4
        // shows that the collider is static again.
        host.RunSeconds(1f);

        Assert.Null(box.attachedRigidbody);
        Assert.Equal(4f, go.transform.position.Y);
        Assert.Equal("Crate", Physics2D.OverlapPoint(new Vector2(4, 4))?.name);
    }
}
