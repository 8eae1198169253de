namespace Redoz;

/// <summary>Waits for the first rifle to be picked in the weapon list.</summary>
public sealed class SubStepSelectUzi : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepSelectUzi;
}
