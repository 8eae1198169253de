namespace Redoz;

/// <summary>Counts battles fought with the speed booster.</summary>
public sealed class AVM_UseBoosterSpeed : BaseAchievement
{
    public AVM_UseBoosterSpeed() : base(AchievementType.USE_BOOSTER_SPEED) { }

    protected override EventID CountedEvent => EventID.UseBoosterSpeed;
}
