namespace Redoz;

/// <summary>Waits for the free gifts to open from the main page.</summary>
public sealed class SubStepClickButtonFreeGift : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepClickButtonFreeGift;
}
