namespace Redoz.Engine;

/// <summary>A wait that is already over: what a routine gets for a tween that has ended.</summary>
internal sealed class FinishedWait : CustomYieldInstruction
{
    public static readonly FinishedWait instance = new();

    public override bool keepWaiting => false;
}
