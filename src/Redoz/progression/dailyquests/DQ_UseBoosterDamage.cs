namespace Redoz;

/// <summary>Counts each time a battle was fought with the damage booster.</summary>
public sealed class DQ_UseBoosterDamage : BaseDailyQuest
{
    public DQ_UseBoosterDamage() : base(DailyQuestType.USE_BOOSTER_DAMAGE) { }

    protected override EventID CountedEvent => EventID.UseBoosterDamage;
}
