using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// How a generated panel or button is drawn: rounded corners, a shade toward the bottom (a vertical
/// gradient from the colour to one darker by that share, or lighter when negative), a border, a drop
/// shadow and a gloss on the upper part. Sizes are layout pixels; they follow the scale of the object.
/// </summary>
public readonly record struct UIPanelLook(
    float cornerRadius = 0f,
    float shade = 0f,
    float borderWidth = 0f,
    Color borderColor = default,
    Color shadowColor = default,
    Vector2 shadowOffset = default,
    float gloss = 0f)
{
    /// <summary>A plain rectangle in the colour.</summary>
    public static readonly UIPanelLook flat = new();
}
