/*
 * Translates engine key codes for RaylibInput.IsKeyDown through a table built once and indexed by
 * the key code's numeric value. Null stands for "no such key", both for codes out of range and for
 * codes the table leaves out, and the caller treats it as not down.
 */
using Raylib_cs;

namespace Redoz.Engine.Raylib;

/// <summary>The raylib key behind each engine key code, as a table so a lookup is one array read.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] keys = Build();

    /// <summary>
    /// None and Count are both excluded; Count is the table's length, so indexing with it would
    /// throw.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode key) =>
        key > KeyCode.None && key < KeyCode.Count ? keys[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        // Unassigned entries stay zero, which is KeyboardKey.Null.
        var map = new KeyboardKey[(int)KeyCode.Count];
        // These runs need consecutive values in both enums: i = 2 pairs KeyCode.A + 2 with
        // raylib's C. Reordering KeyCode inside a run would mismatch keys without an error.
        for (int i = 0; i < 26; i++) map[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;

        map[(int)KeyCode.Space] = KeyboardKey.Space;
        map[(int)KeyCode.Return] = KeyboardKey.Enter;
        map[(int)KeyCode.Escape] = KeyboardKey.Escape;
        map[(int)KeyCode.Tab] = KeyboardKey.Tab;
        map[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        map[(int)KeyCode.Delete] = KeyboardKey.Delete;
        map[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        map[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        map[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        map[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        map[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        map[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        map[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        map[(int)KeyCode.Minus] = KeyboardKey.Minus;
        map[(int)KeyCode.Equals] = KeyboardKey.Equal;
        map[(int)KeyCode.Comma] = KeyboardKey.Comma;
        map[(int)KeyCode.Period] = KeyboardKey.Period;
        map[(int)KeyCode.Slash] = KeyboardKey.Slash;
        return map;
    }
}
