namespace Redoz;

/// <summary>Waits for the lose screen's way to the soldier upgrades.</summary>
public sealed class SubStepGoUpgradeCharacterFromLose : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepGoUpgradeCharacterFromLose;
}
