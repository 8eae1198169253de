namespace Redoz.Engine;

/// <summary>One queued callback of an animation state.</summary>
internal readonly record struct TrackEntryEvent(TrackEntryEventKind kind, TrackEntry entry, AnimationEvent? animationEvent);
