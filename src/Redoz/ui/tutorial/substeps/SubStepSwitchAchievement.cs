namespace Redoz;

/// <summary>Waits for the achievements tab of the quests screen.</summary>
public sealed class SubStepSwitchAchievement : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepClickAchievement;
}
