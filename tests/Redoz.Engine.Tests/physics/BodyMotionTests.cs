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
        Assert.InRange(p.Y, 0.48f, 0.53f);
        Assert.InRange(p.X, -0.05f, 0.05f);
        Assert.True(body.velocity.Length() < 0.05f, $"still moving at {body.velocity}");
    }
}
