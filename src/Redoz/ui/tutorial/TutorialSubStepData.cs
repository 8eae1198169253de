namespace Redoz;

/// <summary>What a sub-step posts when the player has done its thing: whose step it belongs to and where in it.</summary>
public sealed class TutorialSubStepData
{
    public readonly TutorialType type;
    public readonly int stepIndex;

    public TutorialSubStepData(TutorialType type, int stepIndex)
    {
        this.type = type;
        this.stepIndex = stepIndex;
    }
}
