/*
 * Checks which gaps GroundRenderer.FindPits reports for hand-written surfaces. A pit is a pair
 * made of the left piece's last point and the right piece's first point, each with its own height.
 */
using System.Numerics;

namespace Redoz.Tests.battle.map;

/// <summary>The gaps the ground drawing darkens as pits: only where the next piece starts after the previous one ends, whatever the file order.</summary>
public class GroundPitTests
{
    /// <summary>
    /// In the last case one piece starts exactly where another ends (10), one starts at 18 before
    /// its neighbour ends at 20, and the single point at 40 makes no pit although the surface
    /// before it stops at 30.
    /// </summary>
    public static TheoryData<string, Vector2[][], (Vector2, Vector2)[]> Cases => new()
    {
        {
            "one gap between two pieces",
            new[] { new[] { new Vector2(0f, 1f), new Vector2(34f, 1f) }, new[] { new Vector2(36.5f, 0f), new Vector2(60f, 0f) } },
            new[] { (new Vector2(34f, 1f), new Vector2(36.5f, 0f)) }
        },
        {
            "pieces listed right to left",
            new[] { new[] { new Vector2(10f, 0f), new Vector2(20f, 0f) }, new[] { new Vector2(0f, 0f), new Vector2(8f, 0.5f) } },
            new[] { (new Vector2(8f, 0.5f), new Vector2(10f, 0f)) }
        },
        {
            "touching and overlapping pieces and a lone point leave no pit",
            new[] { new[] { new Vector2(0f, 0f), new Vector2(10f, 0f) }, new[] { new Vector2(10f, 0f), new Vector2(20f, 0f) }, new[] { new Vector2(18f, 1f), new Vector2(30f, 1f) }, new[] { new Vector2(40f, 0f) } },
            Array.Empty<(Vector2, Vector2)>()
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pits_lie_between_pieces_that_do_not_meet(string why, Vector2[][] surfaces, (Vector2, Vector2)[] expected)
    {
        // Order, number and exact coordinates must match; the case name serves as the failure
        // message.
        Assert.True(expected.SequenceEqual(GroundRenderer.FindPits(surfaces)), why);
    }
}
