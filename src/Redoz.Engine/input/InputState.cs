/*
 * Keeps two snapshots of the buttons, now and before, and finds edges by comparing them. GameLoop
 * calls Sample once per frame, ahead of Starts, fixed steps and Update, so an edge stays true for
 * that whole frame, through each of its fixed steps. Pads share flat arrays indexed by pad times
 * the number of buttons or axes, plus the button or axis. Pointer and pad numbers out of range
 * read as released, zero or not connected.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>Input of one engine, sampled from its source once at the start of every frame, with edges (down this frame, up this frame).</summary>
public sealed class InputState
{
    private const int Pads = 4;
    private readonly bool[] keysNow = new bool[(int)KeyCode.Count];
    private readonly bool[] keysBefore = new bool[(int)KeyCode.Count];
    private readonly bool[] pointerNow = new bool[3];
    private readonly bool[] pointerBefore = new bool[3];
    private readonly bool[] padNow = new bool[Pads * (int)GamepadButton.Count];
    private readonly bool[] padBefore = new bool[Pads * (int)GamepadButton.Count];
    private readonly float[] axes = new float[Pads * (int)GamepadAxis.Count];
    private readonly bool[] padConnected = new bool[Pads];

    public IInputSource source { get; set; }

    public InputState(IInputSource source) => this.source = source;

    public Vector2 pointerPosition { get; private set; }
    public float pointerWheel { get; private set; }
    /// <summary>
    /// True only on a frame with a new key, pointer or pad button press; holding, the wheel and
    /// axes do not count.
    /// </summary>
    public bool anyKeyDown { get; private set; }

    internal void Sample()
    {
        // Must run before the reads below overwrite the present state, or no edge would ever show.
        Array.Copy(keysNow, keysBefore, keysNow.Length);
        Array.Copy(pointerNow, pointerBefore, pointerNow.Length);
        Array.Copy(padNow, padBefore, padNow.Length);
        bool any = false;
        // Entry 0 is never read from the source, so it stays false and cannot count as a press.
        for (int k = 1; k < keysNow.Length; k++)
        {
            keysNow[k] = source.IsKeyDown((KeyCode)k);
            any |= keysNow[k] && !keysBefore[k];
        }
        for (int b = 0; b < pointerNow.Length; b++)
        {
            pointerNow[b] = source.IsPointerDown(b);
            any |= pointerNow[b] && !pointerBefore[b];
        }
        for (int p = 0; p < Pads; p++)
        {
            padConnected[p] = source.IsGamepadConnected(p);
            for (int b = 0; b < (int)GamepadButton.Count; b++)
            {
                // With 14 buttons per pad, Start (7) on pad 1 lands at 1 * 14 + 7 = 21.
                int i = p * (int)GamepadButton.Count + b;
                // A pad that drops out reads as released, so a button held on it gives an up edge
                // that frame.
                padNow[i] = padConnected[p] && source.IsGamepadButtonDown(p, (GamepadButton)b);
                any |= padNow[i] && !padBefore[i];
            }
            for (int a = 0; a < (int)GamepadAxis.Count; a++)
                axes[p * (int)GamepadAxis.Count + a] = padConnected[p] ? source.GetGamepadAxis(p, (GamepadAxis)a) : 0f;
        }
        pointerPosition = source.PointerPosition;
        pointerWheel = source.PointerWheel;
        anyKeyDown = any;
    }

    /// <summary>
    /// Keys have no range check: a value outside the KeyCode.Count entries throws.
    /// </summary>
    public bool GetKey(KeyCode k) => keysNow[(int)k];
    public bool GetKeyDown(KeyCode k) => keysNow[(int)k] && !keysBefore[(int)k];
    public bool GetKeyUp(KeyCode k) => !keysNow[(int)k] && keysBefore[(int)k];
    /// <summary>
    /// The cast turns a negative number into a huge one, so one comparison rejects both ends.
    /// </summary>
    public bool GetPointer(int b) => (uint)b < 3 && pointerNow[b];
    public bool GetPointerDown(int b) => (uint)b < 3 && pointerNow[b] && !pointerBefore[b];
    public bool GetPointerUp(int b) => (uint)b < 3 && !pointerNow[b] && pointerBefore[b];
    public bool IsGamepadConnected(int pad) => (uint)pad < Pads && padConnected[pad];
    public bool GetGamepadButton(int pad, GamepadButton b) => (uint)pad < Pads && padNow[pad * (int)GamepadButton.Count + (int)b];
    public bool GetGamepadButtonDown(int pad, GamepadButton b)
    {
        if ((uint)pad >= Pads) return false;
        int i = pad * (int)GamepadButton.Count + (int)b;
        return padNow[i] && !padBefore[i];
    }
    public bool GetGamepadButtonUp(int pad, GamepadButton b)
    {
        if ((uint)pad >= Pads) return false;
        int i = pad * (int)GamepadButton.Count + (int)b;
        return !padNow[i] && padBefore[i];
    }
    public float GetGamepadAxis(int pad, GamepadAxis a) => (uint)pad < Pads ? axes[pad * (int)GamepadAxis.Count + (int)a] : 0f;
}
