using System.Numerics;

namespace Redoz.Engine;

/// <summary>The canvas vectors of the focus moves (y grows down).</summary>
public static class UIDirections
{
    public static Vector2 Vector(UIDirection direction) => direction switch
    {
        UIDirection.Up => new Vector2(0f, -1f),
        UIDirection.Down => new Vector2(0f, 1f),
        UIDirection.Left => new Vector2(-1f, 0f),
        UIDirection.Right => new Vector2(1f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>The move two axes ask for (vertical positive is up), the stronger axis winning; None inside the threshold.</summary>
    public static UIDirection FromAxes(float horizontal, float vertical, float threshold)
    {
        float ah = MathF.Abs(horizontal), av = MathF.Abs(vertical);
        if (ah < threshold && av < threshold) return UIDirection.None;
        if (ah >= av) return horizontal > 0f ? UIDirection.Right : UIDirection.Left;
        return vertical > 0f ? UIDirection.Up : UIDirection.Down;
    }
}
