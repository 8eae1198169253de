namespace Redoz;

/// <summary>Won stages pay value % more coins.</summary>
public sealed class S_BonusCoinCollect : BaseSkill
{
    public const int ID = 12;

    public S_BonusCoinCollect() : base(ID, SkillType.Passive) { }
}
