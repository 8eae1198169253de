namespace Redoz.Engine;

/// <summary>A focus move on the canvas.</summary>
public enum UIDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
