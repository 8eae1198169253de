using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Fades the on-screen stick and buttons to a faint outline while the battle is played with the keyboard or a
/// pad, so they hide less of the fight at the bottom right; any touch or mouse use brings them back at once.
/// They start at full strength, so a new player sees them.
/// </summary>
public sealed class HudControlsFade : Component
{
    public const float FADED_ALPHA = 0.3f;
    /// <summary>Alpha gone per second while fading out: a gentle second, not a blink.</summary>
    public const float FADE_SPEED = 1.4f;
    /// <summary>How far the pointer must move (canvas pixels) to count as the player reaching for it.</summary>
    public const float POINTER_MOVE = 4f;

    public UIGroup group = null!;
    private bool keysInUse;
    private Vector2 lastPointer;
    private bool hasPointer;

    /// <summary>True while the controls are fading or faded for keyboard or pad play.</summary>
    public bool IsFadedForKeys => keysInUse;

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        bool pointerUsed = Input.GetMouseButton(0) || Input.GetMouseButton(1)
            || (hasPointer && Vector2.DistanceSquared(pointer, lastPointer) > POINTER_MOVE * POINTER_MOVE);
        lastPointer = pointer;
        hasPointer = true;
        if (pointerUsed) keysInUse = false;
        else if (Input.anyKeyDown) keysInUse = true;

        float target = keysInUse ? FADED_ALPHA : 1f;
        group.alpha = target >= group.alpha ? target : MathF.Max(target, group.alpha - FADE_SPEED * Time.unscaledDeltaTime);
    }
}
