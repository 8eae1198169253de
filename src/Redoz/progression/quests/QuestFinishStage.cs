namespace Redoz;

/// <summary>Win the stage: the first star, which the win itself gives.</summary>
public sealed class QuestFinishStage : BaseQuest
{
    public override string Key => "finish_stage";
}
