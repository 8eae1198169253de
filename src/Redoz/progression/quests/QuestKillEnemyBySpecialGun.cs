namespace Redoz;

/// <summary>Counts kills by a special gun (each <see cref="EventID.KillEnemyBySpecialGun"/>) up to the requirement.</summary>
public sealed class QuestKillEnemyBySpecialGun : CountQuest
{
    public override string Key => "kill_enemy_by_special_gun";

    protected override void RegisterListeners() => this.RegisterListener(EventID.KillEnemyBySpecialGun, (_, _) => Count());
}
