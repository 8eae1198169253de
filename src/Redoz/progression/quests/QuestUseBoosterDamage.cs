namespace Redoz;

/// <summary>Fight the stage with the damage booster on.</summary>
public sealed class QuestUseBoosterDamage : BaseQuest
{
    /// <summary>Carried with the quest's set-up; the quest is won by the first use.</summary>
    public int useTimes;

    public override string Key => "use_booster_damage";

    protected override void RegisterListeners() => this.RegisterListener(EventID.UseBoosterDamage, (_, _) => isCompleted = true);
}
