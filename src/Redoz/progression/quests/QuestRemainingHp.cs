namespace Redoz;

/// <summary>Win with at least a share of the soldier's health left.</summary>
public sealed class QuestRemainingHp : BaseQuest
{
    public const float PERCENT = 100f;

    /// <summary>Percent, 0 to 100.</summary>
    public float hpPercentRequirement;

    /// <summary>The soldier's health as a fraction; the battle's soldier unless a test replaces it.</summary>
    public Func<float> hpFraction = static () => GameController.Current?.Player?.HpPercent ?? 0f;

    public override string Key => "remaining_hp";

    public override string GetDescription() => Formatted(hpPercentRequirement);

    public override bool IsCompleted() => isCompleted = hpFraction() >= hpPercentRequirement / PERCENT;

    public override int ProgressStamp => IsCompleted() ? 1 : 0;
}
