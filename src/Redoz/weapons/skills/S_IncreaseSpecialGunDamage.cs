namespace Redoz;

/// <summary>Special-gun hits deal value % more.</summary>
public sealed class S_IncreaseSpecialGunDamage : BaseSkill
{
    public const int ID = 2;

    public S_IncreaseSpecialGunDamage() : base(ID, SkillType.Passive) { }
}
