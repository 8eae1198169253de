namespace Redoz.Engine;

/// <summary>Which part of a position a <see cref="MoveTween"/> drives; the other axes stay free for others (physics, another tween).</summary>
public enum MoveAxis
{
    All,
    X,
    Y,
}
