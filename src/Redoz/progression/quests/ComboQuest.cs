/*
 * Turns posted combo counts into a verdict: the subclass names the event, the listener passes on
 * integer payloads only, and the peak kept here feeds both progress text and result.
 */
namespace Redoz;

/// <summary>A quest won by reaching a combo of kills: it keeps the highest combo the battle posted.</summary>
public abstract class ComboQuest : BaseQuest
{
    public int comboKillRequirement;
    public int highestComboKill;

    protected abstract EventID ComboEvent { get; }

    protected override void RegisterListeners() =>
        this.RegisterListener(ComboEvent, (_, payload) => { if (payload is int count) SetHighestComboKill(count); });

    public void SetHighestComboKill(int count)
    {
        if (count >= highestComboKill) highestComboKill = count;
    }

    public override string GetDescription() => Formatted(comboKillRequirement);

    public override string GetCurrentProgress() => string.Concat(highestComboKill.ToString(), "/", comboKillRequirement.ToString());

    /// <summary>
    /// Recomputed from the peak on each call, overwriting isCompleted: with 10 required, a peak of
    /// 9 fails and 10 passes.
    /// </summary>
    public override bool IsCompleted() => isCompleted = highestComboKill >= comboKillRequirement;

    public override int ProgressStamp => highestComboKill;
}
