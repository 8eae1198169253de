namespace Redoz.Engine;

/// <summary>Real time as a host sees it. The desktop reads a stopwatch; the headless host steps a virtual clock.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; never goes backwards.</summary>
    double Seconds { get; }
}
