namespace Redoz.Engine;

/// <summary>A clip waiting in a <see cref="ClipAnimation"/>'s queue.</summary>
internal readonly record struct ClipQueueEntry(string name, float fadeLength);
