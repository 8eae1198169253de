namespace Redoz;

/// <summary>Waits for the soldier's first jump.</summary>
public sealed class SubStepJump : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.ClickButtonJump;
}
