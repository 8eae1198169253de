namespace Redoz;

/// <summary>Health pickups heal value % more.</summary>
public sealed class S_BonusItemHealthValue : BaseSkill
{
    public const int ID = 15;

    public S_BonusItemHealthValue() : base(ID, SkillType.Passive) { }
}
