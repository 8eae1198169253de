namespace Redoz.Engine;

/// <summary>Whether the solver sweeps a fast body between steps so it cannot pass through thin ground.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Positions are tested at the end of each step only (cheap; the default).</summary>
    Discrete = 0,
    /// <summary>The body is swept against static and kinematic colliders (for small, fast bodies such as grenades).</summary>
    Continuous = 1,
}
