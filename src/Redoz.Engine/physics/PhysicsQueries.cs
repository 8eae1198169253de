/*
 * Answers ray and overlap questions by walking the system's broad-phase tree and testing each
 * candidate piece exactly. A public call stores its ray or probe shape in fields, flushes pending
 * collider changes, then lets the tree call back into NearestHit, AnyHit or OverlapHit, which read
 * those fields and collect results. Because that state and the stamps on colliders are shared, one
 * query must finish before the next begins on the same instance. A collider may own several
 * pieces, so the callbacks work to report it once.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;

namespace Redoz.Engine;

/// <summary>
/// Casts and overlap tests against the collider tree. Results go into the caller's buffers; nothing is
/// allocated per call. Geometry is as of the last step (plus colliders enabled or changed since).
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Casts longer than this (an infinite distance) are cut here.</summary>
    public const float MaxCastDistance = 100_000f;

    private readonly PhysicsSystem system;
    /// <summary>
    /// The callbacks are made into delegates once in the constructor, as converting a method on
    /// each call would allocate.
    /// </summary>
    private readonly BroadPhaseRayCastCallback nearestCallback;
    private readonly BroadPhaseRayCastCallback allCallback;
    private readonly BroadPhaseQueryCallback overlapCallback;
    private readonly ColliderPiece probe = new(null);
    private readonly Collider2D?[] single = new Collider2D?[1];
    // Nearest first; equal distances by collider age, so results do not depend on tree order.
    private static readonly Comparison<RaycastHit2D> nearestFirst = static (x, y) =>
    {
        int c = x.fraction.CompareTo(y.fraction);
        return c != 0 ? c : x.collider!.id.CompareTo(y.collider!.id);
    };
    private RaycastHit2D[] gathered = new RaycastHit2D[16];
    private int gatheredCount;
    /// <summary>
    /// Raised for each gathering cast or overlap. A collider whose queryStamp equals it has already
    /// been recorded in this query, so no marks need clearing afterwards.
    /// </summary>
    private int stamp;

    private Vector2 rayOrigin;
    private Vector2 rayDelta;
    private float rayLength;
    private int mask;
    private bool hitTriggers;
    private Collider2D? best;
    private float bestFraction;
    private Vector2 bestNormal;

    private Collider2D?[]? overlapResults;
    private int overlapCount;
    private bool pointQuery;
    private Vector2 point;

    public PhysicsQueries(PhysicsSystem system)
    {
        this.system = system;
        nearestCallback = NearestHit;
        allCallback = AnyHit;
        overlapCallback = OverlapHit;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!BeginRay(origin, direction, distance, layerMask)) return default;
        best = null;
        // Fraction 1 is the full ray length; NearestHit lowers it as closer hits turn up.
        bestFraction = 1f;
        var input = RayInput();
        system.tree.RayCast(nearestCallback, ref input);
        if (best == null) return default;
        var hit = new RaycastHit2D(best, origin + rayDelta * bestFraction, bestNormal, bestFraction * rayLength, bestFraction);
        // Dropped so that this long-lived object does not keep the collider reachable between
        // queries.
        best = null;
        return hit;
    }

    /// <summary>Every collider the ray meets (once each, at its nearest point), nearest first, up to the buffer's length.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, RaycastHit2D[] results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !BeginRay(origin, direction, distance, layerMask)) return 0;
        gatheredCount = 0;
        stamp++;
        var input = RayInput();
        system.tree.RayCast(allCallback, ref input);
        // Sorting comes before the cut to the buffer's length, so a short buffer still receives
        // the nearest hits rather than the first ones visited.
        if (gatheredCount > 1) gathered.AsSpan(0, gatheredCount).Sort(nearestFirst);
        int n = Math.Min(gatheredCount, results.Length);
        Array.Copy(gathered, results, n);
        // Clears the collider references from the reused array; the array keeps any size it has
        // grown to.
        Array.Clear(gathered, 0, gatheredCount);
        return n;
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        int n = OverlapCircle(center, radius, single, layerMask);
        var c = single[0];
        single[0] = null;
        return n > 0 ? c : null;
    }

    public int OverlapCircle(Vector2 center, float radius, Collider2D?[] results, int layerMask)
    {
        // Written as a negated comparison so that NaN is rejected too; a zero radius is allowed.
        if (!(radius >= 0)) throw new ArgumentOutOfRangeException(nameof(radius), "a radius must not be negative");
        probe.SetCircle(Vector2.Zero, radius);
        probe.UpdateWorld(center, 1f, 0f);
        return Overlap(results, layerMask, false);
    }

    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask)
    {
        int n = OverlapBox(center, size, angle, single, layerMask);
        var c = single[0];
        single[0] = null;
        return n > 0 ? c : null;
    }

    public int OverlapBox(Vector2 center, Vector2 size, float angle, Collider2D?[] results, int layerMask)
    {
        // Taking absolute values lets a negative size describe the same box and keeps the corners
        // in counter-clockwise order. A size of (2, -1) gives half-sizes (1, 0.5).
        var h = Vector2.Abs(size) * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        // When the corners do not make a usable polygon, the box's centre is tested as a point
        // instead.
        if (!probe.SetPolygon(corners)) return OverlapPoint(center, results, layerMask);
        float r = angle * AetherMath.DegToRad;
        probe.UpdateWorld(center, MathF.Cos(r), MathF.Sin(r));
        return Overlap(results, layerMask, false);
    }

    public Collider2D? OverlapPoint(Vector2 p, int layerMask)
    {
        int n = OverlapPoint(p, single, layerMask);
        var c = single[0];
        single[0] = null;
        return n > 0 ? c : null;
    }

    public int OverlapPoint(Vector2 p, Collider2D?[] results, int layerMask)
    {
        // The zero-radius circle only supplies the bounds for the tree search; the exact test uses
        // the point field, which must be set before Overlap runs.
        probe.SetCircle(Vector2.Zero, 0f);
        probe.UpdateWorld(p, 1f, 0f);
        point = p;
        return Overlap(results, layerMask, true);
    }

    private bool BeginRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        // Flushing first matters because the tree walk that follows must see colliders enabled or
        // reshaped since the last step.
        system.Flush();
        float len = direction.Length();
        // A direction with almost no length cannot be normalised, and a zero, negative or NaN
        // distance has nothing to cover; both end as no hit.
        if (len <= 1e-12f || !(distance > 0)) return false;
        rayLength = MathF.Min(distance, MaxCastDistance);
        rayOrigin = origin;
        // Direction sets only the heading. With direction (0, 2) and distance 10 the delta is (0,
        // 10), so a hit at fraction 0.25 lies 2.5 units along.
        rayDelta = direction / len * rayLength;
        mask = layerMask;
        hitTriggers = system.queriesHitTriggers;
        return true;
    }

    private RayCastInput RayInput() => new()
    {
        Point1 = AetherMath.ToAether(rayOrigin),
        Point2 = AetherMath.ToAether(rayOrigin + rayDelta),
        MaxFraction = 1f,
    };

    private bool Accepts(Collider2D c) => (mask & (1 << c.owner!.layer)) != 0 && (hitTriggers || !c.isTrigger);

    private float NearestHit(ref RayCastInput input, int proxyId)
    {
        var piece = system.tree.GetUserData(proxyId);
        var c = piece.collider!;
        // Returning -1 tells the tree to skip this piece and carry on with the ray unshortened.
        if (!Accepts(c)) return -1f;
        // Passing bestFraction as the limit rules out pieces beyond the closest hit so far.
        if (!ShapeTests.Raycast(piece, rayOrigin, rayDelta, bestFraction, out float f, out var n)) return -1f;
        // Equal distances go to the older collider, whatever order the tree visits them in.
        if (best == null || f < bestFraction || c.id < best.id)
        {
            best = c;
            bestFraction = f;
            bestNormal = n;
        }
        // A positive return clips the tree's ray to this fraction, so farther branches are not
        // visited.
        return f;
    }

    private float AnyHit(ref RayCastInput input, int proxyId)
    {
        var piece = system.tree.GetUserData(proxyId);
        var c = piece.collider!;
        if (!Accepts(c)) return -1f;
        // Uses the full length, since every collider on the ray is wanted and not just the
        // nearest.
        if (!ShapeTests.Raycast(piece, rayOrigin, rayDelta, 1f, out float f, out var n)) return -1f;
        var hit = new RaycastHit2D(c, rayOrigin + rayDelta * f, n, f * rayLength, f);
        if (c.queryStamp == stamp)
        {
            // Another piece of a collider already met: keep the nearer point.
            if (f < gathered[c.queryIndex].fraction) gathered[c.queryIndex] = hit;
            return -1f;
        }
        c.queryStamp = stamp;
        c.queryIndex = gatheredCount;
        if (gatheredCount == gathered.Length) Array.Resize(ref gathered, gathered.Length * 2);
        gathered[gatheredCount++] = hit;
        return -1f;
    }

    private int Overlap(Collider2D?[] results, int layerMask, bool isPoint)
    {
        ArgumentNullException.ThrowIfNull(results);
        system.Flush();
        // Must return here on an empty buffer, because OverlapHit writes an entry before it checks
        // for room.
        if (results.Length == 0) return 0;
        mask = layerMask;
        hitTriggers = system.queriesHitTriggers;
        pointQuery = isPoint;
        overlapResults = results;
        overlapCount = 0;
        stamp++;
        var box = new AABB(AetherMath.ToAether(probe.min), AetherMath.ToAether(probe.max));
        system.tree.Query(overlapCallback, ref box);
        // Releases the caller's buffer, which is needed only while the tree is calling back.
        overlapResults = null;
        return overlapCount;
    }

    private bool OverlapHit(int proxyId)
    {
        var piece = system.tree.GetUserData(proxyId);
        var c = piece.collider!;
        // Returning true continues the search. The stamp is set only on a real overlap, so a miss
        // by one piece leaves the collider's other pieces to be tested.
        if (c.queryStamp == stamp || !Accepts(c)) return true;
        bool hit = pointQuery ? ShapeTests.ContainsPoint(piece, point) : ShapeTests.Overlap(probe, piece);
        if (!hit) return true;
        c.queryStamp = stamp;
        overlapResults![overlapCount++] = c;
        // False stops the tree once the buffer is full: with two slots, the second hit makes the
        // count 2 and ends the search. Results stay in the order the tree visited them.
        return overlapCount < overlapResults.Length;
    }
}
