namespace Redoz;

/// <summary>Grenade hits stun for value seconds.</summary>
public sealed class S_GrenadeStun : BaseSkill
{
    public const int ID = 3;

    public S_GrenadeStun() : base(ID, SkillType.Passive) { }
}
