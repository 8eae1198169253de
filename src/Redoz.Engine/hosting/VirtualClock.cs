namespace Redoz.Engine;

/// <summary>A clock that moves only when told to, so headless frames take exactly the time a test asks for.</summary>
public sealed class VirtualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "a clock cannot go backwards");
        Seconds += seconds;
    }
}
