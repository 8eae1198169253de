namespace Redoz;

/// <summary>At low hit points, value % of the maximum comes back each second for a while.</summary>
public sealed class S_RecoverAtLowHP : BaseSkill
{
    public const int ID = 10;

    public S_RecoverAtLowHP() : base(ID, SkillType.Passive) { }
}
