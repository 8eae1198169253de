namespace Redoz.Engine;

/// <summary>When a queued clip starts.</summary>
public enum ClipQueueMode
{
    /// <summary>When every other playing clip has ended (a looping clip never ends, so it must be stopped).</summary>
    CompleteOthers,

    /// <summary>At once, replacing what plays.</summary>
    PlayNow,
}
