/*
 * Finds a soldier skill by its id, scanning in list order; an unknown id gives null.
 */
namespace Redoz;

/// <summary>Every skill of every soldier.</summary>
public sealed class _StaticRedozSkillData : List<StaticRedozSkillData>
{
    public StaticRedozSkillData? GetData(int skillId)
    {
        foreach (var skill in this)
            if (skill.id == skillId) return skill;
        return null;
    }
}
