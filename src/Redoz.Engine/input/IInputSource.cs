using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The raw input state a host reports. The engine samples it once at the start of each frame and
/// derives pressed and released edges itself, so a source only says what is held now.
/// </summary>
public interface IInputSource
{
    bool IsKeyDown(KeyCode key);

    /// <summary>Mouse or touch position in canvas pixels (1280×720, top-left origin); may lie outside the canvas.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Button 0 is the primary (left) button or a touch.</summary>
    bool IsPointerDown(int button);

    /// <summary>Wheel movement since the last frame.</summary>
    float PointerWheel { get; }

    bool IsGamepadConnected(int pad);
    bool IsGamepadButtonDown(int pad, GamepadButton button);
    float GetGamepadAxis(int pad, GamepadAxis axis);
}
