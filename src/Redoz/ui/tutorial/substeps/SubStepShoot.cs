namespace Redoz;

/// <summary>Waits for the trigger to be pulled (a press, not the release that follows it).</summary>
public sealed class SubStepShoot : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.ClickButtonShoot;

    protected override bool Accepts(object? payload) => payload is true;
}
