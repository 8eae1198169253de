/*
 * Separates passive skills from active ones; an unset value reads as Passive.
 */
namespace Redoz;

public enum SkillType
{
    Passive = 0,
    Active = 1,
}
