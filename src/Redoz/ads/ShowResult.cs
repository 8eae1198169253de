namespace Redoz;

/// <summary>What a rewarded advertisement reports to its caller. Only <see cref="Finished"/> earns the reward.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
