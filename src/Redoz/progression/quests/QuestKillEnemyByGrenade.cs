namespace Redoz;

/// <summary>Counts kills by grenade (each <see cref="EventID.KillEnemyByGrenade"/>) up to the requirement.</summary>
public sealed class QuestKillEnemyByGrenade : CountQuest
{
    public override string Key => "kill_enemy_by_grenade";

    protected override void RegisterListeners() => this.RegisterListener(EventID.KillEnemyByGrenade, (_, _) => Count());
}
