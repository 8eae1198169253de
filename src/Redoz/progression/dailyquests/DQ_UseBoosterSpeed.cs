namespace Redoz;

/// <summary>Counts each time a battle was fought with the speed booster.</summary>
public sealed class DQ_UseBoosterSpeed : BaseDailyQuest
{
    public DQ_UseBoosterSpeed() : base(DailyQuestType.USE_BOOSTER_SPEED) { }

    protected override EventID CountedEvent => EventID.UseBoosterSpeed;
}
