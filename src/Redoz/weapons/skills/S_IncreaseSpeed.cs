namespace Redoz;

/// <summary>Move speed grows by value % of the base.</summary>
public sealed class S_IncreaseSpeed : BaseSkill
{
    public const int ID = 14;

    public S_IncreaseSpeed() : base(ID, SkillType.Passive) { }
}
