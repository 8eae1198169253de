namespace Redoz;

/// <summary>Normal-gun hits deal value % more.</summary>
public sealed class S_IncreaseNormalGunDamage : BaseSkill
{
    public const int ID = 1;

    public S_IncreaseNormalGunDamage() : base(ID, SkillType.Passive) { }
}
