namespace Redoz;

/// <summary>Waits for the second-life skill to be learned; that is the soldier lesson's point, so the lesson counts as done there.</summary>
public sealed class SubStepUnlockSkillPhoenixDown : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepUnlockSkillPhoenixDown;

    public override void Next()
    {
        GameData.playerTutorials?.SetComplete(TutorialType.Character);
        base.Next();
    }
}
