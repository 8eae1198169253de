namespace Redoz.Engine;

/// <summary>The fixed edges of a nine-slice sprite, in source pixels.</summary>
public readonly record struct SpriteBorder(float left, float bottom, float right, float top)
{
    public static SpriteBorder All(float pixels) => new(pixels, pixels, pixels, pixels);
    public bool isZero => left == 0 && bottom == 0 && right == 0 && top == 0;
}
