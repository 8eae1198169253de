namespace Redoz;

/// <summary>Counts tanks destroyed by grenades (each <see cref="EventID.KillTankByGrenade"/>) up to the requirement.</summary>
public sealed class QuestKillTankByGrenade : CountQuest
{
    public override string Key => "kill_tank_by_grenade";

    protected override void RegisterListeners() => this.RegisterListener(EventID.KillTankByGrenade, (_, _) => Count());
}
