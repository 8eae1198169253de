namespace Redoz;

/// <summary>Reach a combo of kills with any weapon.</summary>
public sealed class QuestComboKill : ComboQuest
{
    public override string Key => "combo_kill";

    protected override EventID ComboEvent => EventID.GetComboKill;
}
