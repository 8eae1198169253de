/*
 * Orders weapon stat grades from C up to SS, so a higher number is a better grade.
 */
namespace Redoz;

public enum WeaponStatsGrade
{
    Grade_C = 0,
    Grade_B = 1,
    Grade_A = 2,
    Grade_S = 3,
    Grade_SS = 4,
}
