/*
 * Keeps what is held in arrays that the setters write and the queries read back, so a key stays
 * down until it is set again or ReleaseAll clears it. Pad 0 is the one gamepad; while
 * GamepadConnected is false it reads as idle, yet its stored values are kept.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>An input source driven by code: the headless host's, and the one tests press keys on.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] keys = new bool[(int)KeyCode.Count];
    private readonly bool[] pointer = new bool[3];
    private readonly bool[] buttons = new bool[(int)GamepadButton.Count];
    private readonly float[] axes = new float[(int)GamepadAxis.Count];

    public Vector2 PointerPosition { get; set; }
    public float PointerWheel { get; set; }
    public bool GamepadConnected { get; set; }

    public void SetKey(KeyCode key, bool down) => keys[(int)key] = down;
    public void SetPointer(int button, bool down) => pointer[button] = down;
    public void SetGamepadButton(GamepadButton button, bool down) => buttons[(int)button] = down;
    public void SetGamepadAxis(GamepadAxis axis, float value) => axes[(int)axis] = value;

    /// <summary>
    /// Leaves PointerPosition, PointerWheel and GamepadConnected as they are.
    /// </summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(pointer);
        Array.Clear(buttons);
        Array.Clear(axes);
    }

    public bool IsKeyDown(KeyCode key) => key > KeyCode.None && key < KeyCode.Count && keys[(int)key];
    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison refuses both negative and too large
    /// indexes.
    /// </summary>
    public bool IsPointerDown(int button) => (uint)button < (uint)pointer.Length && pointer[button];
    public bool IsGamepadConnected(int pad) => pad == 0 && GamepadConnected;
    public bool IsGamepadButtonDown(int pad, GamepadButton button) => pad == 0 && GamepadConnected && buttons[(int)button];
    public float GetGamepadAxis(int pad, GamepadAxis axis) => pad == 0 && GamepadConnected ? axes[(int)axis] : 0f;
}
