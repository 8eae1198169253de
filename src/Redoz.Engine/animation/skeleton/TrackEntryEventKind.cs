namespace Redoz.Engine;

/// <summary>What happened to a track entry, queued until the animation state is in a steady state.</summary>
internal enum TrackEntryEventKind
{
    Start,
    Interrupt,
    End,
    Complete,
    Event,
    /// <summary>A queued entry that never played was dropped: recycled, with no callback.</summary>
    Dispose,
}
