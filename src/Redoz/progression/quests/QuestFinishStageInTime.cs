namespace Redoz;

/// <summary>Win before the stage clock passes the requirement (whole seconds).</summary>
public sealed class QuestFinishStageInTime : BaseQuest
{
    public int timeRequirement;

    /// <summary>The stage clock in whole seconds; the battle's own unless a test replaces it.</summary>
    public Func<int> playTime = static () => GameController.Current?.PlayTime ?? 0;

    public override string Key => "finish_stage_in_time";

    public override string GetDescription() => Formatted(timeRequirement);

    public override bool IsCompleted() => isCompleted = playTime() <= timeRequirement;

    public override int ProgressStamp => IsCompleted() ? 1 : 0;
}
