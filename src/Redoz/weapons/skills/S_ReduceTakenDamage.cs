namespace Redoz;

/// <summary>Incoming damage shrinks by value %.</summary>
public sealed class S_ReduceTakenDamage : BaseSkill
{
    public const int ID = 9;

    public S_ReduceTakenDamage() : base(ID, SkillType.Passive) { }
}
