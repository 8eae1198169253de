namespace Redoz.Engine;

/// <summary>Whether the engine sweeps a fast body ahead of each step so it cannot pass through thin ground.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Positions are tested at the end of each step only (cheap; the default).</summary>
    Discrete = 0,
    /// <summary>The body is swept along its move before each step so it stops at what it would jump over (for small, fast bodies such as grenades).</summary>
    Continuous = 1,
}
