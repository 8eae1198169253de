namespace Redoz;

/// <summary>Counts battles fought with the critical booster.</summary>
public sealed class AVM_UseBoosterCritical : BaseAchievement
{
    public AVM_UseBoosterCritical() : base(AchievementType.USE_BOOSTER_CRITICAL) { }

    protected override EventID CountedEvent => EventID.UseBoosterCritical;
}
