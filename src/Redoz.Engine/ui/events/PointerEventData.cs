using System.Numerics;

namespace Redoz.Engine;

/// <summary>What the event system knows about the pointer when it calls a handler. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in canvas pixels.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, canvas pixels.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (positive: away from the user).</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame, or null.</summary>
    public UIGraphic? hitGraphic { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), or null.</summary>
    public GameObject? pressTarget { get; internal set; }

    /// <summary>The object that takes the drag, or null.</summary>
    public GameObject? dragTarget { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Whether releasing over the pressed object still counts as a click (a drag of a list cancels it).</summary>
    public bool eligibleForClick { get; internal set; }
}
