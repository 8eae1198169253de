namespace Redoz;

/// <summary>Waits for the special guns' tab of the weapon screen.</summary>
public sealed class SubStepSwitchSpecialTab : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepSwitchSpecialTab;
}
