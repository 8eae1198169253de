namespace Redoz;

/// <summary>Waits for a gun to be upgraded to level 2.</summary>
public sealed class SubStepUpgradeUziToLevel2 : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepUpgradeUziTolevel2;
}
