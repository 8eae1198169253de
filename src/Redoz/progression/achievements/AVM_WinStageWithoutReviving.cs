namespace Redoz;

/// <summary>Counts stages won without a revive.</summary>
public sealed class AVM_WinStageWithoutReviving : BaseAchievement
{
    public AVM_WinStageWithoutReviving() : base(AchievementType.WIN_STAGE_WITHOUT_REVIVING) { }

    protected override EventID CountedEvent => EventID.CompleteStageWithoutReviving;
}
