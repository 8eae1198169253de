namespace Redoz;

/// <summary>Counts battles fought with the health booster.</summary>
public sealed class AVM_UseBoosterHP : BaseAchievement
{
    public AVM_UseBoosterHP() : base(AchievementType.USE_BOOSTER_HP) { }

    protected override EventID CountedEvent => EventID.UseBoosterHP;
}
