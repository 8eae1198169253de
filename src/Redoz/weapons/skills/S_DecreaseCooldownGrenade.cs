namespace Redoz;

/// <summary>The grenade cooldown shrinks by value %.</summary>
public sealed class S_DecreaseCooldownGrenade : BaseSkill
{
    public const int ID = 16;

    public S_DecreaseCooldownGrenade() : base(ID, SkillType.Passive) { }
}
