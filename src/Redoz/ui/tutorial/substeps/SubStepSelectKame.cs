namespace Redoz;

/// <summary>Waits for the energy cannon to be picked in the special guns' list.</summary>
public sealed class SubStepSelectKame : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepSelectKame;
}
