using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Keeps small fast bodies (<see cref="CollisionDetectionMode2D.Continuous"/>) from jumping over thin colliders
/// in one step. Before each step, every solid piece of such a body that would travel further than half its
/// radius (its smallest half-size, for other shapes) is cast along its move; where the cast first meets a solid collider the body may collide
/// with, the body is put down touching it, its velocity untouched, so the solver's contact stops or bounces
/// it within this step. The solver's own time-of-impact pass stays off: it allocates for every pair it checks.
/// A piece is cast as a ray from its centre, as thick as its smallest half-size: exact for a circle meeting a
/// flat surface, close enough at corners for the solver's contact to take over.
/// </summary>
internal sealed class ContinuousSweep
{
    // Short of the solver's contact margin (twice its 0.005 linear slop), so the contact is made this step.
    private const float Skin = 0.002f;
    // A grazing hit backs the piece off along the cast by its thickness over this cosine at most.
    private const float MinApproachCosine = 0.25f;

    private readonly PhysicsSystem system;
    private readonly RaycastHit2D[] hits = new RaycastHit2D[8];

    public ContinuousSweep(PhysicsSystem system) => this.system = system;

    /// <summary>Moves <paramref name="pb"/> to where it first meets something this step, if it would pass it.</summary>
    public void Sweep(PhysicsBody pb, float dt, Vector2 gravity)
    {
        var rb = pb.rigidbody;
        if (rb == null || !pb.body.Awake) return;
        var velocity = pb.stepVelocity + gravity * (rb.gravityScale * dt);
        var move = velocity * dt;
        float length = move.Length();
        if (length <= 0f || !float.IsFinite(length)) return;
        var direction = move / length;
        float travel = length;
        for (int k = 0; k < pb.colliders.Count; k++)
        {
            var c = pb.colliders[k];
            if (c.isTrigger || c.liveIndex < 0) continue;
            int mask = system.layers.CollisionMask(c.owner!.layer);
            for (int i = 0; i < c.pieceCount; i++)
            {
                var piece = c.pieces[i];
                float thickness = Thickness(piece);
                if (length <= thickness * 0.5f) continue;
                var center = piece.kind == PieceKind.Circle ? piece.world[0] : (piece.min + piece.max) * 0.5f;
                travel = MathF.Min(travel, FreeTravel(pb, center, direction, length, thickness, mask));
            }
        }
        if (travel >= length) return;
        system.Teleport(pb, pb.position + direction * travel, pb.angle);
    }

    /// <summary>How far a piece at <paramref name="center"/> goes along the cast before it touches a solid collider of another body.</summary>
    private float FreeTravel(PhysicsBody pb, Vector2 center, Vector2 direction, float length, float thickness, int mask)
    {
        float free = length;
        int n = system.queries.RaycastAll(center, direction, length + thickness, hits, mask);
        for (int h = 0; h < n; h++)
        {
            var hit = hits[h];
            hits[h] = default;
            var other = hit.collider!;
            if (other.isTrigger || other.host == pb || hit.fraction <= 0f) continue;
            float approach = -Vector2.Dot(direction, hit.normal);
            if (approach <= 0f) continue;
            float reach = hit.distance - thickness / MathF.Max(approach, MinApproachCosine) - Skin;
            free = MathF.Min(free, MathF.Max(0f, reach));
        }
        return free;
    }

    private static float Thickness(ColliderPiece piece)
    {
        if (piece.kind == PieceKind.Circle) return piece.radius;
        var size = piece.max - piece.min;
        return MathF.Min(size.X, size.Y) * 0.5f;
    }
}
