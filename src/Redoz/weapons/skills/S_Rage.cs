namespace Redoz;

/// <summary>Starts the rage; the soldier runs it and its cooldown.</summary>
public sealed class S_Rage : BaseSkill
{
    public const int ID = 17;

    public S_Rage() : base(ID, SkillType.Active) { }

    public override void Excute()
    {
        if (owner != null) EventDispatcher.Instance.PostEvent(EventID.ActiveRage, owner, null);
    }
}
