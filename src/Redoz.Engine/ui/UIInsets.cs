namespace Redoz.Engine;

/// <summary>Distances in from the four sides of a rectangle, in pixels.</summary>
public readonly record struct UIInsets(float left, float top, float right, float bottom)
{
    public static UIInsets All(float v) => new(v, v, v, v);

    public bool isZero => left == 0 && top == 0 && right == 0 && bottom == 0;
}
