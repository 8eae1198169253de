/*
 * Checks the two places where the solver is easiest to upset: bodies fast enough to cross a thin
 * edge within a step, and shapes with no area. A test opens a HeadlessHost, builds its scene
 * inside it, runs simulated time and then reads positions or shape counts. The host has to come
 * first, because the scene and the gravity setting belong to the running engine.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

public class ContinuousCollisionTests
{
    [Theory]
    [InlineData(CollisionDetectionMode2D.Discrete, true)]
    [InlineData(CollisionDetectionMode2D.Continuous, false)]
    public void Only_a_continuous_body_is_stopped_by_thin_ground_it_would_jump_over_in_one_step(CollisionDetectionMode2D mode, bool passesThrough)
    {
        using var host = new HeadlessHost();
        Scenery.Ground(y: 0);
        var grenade = Scenery.Ball("Grenade", new Vector2(0, 1), 0.05f);
        grenade.collisionDetectionMode = mode;
        // At 120 units per second the ball covers 36 units in the 0.3 seconds run, and it starts 1
        // above the edge. A final Y below 0 therefore means that it tunnelled through.
        grenade.velocity = new Vector2(0, -120);

        host.RunSeconds(0.3f);

        Assert.Equal(passesThrough, Scenery.Position(grenade).Y < 0);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 0.6f)]
    [InlineData(-1f, -0.3f)]
    public void A_continuous_ball_fired_at_a_thin_wall_stays_on_its_side(float side, float rise)
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        new GameObject("Wall").AddComponent<EdgeCollider2D>().points = new[] { new Vector2(0, -10), new Vector2(0, 10) };
        var ball = Scenery.Ball("Shot", new Vector2(-side, 0), 0.05f);
        ball.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        ball.velocity = new Vector2(side, rise) * 150f;

        host.RunSeconds(0.3f);

        float x = Scenery.Position(ball).X;
        // The ball starts at x = -side, so x * side begins at -1 for both directions and turns
        // positive only beyond the wall.
        Assert.True(x * side < 0f, $"the ball fired {(side > 0 ? "right" : "left")} should stay on its side of the wall at x = 0, but is at x = {x}");
    }

    [Fact]
    public void Degenerate_shapes_stay_out_of_the_world_without_breaking_it()
    {
        using var host = new HeadlessHost();
        Scenery.Ground();
        var flat = Scenery.Box("Flat", new Vector2(0, 2), new Vector2(1, 0));
        var dot = Scenery.Ball("Dot", new Vector2(2, 2), 0f);
        var crumb = Scenery.Box("Crumb", new Vector2(4, 2), new Vector2(0.001f, 0.001f));
        var line = new GameObject("Line").AddComponent<PolygonCollider2D>();
        // The three corners lie on one line, so the polygon encloses no area and should yield no
        // shape.
        line.points = new[] { Vector2.Zero, Vector2.One, new Vector2(2, 2) };

        host.RunSeconds(1);

        Assert.Equal(0, flat.GetComponent<BoxCollider2D>()!.shapeCount);
        Assert.Equal(0, dot.GetComponent<CircleCollider2D>()!.shapeCount);
        Assert.Equal(0, line.shapeCount);
        Assert.All(new[] { flat, dot, crumb }, rb => Assert.True(float.IsFinite(rb.position.Y)));
    }
}
