using System.Numerics;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>Keyboard, mouse and up to four gamepads read straight from the window, the mouse in canvas pixels.</summary>
public sealed class RaylibInput : IInputSource
{
    public const int MaxGamepads = 4;

    /// <summary>Set by the window each frame so the pointer follows the canvas wherever it is drawn.</summary>
    internal Letterbox letterbox;

    internal RaylibInput(Letterbox letterbox) => this.letterbox = letterbox;

    public bool IsKeyDown(KeyCode key)
    {
        var k = KeyMap.ToRaylib(key);
        return k != Raylib_cs.KeyboardKey.Null && Raylib_cs.Raylib.IsKeyDown(k);
    }

    public Vector2 PointerPosition => letterbox.ToCanvas(GetMousePosition());

    public bool IsPointerDown(int button) => button switch
    {
        0 => IsMouseButtonDown(Raylib_cs.MouseButton.Left),
        1 => IsMouseButtonDown(Raylib_cs.MouseButton.Right),
        2 => IsMouseButtonDown(Raylib_cs.MouseButton.Middle),
        _ => false,
    };

    public float PointerWheel => GetMouseWheelMove();

    public bool IsGamepadConnected(int pad) => (uint)pad < MaxGamepads && IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button)
    {
        if (!IsGamepadConnected(pad)) return false;
        var b = GamepadMap.ToRaylib(button);
        return b != Raylib_cs.GamepadButton.Unknown && Raylib_cs.Raylib.IsGamepadButtonDown(pad, b);
    }

    public float GetGamepadAxis(int pad, GamepadAxis axis)
    {
        if (!IsGamepadConnected(pad) || axis < 0 || axis >= GamepadAxis.Count) return 0f;
        return GamepadMap.ToEngine(axis, GetGamepadAxisMovement(pad, GamepadMap.ToRaylib(axis)));
    }
}
