/*
 * Translates pad input for RaylibInput in two steps: an engine button or axis picks raylib's
 * counterpart from a table, and a raw axis reading is then converted to the engine's sign and
 * range. Both tables are built once, when the class is initialised, and are indexed by the engine
 * enum's numeric value. For an axis, RaylibInput checks the range, looks up the raylib axis, reads
 * it and passes the reading to ToEngine, where a trigger at 0 becomes 0.5.
 */
namespace Redoz.Engine.Raylib;

/// <summary>
/// Engine gamepad buttons and axes onto raylib's. Raylib names face buttons by position too
/// (right cluster down/right/left/up), so A/B/X/Y sit in the same place on every pad.
/// </summary>
internal static class GamepadMap
{
    private static readonly Raylib_cs.GamepadButton[] buttons = BuildButtons();
    private static readonly Raylib_cs.GamepadAxis[] axes = BuildAxes();

    /// <summary>
    /// Values outside the table give Unknown, which RaylibInput reports as not pressed without
    /// asking raylib.
    /// </summary>
    public static Raylib_cs.GamepadButton ToRaylib(GamepadButton button) =>
        button >= 0 && button < GamepadButton.Count ? buttons[(int)button] : Raylib_cs.GamepadButton.Unknown;

    /// <summary>
    /// Has no range check, so the caller must pass an axis from 0 up to but not including Count;
    /// anything else throws.
    /// </summary>
    public static Raylib_cs.GamepadAxis ToRaylib(GamepadAxis axis) => axes[(int)axis];

    /// <summary>
    /// Raylib reports sticks with down as +1 and triggers from −1 (released) to 1 (pulled);
    /// the engine wants up as +1 and triggers from 0 to 1.
    /// </summary>
    public static float ToEngine(GamepadAxis axis, float raw) => axis switch
    {
        GamepadAxis.LeftY or GamepadAxis.RightY => -raw,
        GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f),
        _ => raw,
    };

    private static Raylib_cs.GamepadButton[] BuildButtons()
    {
        // Entries left unassigned keep the enum's zero value, Unknown, so an unmapped button reads
        // as up.
        var map = new Raylib_cs.GamepadButton[(int)GamepadButton.Count];
        map[(int)GamepadButton.A] = Raylib_cs.GamepadButton.RightFaceDown;
        map[(int)GamepadButton.B] = Raylib_cs.GamepadButton.RightFaceRight;
        map[(int)GamepadButton.X] = Raylib_cs.GamepadButton.RightFaceLeft;
        map[(int)GamepadButton.Y] = Raylib_cs.GamepadButton.RightFaceUp;
        // Raylib's Trigger1 is the bumper; the analogue triggers go through the axis table.
        map[(int)GamepadButton.LeftBumper] = Raylib_cs.GamepadButton.LeftTrigger1;
        map[(int)GamepadButton.RightBumper] = Raylib_cs.GamepadButton.RightTrigger1;
        map[(int)GamepadButton.Back] = Raylib_cs.GamepadButton.MiddleLeft;
        map[(int)GamepadButton.Start] = Raylib_cs.GamepadButton.MiddleRight;
        map[(int)GamepadButton.DPadUp] = Raylib_cs.GamepadButton.LeftFaceUp;
        map[(int)GamepadButton.DPadDown] = Raylib_cs.GamepadButton.LeftFaceDown;
        map[(int)GamepadButton.DPadLeft] = Raylib_cs.GamepadButton.LeftFaceLeft;
        map[(int)GamepadButton.DPadRight] = Raylib_cs.GamepadButton.LeftFaceRight;
        map[(int)GamepadButton.LeftStick] = Raylib_cs.GamepadButton.LeftThumb;
        map[(int)GamepadButton.RightStick] = Raylib_cs.GamepadButton.RightThumb;
        return map;
    }

    private static Raylib_cs.GamepadAxis[] BuildAxes()
    {
        // Zero here is LeftX, a real axis, so an axis added without an entry would silently follow
        // the left stick.
        var map = new Raylib_cs.GamepadAxis[(int)GamepadAxis.Count];
        map[(int)GamepadAxis.LeftX] = Raylib_cs.GamepadAxis.LeftX;
        map[(int)GamepadAxis.LeftY] = Raylib_cs.GamepadAxis.LeftY;
        map[(int)GamepadAxis.RightX] = Raylib_cs.GamepadAxis.RightX;
        map[(int)GamepadAxis.RightY] = Raylib_cs.GamepadAxis.RightY;
        map[(int)GamepadAxis.LeftTrigger] = Raylib_cs.GamepadAxis.LeftTrigger;
        map[(int)GamepadAxis.RightTrigger] = Raylib_cs.GamepadAxis.RightTrigger;
        return map;
    }
}
