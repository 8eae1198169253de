using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Redoz.Engine;

/// <summary>
/// The solver's copy of a solid collider: one fixture per piece, filtered by the layer matrix. Triggers
/// never reach the solver (the engine finds their overlaps itself). The body's mass comes from its
/// rigidbody (<see cref="PhysicsBody.ApplyMass"/> overrides whatever the solver derives from the fixtures),
/// but polygons still carry a density: the solver gives a zero-density polygon no centroid, and edge chains
/// use the centroid to tell which side of the chain the polygon is on.
/// </summary>
internal static class SolverFixtures
{
    public static void Add(Collider2D c, PhysicsLayers layers)
    {
        var body = c.host!.body;
        Filter(c, layers, out var category, out var mask);
        for (int i = 0; i < c.pieceCount; i++)
        {
            var piece = c.pieces[i];
            var fixture = new Fixture(ShapeOf(piece)) { Tag = piece, Friction = c.friction, Restitution = c.bounciness };
            body.Add(fixture);
            // Filters refilter the fixture's contacts, so they can only be set once it is on its body.
            fixture.CollisionCategories = category;
            fixture.CollidesWith = mask;
            piece.fixture = fixture;
        }
    }

    /// <summary>
    /// Moves or resizes a solid collider's circles in their fixtures, for a collider that is still the same
    /// circles on the same body: a child circle carried round its body (a boss's orbiting drones) is rebuilt
    /// every step, and new fixtures each time were the only garbage of such a fight. False when anything else
    /// changed (another kind or number of pieces): the caller makes the fixtures afresh.
    /// </summary>
    public static bool Reshape(Collider2D c)
    {
        int n = c.pieceCount;
        if (n == 0) return false;
        for (int i = 0; i < c.pieces.Count; i++)
        {
            var piece = c.pieces[i];
            bool wanted = i < n;
            if (wanted != (piece.fixture != null)) return false;
            if (wanted && (piece.kind != PieceKind.Circle || piece.fixture!.Shape is not CircleShape)) return false;
        }
        for (int i = 0; i < n; i++)
        {
            var piece = c.pieces[i];
            var fixture = piece.fixture!;
            var circle = (CircleShape)fixture.Shape;
            circle.Radius = piece.radius;
            circle.Position = AetherMath.ToAether(piece.local[0]);
            fixture.Friction = c.friction;
            fixture.Restitution = c.bounciness;
        }
        // Setting the body where it is brings its fixtures' broad-phase boxes up to date with their new shapes.
        var body = c.host!.body;
        var at = body.Position;
        body.SetTransformIgnoreContacts(ref at, body.Rotation);
        return true;
    }

    public static void Remove(Collider2D c)
    {
        var pb = c.host;
        if (pb == null) return;
        bool removed = false;
        foreach (var piece in c.pieces)
        {
            if (piece.fixture == null) continue;
            pb.body.Remove(piece.fixture);
            piece.fixture = null;
            removed = true;
        }
        if (removed) pb.MarkMassDirty();
    }

    /// <summary>Sets the fixtures' filter from the layer matrix, or to meet nothing while the collider is parked.</summary>
    public static void Refilter(Collider2D c, PhysicsLayers layers)
    {
        Filter(c, layers, out var category, out var mask);
        for (int i = 0; i < c.pieceCount; i++)
        {
            var f = c.pieces[i].fixture;
            if (f == null) continue;
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
        c.host!.WakeForChange();
    }

    private static void Filter(Collider2D c, PhysicsLayers layers, out Category category, out Category mask)
    {
        if (c.parked)
        {
            category = Category.None;
            mask = Category.None;
            return;
        }
        int layer = c.owner!.layer;
        category = (Category)(1 << layer);
        mask = (Category)layers.CollisionMask(layer);
    }

    private static Shape ShapeOf(ColliderPiece piece)
    {
        switch (piece.kind)
        {
            case PieceKind.Circle:
                return new CircleShape(piece.radius, 0f) { Position = AetherMath.ToAether(piece.local[0]) };
            case PieceKind.Polygon:
                var vertices = new AetherVertices(piece.count);
                for (int k = 0; k < piece.count; k++) vertices.Add(AetherMath.ToAether(piece.local[k]));
                // Unit density only so the centroid is computed; see the summary.
                return new PolygonShape(vertices, 1f);
            default:
                var edge = new EdgeShape(AetherMath.ToAether(piece.local[0]), AetherMath.ToAether(piece.local[1]));
                if (piece.hasGhostBefore)
                {
                    edge.HasVertex0 = true;
                    edge.Vertex0 = AetherMath.ToAether(piece.ghostBefore);
                }
                if (piece.hasGhostAfter)
                {
                    edge.HasVertex3 = true;
                    edge.Vertex3 = AetherMath.ToAether(piece.ghostAfter);
                }
                return edge;
        }
    }
}
