namespace Redoz;

/// <summary>Calls the bomb barrage; the soldier runs it and its cooldown.</summary>
public sealed class S_ActiveBomb : BaseSkill
{
    public const int ID = 5;

    public S_ActiveBomb() : base(ID, SkillType.Active) { }

    public override void Excute()
    {
        if (owner != null) EventDispatcher.Instance.PostEvent(EventID.ActiveBomb, owner, null);
    }
}
