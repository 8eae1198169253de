namespace Redoz;

/// <summary>Value seconds of immortality after a revive.</summary>
public sealed class S_IncreaseImmortalDuration : BaseSkill
{
    public const int ID = 6;

    public S_IncreaseImmortalDuration() : base(ID, SkillType.Passive) { }
}
