namespace Redoz.Engine;

/// <summary>A routine that yields this waits, checking once a frame after Update, while <see cref="keepWaiting"/> is true.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
