namespace Redoz;

/// <summary>Waits for the first stage's button on the world map.</summary>
public sealed class SubStepSelectStage : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepSelectStage;
}
