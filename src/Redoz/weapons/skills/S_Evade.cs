namespace Redoz;

/// <summary>Value % chance to ignore a hit.</summary>
public sealed class S_Evade : BaseSkill
{
    public const int ID = 8;

    public S_Evade() : base(ID, SkillType.Passive) { }
}
