namespace Redoz;

/// <summary>Won stages pay value % more experience.</summary>
public sealed class S_BonusExp : BaseSkill
{
    public const int ID = 13;

    public S_BonusExp() : base(ID, SkillType.Passive) { }
}
