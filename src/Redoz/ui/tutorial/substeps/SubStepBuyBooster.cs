namespace Redoz;

/// <summary>Waits for a coin magnet to be bought on the booster screen.</summary>
public sealed class SubStepBuyBooster : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepBuyBooster;
}
