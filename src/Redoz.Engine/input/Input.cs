/*
 * Forwards each query to the InputState of the current engine, so game code needs no reference to
 * one. Nothing is stored here: GameLoop makes its context current and samples that state at the
 * start of a frame, and the answers then hold until the next sample.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>The current engine's raw input: keys, pointer (mouse or touch, in canvas pixels) and gamepads.</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetPointer(button);
    public static bool GetMouseButtonDown(int button) => State.GetPointerDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetPointerUp(button);
    public static Vector2 mousePosition => State.pointerPosition;
    public static float mouseScrollDelta => State.pointerWheel;
    public static bool anyKeyDown => State.anyKeyDown;
    public static bool IsGamepadConnected(int pad = 0) => State.IsGamepadConnected(pad);
    /// <summary>
    /// The pad comes last here so that it can default to 0, while InputState takes it first.
    /// </summary>
    public static bool GetGamepadButton(GamepadButton button, int pad = 0) => State.GetGamepadButton(pad, button);
    public static bool GetGamepadButtonDown(GamepadButton button, int pad = 0) => State.GetGamepadButtonDown(pad, button);
    public static bool GetGamepadButtonUp(GamepadButton button, int pad = 0) => State.GetGamepadButtonUp(pad, button);
    public static float GetGamepadAxis(GamepadAxis axis, int pad = 0) => State.GetGamepadAxis(pad, axis);
}
