namespace Redoz;

/// <summary>Counts battles fought with the damage booster.</summary>
public sealed class AVM_UseBoosterDamage : BaseAchievement
{
    public AVM_UseBoosterDamage() : base(AchievementType.USE_BOOSTER_DAMAGE) { }

    protected override EventID CountedEvent => EventID.UseBoosterDamage;
}
