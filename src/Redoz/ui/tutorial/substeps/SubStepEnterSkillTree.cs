namespace Redoz;

/// <summary>Waits for the skill tree to open.</summary>
public sealed class SubStepEnterSkillTree : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepEnterSkillTree;
}
