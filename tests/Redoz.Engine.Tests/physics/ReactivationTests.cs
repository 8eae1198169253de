using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

/// <summary>
/// Bodies switched off and on again, as object pools do to enemies, on ground made of one edge chain.
/// The crate's origin is at its feet, as every unit's is: the solver must still know which side of the
/// chain the box is on when the box's centre is not its body's origin.
/// </summary>
public class ReactivationTests
{
    public enum SwitchOff { Never, Simulated, ObjectActive }

    private const float CrateHeight = 1.6f;

    [Theory]
    [InlineData(SwitchOff.Never, 2)]
    [InlineData(SwitchOff.Never, 10)]
    [InlineData(SwitchOff.Simulated, 2)]
    [InlineData(SwitchOff.Simulated, 10)]
    [InlineData(SwitchOff.ObjectActive, 2)]
    [InlineData(SwitchOff.ObjectActive, 10)]
    public void A_crate_switched_off_and_on_again_still_rests_on_edge_ground(SwitchOff how, int groundPoints)
    {
        using var host = new HeadlessHost();
        FlatGround(groundPoints);
        var crate = FootedCrate(new Vector2(-4.3f, 0.5f));
        host.RunSeconds(1);

        Toggle(crate, how, on: false);
        host.RunFrame();
        Toggle(crate, how, on: true);
        host.RunSeconds(2);

        AssertResting(crate, $"after switching {how} off and on over {groundPoints} ground points");
    }

    [Theory]
    [InlineData(SwitchOff.Simulated)]
    [InlineData(SwitchOff.ObjectActive)]
    public void A_pooled_crate_spawned_switched_off_lands_on_a_long_edge_and_survives_recycling(SwitchOff how)
    {
        using var host = new HeadlessHost();
        FlatGround(10);
        // As a pool makes it: built switched off, placed, then switched on.
        var crate = FootedCrate(new Vector2(7.1f, 0.6f));
        Toggle(crate, how, on: false);
        host.RunFrame();
        Toggle(crate, how, on: true);
        host.RunSeconds(1);
        AssertResting(crate, "after its first spawn");

        for (int round = 0; round < 3; round++)
        {
            Toggle(crate, how, on: false);
            crate.transform.position = new Vector3(-9.7f + 6f * round, 0.6f, 0);
            Toggle(crate, how, on: true);
            host.RunSeconds(1);
            AssertResting(crate, $"after respawn {round + 1}");
        }
    }

    [Theory]
    [InlineData(SwitchOff.Never)]
    [InlineData(SwitchOff.Simulated)]
    [InlineData(SwitchOff.ObjectActive)]
    public void The_rigidbody_mass_still_rules_after_the_colliders_come_back(SwitchOff how)
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        // Area 4 and mass 3: the solver's own shape masses must not leak into the body.
        var puck = Scenery.Box("Puck", Vector2.Zero, new Vector2(2, 2));
        puck.mass = 3;
        host.RunFrame();
        Toggle(puck, how, on: false);
        host.RunFrame();
        Toggle(puck, how, on: true);
        host.RunFrame();

        puck.AddForce(new Vector2(6, 0), ForceMode2D.Impulse);

        Assert.Equal(2f, puck.velocity.X, 3);
    }

    /// <summary>A level edge from x = -20 to 20 at y = 0 through <paramref name="points"/> evenly spaced points.</summary>
    private static void FlatGround(int points)
    {
        var chain = new Vector2[points];
        for (int i = 0; i < points; i++) chain[i] = new Vector2(-20f + 40f * i / (points - 1), 0f);
        new GameObject("Ground").AddComponent<EdgeCollider2D>().points = chain;
    }

    /// <summary>A 0.5 × 1.6 box whose body origin is at the middle of its bottom side.</summary>
    private static Rigidbody2D FootedCrate(Vector2 feet)
    {
        var go = new GameObject("Crate");
        go.transform.position = new Vector3(feet, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.freezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, CrateHeight);
        box.offset = new Vector2(0, CrateHeight / 2);
        return rb;
    }

    private static void Toggle(Rigidbody2D body, SwitchOff how, bool on)
    {
        if (how == SwitchOff.Simulated) body.simulated = on;
        else if (how == SwitchOff.ObjectActive) body.gameObject.SetActive(on);
    }

    private static void AssertResting(Rigidbody2D crate, string when)
    {
        var feet = Scenery.Position(crate);
        Assert.True(feet.Y is > -0.02f and < 0.03f, $"the crate's feet should be on the ground at 0 {when}, but are at {feet}");
        Assert.True(crate.velocity.Length() < 0.05f, $"the crate should be still {when}, but moves at {crate.velocity}");
    }
}
