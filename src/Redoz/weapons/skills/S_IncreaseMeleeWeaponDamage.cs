namespace Redoz;

/// <summary>Melee hits deal value % more.</summary>
public sealed class S_IncreaseMeleeWeaponDamage : BaseSkill
{
    public const int ID = 0;

    public S_IncreaseMeleeWeaponDamage() : base(ID, SkillType.Passive) { }
}
