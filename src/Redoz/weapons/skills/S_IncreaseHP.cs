namespace Redoz;

/// <summary>Maximum hit points grow by value % of the base.</summary>
public sealed class S_IncreaseHP : BaseSkill
{
    public const int ID = 7;

    public S_IncreaseHP() : base(ID, SkillType.Passive) { }
}
