namespace Redoz;

/// <summary>Waits for the first press of the gun switch.</summary>
public sealed class SubStepSwitchGun : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.ToggleSwitchGun;
}
