namespace Redoz.Engine;

/// <summary>How a looping tween repeats: from the start each time, or forth and back.</summary>
public enum LoopType
{
    /// <summary>Each loop plays from the start values to the end values.</summary>
    Restart,

    /// <summary>Odd loops play backwards, so an even loop count ends on the start values.</summary>
    Yoyo,
}
