namespace Redoz;

/// <summary>Waits for a gun to be upgraded to level 3.</summary>
public sealed class SubStepUpgradeUziToLevel3 : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepUpgradeUziTolevel3;
}
