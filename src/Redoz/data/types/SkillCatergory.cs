/*
 * Sorts skills into three categories; an unset value reads as Offense.
 */
namespace Redoz;

public enum SkillCatergory
{
    Offense = 0,
    Defense = 1,
    Utility = 2,
}
