namespace Redoz;

/// <summary>Counts kills by the melee weapon (each <see cref="EventID.KillEnemyByKnife"/>) up to the requirement.</summary>
public sealed class QuestKillEnemyByKnife : CountQuest
{
    public override string Key => "kill_enemy_by_knife";

    protected override void RegisterListeners() => this.RegisterListener(EventID.KillEnemyByKnife, (_, _) => Count());
}
