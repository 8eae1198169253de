namespace Redoz;

/// <summary>Counts grenades thrown (each <see cref="EventID.UseGrenade"/>) up to the requirement.</summary>
public sealed class QuestUseGrenade : CountQuest
{
    public override string Key => "use_grenades";

    protected override void RegisterListeners() => this.RegisterListener(EventID.UseGrenade, (_, _) => Count());
}
