namespace Redoz.Engine;

/// <summary>What a clip does when its time reaches its length.</summary>
public enum ClipWrapMode
{
    /// <summary>Shows its last frame, reports its end and stops.</summary>
    Once,

    /// <summary>Starts again from the beginning, reporting each loop.</summary>
    Loop,

    /// <summary>Plays backwards to the beginning, then forwards again, reporting each round trip.</summary>
    PingPong,

    /// <summary>Reports its end once and holds its last frame, still playing, until stopped or replaced.</summary>
    ClampForever,
}
