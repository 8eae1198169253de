namespace Redoz;

/// <summary>Waits for the quests screen to open.</summary>
public sealed class SubStepClickMission : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepClickMission;
}
