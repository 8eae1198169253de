namespace Redoz;

/// <summary>Gun hits deal value % more to targets at half health or more.</summary>
public sealed class S_IncreaseDamageToUnitMuchHP : BaseSkill
{
    public const int ID = 4;

    public S_IncreaseDamageToUnitMuchHP() : base(ID, SkillType.Passive) { }
}
