namespace Redoz;

/// <summary>Waits for the first grenade thrown.</summary>
public sealed class SubStepThrowGrenade : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.ClickButtonThrowGrenade;
}
