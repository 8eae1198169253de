namespace Redoz.Engine;

/// <summary>Gamepad axes, each from −1 to 1 (sticks: up is +1) or 0 to 1 (triggers).</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
    Count,
}
