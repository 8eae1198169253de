using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What the scripted player notices about the map's devices, answered from the physics world into a reused buffer:
/// a lift under him that has not yet reached its top (he stands on it till it has), a shuttle lift ahead that is
/// away up its shaft (he waits for it), and an explosive bridge just
/// ahead of his feet or under them (one touch sets it off, so it is leapt like the pit it hides).
/// </summary>
public sealed class HazardSense
{
    /// <summary>How far past the slab's ends his feet may be and still count as on the lift (he is boarding it).</summary>
    public const float LIFT_BOARD_SLACK = 0.3f;
    /// <summary>The feet this close above or below the slab's top stand on it.</summary>
    public const float LIFT_STAND_TOLERANCE = 0.35f;
    /// <summary>Where a bridge is looked for: this far ahead of the feet, and this deep below them.</summary>
    public const float BRIDGE_SCAN_AHEAD = 0.9f;
    public const float BRIDGE_SCAN_DEPTH = 1.2f;
    public const float LIFT_SCAN_HEIGHT = 0.8f;
    /// <summary>A platform this close to its end stop is there.</summary>
    public const float LIFT_AT_END_TOLERANCE = 0.05f;
    /// <summary>How far ahead a shuttle's platform is looked for, and how high up its shaft.</summary>
    public const float LIFT_WAIT_REACH = 1.2f;
    public const float LIFT_SHAFT_SCAN_HEIGHT = 8f;
    public const int BUFFER_SIZE = 16;

    private static readonly int groundMask = BattleLayers.GroundMask;
    private readonly Collider2D[] found = new Collider2D[BUFFER_SIZE];

    /// <summary>
    /// The platform of the lift he stands on (or is stepping onto) that will still carry him up: a one-way lift that
    /// has not arrived, or a shuttle below its top. Null when there is none.
    /// </summary>
    public Transform? LiftToRide(Vector2 feet)
    {
        int count = Physics2D.OverlapBoxNonAlloc(feet, new Vector2(LIFT_BOARD_SLACK * 2f, LIFT_SCAN_HEIGHT), 0f, found, groundMask);
        Transform? ride = null;
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            found[i] = null!;
            if (ride != null) continue;
            var platform = collider.transform;
            if (MathF.Abs(feet.Y - platform.position.Y) >= LIFT_STAND_TOLERANCE) continue;
            var lift = collider.GetComponentInParent<Elevator>();
            if (lift != null && lift.baseElevator == platform && !lift.IsArrived && lift.destination != null
                && lift.destination.position.Y > platform.position.Y) ride = platform;
            var shuttle = collider.GetComponentInParent<AutomaticElevator>();
            if (shuttle != null && shuttle.elevator == platform && shuttle.topPoint != null
                && platform.position.Y < shuttle.topPoint.position.Y - LIFT_AT_END_TOLERANCE) ride = platform;
        }
        return ride;
    }

    /// <summary>
    /// A shuttle lift just ahead in <paramref name="direction"/>, leaving from his level, that is away from its bottom:
    /// he waits outside its shaft for it to come down rather than walk in under it.
    /// </summary>
    public bool IsLiftAwayAhead(Vector2 feet, int direction)
    {
        var centre = new Vector2(feet.X + direction * LIFT_WAIT_REACH * 0.5f, feet.Y + LIFT_SHAFT_SCAN_HEIGHT * 0.5f);
        int count = Physics2D.OverlapBoxNonAlloc(centre, new Vector2(LIFT_WAIT_REACH, LIFT_SHAFT_SCAN_HEIGHT), 0f, found, groundMask);
        bool away = false;
        for (int i = 0; i < count; i++)
        {
            var shuttle = found[i].GetComponentInParent<AutomaticElevator>();
            found[i] = null!;
            if (shuttle == null || shuttle.elevator == null || shuttle.botPoint == null) continue;
            float bottom = shuttle.botPoint.position.Y;
            away |= MathF.Abs(bottom - feet.Y) < LIFT_STAND_TOLERANCE && shuttle.elevator.position.Y > bottom + LIFT_AT_END_TOLERANCE;
        }
        return away;
    }

    /// <summary>An unexploded bridge under the feet or just ahead of them in <paramref name="direction"/>.</summary>
    public bool IsBridgeAhead(Vector2 feet, int direction)
    {
        var centre = new Vector2(feet.X + direction * BRIDGE_SCAN_AHEAD * 0.5f, feet.Y - BRIDGE_SCAN_DEPTH * 0.5f);
        int count = Physics2D.OverlapBoxNonAlloc(centre, new Vector2(BRIDGE_SCAN_AHEAD, BRIDGE_SCAN_DEPTH), 0f, found, groundMask);
        bool ahead = false;
        for (int i = 0; i < count; i++)
        {
            var bridge = found[i].GetComponent<ExplosiveBridge>();
            found[i] = null!;
            ahead |= bridge != null && !bridge.IsExploded;
        }
        return ahead;
    }
}
