namespace Redoz.Engine;

/// <summary>Waits a number of game seconds (scaled: at time scale 0 it never ends).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;
    public float seconds { get; }
}
