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
        grenade.velocity = new Vector2(0, -120);

        host.RunSeconds(0.3f);

        Assert.Equal(passesThrough, Scenery.Position(grenade).Y < 0);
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
        line.points = new[] { Vector2.Zero, Vector2.One, new Vector2(2, 2) };

        host.RunSeconds(1);

        Assert.Equal(0, flat.GetComponent<BoxCollider2D>()!.shapeCount);
        Assert.Equal(0, dot.GetComponent<CircleCollider2D>()!.shapeCount);
        Assert.Equal(0, line.shapeCount);
        Assert.All(new[] { flat, dot, crumb }, rb => Assert.True(float.IsFinite(rb.position.Y)));
    }
}
