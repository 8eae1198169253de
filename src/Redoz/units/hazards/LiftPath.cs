using System.Numerics;

namespace Redoz;

/// <summary>Straight-line steps for lifts and doors.</summary>
public static class LiftPath
{
    /// <summary><paramref name="from"/> moved toward <paramref name="to"/> by at most <paramref name="step"/>, never past it.</summary>
    public static Vector2 StepToward(Vector2 from, Vector2 to, float step)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= step || length == 0f ? to : from + delta / length * step;
    }
}
