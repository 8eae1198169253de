/*
 * Tests the geometry beneath the physics queries directly, with no host and no simulation. Piece
 * turns a line of text into a ColliderPiece placed in the world, and the theories hand such pieces
 * to ShapeTests for overlap, point and ray checks. The shape is set first and UpdateWorld called
 * afterwards, since the tests work on the placed piece. Two further tests use a bare piece, to see
 * bad outlines refused and mass data computed.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

/// <summary>The engine's own overlap and ray tests, shape by shape ("circle x y r", "box x y w h degrees", "segment ax ay bx by").</summary>
public class OverlapAndRayTests
{
    /// <summary>
    /// Builds a piece from a description whose first word picks the shape and whose later words are
    /// numbers, counted from 1. Asserting on the setters makes a mistyped outline fail here rather
    /// than as a puzzling overlap result.
    /// </summary>
    private static ColliderPiece Piece(string description)
    {
        var parts = description.Split(' ');
        // The invariant culture keeps "1.9" readable on machines whose decimal sign is a comma.
        float F(int i) => float.Parse(parts[i], CultureInfo.InvariantCulture);
        var piece = new ColliderPiece(null);
        switch (parts[0])
        {
            case "circle":
                piece.SetCircle(Vector2.Zero, F(3));
                // The last two arguments are the cosine and sine of the rotation, so 1, 0 means
                // unturned.
                piece.UpdateWorld(new Vector2(F(1), F(2)), 1, 0);
                break;
            case "box":
                // Half sizes and the angle in radians: "box 0 0 2 2 45" gives hw = hh = 1 and a ≈
                // 0.785, so cosine and sine are both about 0.707.
                float hw = F(3) / 2, hh = F(4) / 2, a = F(5) * MathF.PI / 180f;
                Assert.True(piece.SetPolygon(new[] { new Vector2(-hw, -hh), new Vector2(hw, -hh), new Vector2(hw, hh), new Vector2(-hw, hh) }));
                piece.UpdateWorld(new Vector2(F(1), F(2)), MathF.Cos(a), MathF.Sin(a));
                break;
            case "triangle-cw":
                // Clockwise corners: the piece must turn them around.
                Assert.True(piece.SetPolygon(new[] { new Vector2(0, 0), new Vector2(0, F(1)), new Vector2(F(1), 0) }));
                piece.UpdateWorld(Vector2.Zero, 1, 0);
                break;
            // Any other first word is read as a segment. Its ends are already world coordinates,
            // so the piece is placed at the origin without a turn.
            default:
                Assert.True(piece.SetSegment(new Vector2(F(1), F(2)), new Vector2(F(3), F(4))));
                piece.UpdateWorld(Vector2.Zero, 1, 0);
                break;
        }
        return piece;
    }

    /// <summary>
    /// The corner cases turn on distance: from (2.15, 2.15) to the corner (2, 2) is about 0.212,
    /// more than the radius 0.2, while from (2.1, 2.1) it is about 0.141. A 2 × 2 box turned by 45
    /// degrees reaches √2 ≈ 1.414 along the axes.
    /// </summary>
    [Theory]
    [InlineData("circle 0 0 1", "circle 1.9 0 1", true)]
    [InlineData("circle 0 0 1", "circle 2.1 0 1", false)]
    [InlineData("circle 0 0 0.2", "box 0 0 4 4 0", true)]            // inside
    [InlineData("circle 2.15 0 0.2", "box 0 0 4 4 0", true)]         // over a side
    [InlineData("circle 2.15 2.15 0.2", "box 0 0 4 4 0", false)]     // beyond a corner, inside its bounds
    [InlineData("circle 2.1 2.1 0.2", "box 0 0 4 4 0", true)]        // touching a corner
    [InlineData("circle 0 0.15 0.2", "segment -1 0 1 0", true)]
    [InlineData("circle 1.15 0.15 0.2", "segment -1 0 1 0", false)]  // past the segment's end
    [InlineData("box 0 0 2 2 0", "box 1.9 0 2 2 0", true)]
    [InlineData("box 0 0 2 2 0", "box 2.1 0 2 2 0", false)]
    [InlineData("box 0 0 2 2 45", "box 2.2 0 1 1 0", false)]         // separated only along the turned box's normal
    [InlineData("box 0 0 2 2 45", "box 1.6 0 1 1 0", true)]
    [InlineData("box 0 0 2 2 0", "segment -3 0.5 3 0.5", true)]
    [InlineData("box 0 0 2 2 0", "segment -3 1.5 3 1.5", false)]
    [InlineData("box 0 0 2 2 45", "segment 0.9 0.9 3 3", false)]     // near the side, outside the turned box
    [InlineData("segment -1 -1 1 1", "segment -1 1 1 -1", true)]
    [InlineData("segment -1 0 1 0", "segment -1 0.1 1 0.1", false)]
    [InlineData("segment -1 0 1 0", "segment 0.5 0 2 0", true)]      // collinear and overlapping
    [InlineData("triangle-cw 2", "circle 0.5 0.5 0.1", true)]
    public void Overlap(string a, string b, bool expected)
    {
        Assert.Equal(expected, ShapeTests.Overlap(Piece(a), Piece(b)));
        // Swaps the pair, because the answer must not depend on which shape is given first.
        Assert.Equal(expected, ShapeTests.Overlap(Piece(b), Piece(a)));
    }

    /// <summary>
    /// Turned by 45 degrees the box holds points with |x| + |y| up to about 1.414, so (0.99, 0.99)
    /// falls outside. For the circle, 0.7² + 0.7² = 0.98 is inside and 0.72² + 0.72² ≈ 1.037 is
    /// not. A segment has no inside, so even a point on it is not contained.
    /// </summary>
    [Theory]
    [InlineData("box 0 0 2 2 0", 0.99f, 0.99f, true)]
    [InlineData("box 0 0 2 2 45", 0.99f, 0.99f, false)]
    [InlineData("circle 0 0 1", 0.7f, 0.7f, true)]
    [InlineData("circle 0 0 1", 0.72f, 0.72f, false)]
    [InlineData("segment -1 0 1 0", 0f, 0f, false)]
    public void Contains_point(string shape, float x, float y, bool expected) =>
        Assert.Equal(expected, ShapeTests.ContainsPoint(Piece(shape), new Vector2(x, y)));

    /// <summary>
    /// The fraction is measured along the direction vector as given, which is not normalised: from
    /// x = -10 with direction 20, the side at x = 4 lies at 14 / 20 = 0.7. A ray starting inside
    /// reports fraction 0 and a normal pointing back against its direction.
    /// </summary>
    [Theory]
    [InlineData("box 5 0 2 2 0", -10f, 0f, 20f, 0f, 0.7f, -1f, 0f)]      // meets the near side
    [InlineData("box 5 0 2 2 0", 20f, 0f, -20f, 0f, 0.7f, 1f, 0f)]       // from the other side
    [InlineData("box 0 0 2 2 0", 0f, 0f, 10f, 0f, 0f, -1f, 0f)]          // starts inside
    [InlineData("circle 5 0 1", 0f, 0f, 10f, 0f, 0.4f, -1f, 0f)]
    [InlineData("circle 0 0 1", 0.5f, 0f, 0f, 10f, 0f, 0f, -1f)]         // starts inside
    [InlineData("segment -1 2 1 2", 0f, 0f, 0f, 4f, 0.5f, 0f, -1f)]      // normal faces the ray's origin
    [InlineData("segment -1 2 1 2", 0f, 4f, 0f, -4f, 0.5f, 0f, 1f)]
    public void Raycast_hits(string shape, float ox, float oy, float dx, float dy, float fraction, float nx, float ny)
    {
        Assert.True(ShapeTests.Raycast(Piece(shape), new Vector2(ox, oy), new Vector2(dx, dy), 1f, out float f, out var n));
        Assert.Equal(fraction, f, 4);
        Assert.Equal(nx, n.X, 4);
        Assert.Equal(ny, n.Y, 4);
    }

    /// <summary>
    /// A ray running exactly along a segment counts as a miss, although the two share points.
    /// </summary>
    [Theory]
    [InlineData("box 5 0 2 2 0", 0f, 3f, 10f, 0f)]        // passes above
    [InlineData("box 5 0 2 2 0", 0f, 0f, 3f, 0f)]         // stops short
    [InlineData("circle 5 0 1", 0f, 0f, -10f, 0f)]        // points away
    [InlineData("segment -1 2 1 2", 2f, 0f, 0f, 4f)]      // passes beside the end
    [InlineData("segment -1 2 1 2", -2f, 2f, 4f, 0f)]     // runs along it
    public void Raycast_misses(string shape, float ox, float oy, float dx, float dy) =>
        Assert.False(ShapeTests.Raycast(Piece(shape), new Vector2(ox, oy), new Vector2(dx, dy), 1f, out _, out _));

    [Fact]
    public void A_degenerate_polygon_or_segment_is_refused()
    {
        var piece = new ColliderPiece(null);
        Assert.False(piece.SetPolygon(new[] { Vector2.Zero, Vector2.One, new Vector2(2, 2) }));
        Assert.False(piece.SetSegment(Vector2.One, Vector2.One));
    }

    [Fact]
    public void Mass_data_of_a_box_off_the_origin()
    {
        var piece = new ColliderPiece(null);
        // The square is centred at (2, 0), away from the piece's origin. The inertia is taken
        // about that origin, not the centroid: 2.667 + 16 ≈ 18.667.
        piece.SetPolygon(new[] { new Vector2(1, -1), new Vector2(3, -1), new Vector2(3, 1), new Vector2(1, 1) });

        piece.MassData(out float area, out var centroid, out float inertia);

        Assert.Equal(4f, area, 4);
        Assert.Equal(new Vector2(2, 0), centroid);
        // About its centre a 2 × 2 square has area·(w² + h²)/12; shifted by 2 that adds area·4.
        Assert.Equal(4f * 8f / 12f + 4f * 4f, inertia, 3);
    }
}
