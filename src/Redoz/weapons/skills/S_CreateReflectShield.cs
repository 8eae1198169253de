namespace Redoz;

/// <summary>Raises the reflect shield; the soldier runs it and its cooldown.</summary>
public sealed class S_CreateReflectShield : BaseSkill
{
    public const int ID = 11;

    public S_CreateReflectShield() : base(ID, SkillType.Active) { }

    public override void Excute()
    {
        if (owner != null) EventDispatcher.Instance.PostEvent(EventID.ActiveReflectShield, owner, null);
    }
}
