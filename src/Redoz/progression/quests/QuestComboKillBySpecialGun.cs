namespace Redoz;

/// <summary>Reach a combo of kills with a special gun.</summary>
public sealed class QuestComboKillBySpecialGun : ComboQuest
{
    public override string Key => "combo_kill_by_special_gun";

    protected override EventID ComboEvent => EventID.GetComboKillBySpecialGun;
}
