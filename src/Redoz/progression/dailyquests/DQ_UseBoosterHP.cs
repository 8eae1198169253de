namespace Redoz;

/// <summary>Counts each time a battle was fought with the health booster.</summary>
public sealed class DQ_UseBoosterHP : BaseDailyQuest
{
    public DQ_UseBoosterHP() : base(DailyQuestType.USE_BOOSTER_HP) { }

    protected override EventID CountedEvent => EventID.UseBoosterHP;
}
