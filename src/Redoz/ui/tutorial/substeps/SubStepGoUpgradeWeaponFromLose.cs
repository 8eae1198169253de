namespace Redoz;

/// <summary>Waits for the lose screen's way to the weapon upgrades.</summary>
public sealed class SubStepGoUpgradeWeaponFromLose : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepGoUpgradeWeaponFromLose;
}
