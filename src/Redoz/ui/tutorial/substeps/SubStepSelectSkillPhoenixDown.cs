namespace Redoz;

/// <summary>Waits for the second-life skill to be picked in the tree.</summary>
public sealed class SubStepSelectSkillPhoenixDown : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepSelectSkillPhoenixDown;
}
