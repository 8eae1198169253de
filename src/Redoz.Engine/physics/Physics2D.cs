using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The current engine's 2D physics: gravity, the layer collision matrix and queries. Casts and overlaps
/// see colliders as of the last fixed step (colliders enabled or reshaped since are included). The
/// <c>…NonAlloc</c> forms fill the caller's buffer and return how many entries they wrote.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = AllLayers;

    private static PhysicsSystem System => PhysicsSystem.Current;

    /// <summary>World gravity, (0, -9.81) unless changed.</summary>
    public static Vector2 gravity
    {
        get => System.gravity;
        set => System.gravity = value;
    }

    /// <summary>Whether casts and overlaps report triggers (true by default).</summary>
    public static bool queriesHitTriggers
    {
        get => System.queriesHitTriggers;
        set => System.queriesHitTriggers = value;
    }

    /// <summary>Draws every collider's outline over the world (the desktop program toggles it with F3).</summary>
    public static bool debugDraw
    {
        get => System.debugDraw;
        set => System.debugDraw = value;
    }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => System.layers.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "layers are 0 to 31");
        return !System.layers.Collides(layer1, layer2);
    }

    /// <summary>The layers a collider on <paramref name="layer"/> meets.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0 to 31");
        return System.layers.CollisionMask(layer);
    }

    /// <summary>Takes transform moves into the world now rather than at the next step (before a query that must see them).</summary>
    public static void SyncTransforms() => System.SyncTransforms();

    /// <summary>The nearest collider on <paramref name="layerMask"/> along the ray.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.queries.RaycastAll(origin, direction, distance, results, layerMask);

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        System.queries.Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>Every collider on the segment, nearest first, into <paramref name="results"/>.</summary>
    public static int LinecastNonAlloc(Vector2 start, Vector2 end, RaycastHit2D[] results, int layerMask = DefaultRaycastLayers) =>
        System.queries.RaycastAll(start, end - start, Vector2.Distance(start, end), results, layerMask);

    /// <summary>A collider on <paramref name="layerMask"/> overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        System.queries.OverlapCircle(point, radius, layerMask);

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        System.queries.OverlapCircle(point, radius, results, layerMask);

    /// <summary>A collider overlapping the box of <paramref name="size"/> turned by <paramref name="angle"/> degrees, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) =>
        System.queries.OverlapBox(point, size, angle, layerMask);

    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        System.queries.OverlapBox(point, size, angle, results, layerMask);

    /// <summary>A collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        System.queries.OverlapPoint(point, layerMask);

    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        System.queries.OverlapPoint(point, results, layerMask);
}
