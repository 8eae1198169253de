namespace Redoz;

/// <summary>Waits for the coin magnet to be picked on the booster screen.</summary>
public sealed class SubStepSelectBooster : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepSelectBooster;
}
