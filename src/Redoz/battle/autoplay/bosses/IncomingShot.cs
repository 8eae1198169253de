using System.Numerics;

namespace Redoz;

/// <summary>How a flying shot will pass the soldier: when it crosses his x, at what height over his floor, and how it flies.</summary>
public struct IncomingShot
{
    public float seconds;
    public float height;
    public Vector2 velocity;

    /// <summary>Falling more than it crosses: it comes down on him from above.</summary>
    public readonly bool IsSteep => MathF.Abs(velocity.Y) > MathF.Abs(velocity.X);

    /// <summary>
    /// The shot of <paramref name="log"/> to cross <paramref name="feet"/>'s x soonest at a height between
    /// <paramref name="lowest"/> and <paramref name="highest"/> over <paramref name="floorY"/>; false when none will.
    /// </summary>
    public static bool Next(BossShotLog log, Vector2 feet, float floorY, float lowest, float highest, out IncomingShot next)
    {
        next = new IncomingShot { seconds = float.PositiveInfinity };
        for (int i = 0; i < log.Capacity; i++)
        {
            var shot = log.Flying(i);
            if (shot == null) continue;
            var velocity = shot.Right * shot.moveSpeed;
            float dx = feet.X - shot.transform.position.X;
            if (MathF.Abs(velocity.X) < 1e-3f || dx * velocity.X < 0f) continue;
            float t = dx / velocity.X;
            float height = shot.transform.position.Y + velocity.Y * t - floorY;
            if (t >= next.seconds || height < lowest || height > highest) continue;
            next = new IncomingShot { seconds = t, height = height, velocity = velocity };
        }
        return !float.IsPositiveInfinity(next.seconds);
    }
}
