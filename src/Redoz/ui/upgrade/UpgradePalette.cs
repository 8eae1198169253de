/*
 * Holds the shared colours of the upgrade screens and maps grades and skill categories to them.
 * Widgets such as PriceButton, ExchangePanel and NodeSkill read these values directly, so changing
 * one recolours each place that uses it. Grade and Category both end in a fallback, so an unlisted
 * enum value gets a colour instead of an exception.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The colours of the upgrade screens.</summary>
public static class UpgradePalette
{
    /// <summary>A price the wallet does not cover, and a magazine nearly empty.</summary>
    public static readonly Color notEnoughMoney = new(0.96f, 0.18f, 0.38f, 1f);
    /// <summary>Figures at the maximum level.</summary>
    public static readonly Color maxLevel = new(1f, 0.72f, 0.2f);
    public static readonly Color backdrop = new(0.07f, 0.09f, 0.16f);
    /// <summary>
    /// NodeSkill uses this for a skill with no static data and blends unlearned skills towards it.
    /// </summary>
    public static readonly Color locked = new(0.36f, 0.39f, 0.47f);
    public static readonly Color selected = new(1f, 0.84f, 0.22f);
    public static readonly Color newBadge = new(0.93f, 0.26f, 0.3f);
    public static readonly Color equipped = new(0.35f, 0.8f, 0.27f);
    public static readonly Color offense = new(0.93f, 0.42f, 0.25f);
    public static readonly Color defense = new(0.27f, 0.6f, 0.96f);
    public static readonly Color utility = new(0.35f, 0.8f, 0.42f);
    public static readonly Color line = new(0.3f, 0.36f, 0.5f);
    public static readonly Color lineLearned = new(1f, 0.8f, 0.3f);

    /// <summary>
    /// The fallback grey goes with the "C" that GradeBadge writes for the same grades.
    /// </summary>
    public static Color Grade(WeaponStatsGrade grade) => grade switch
    {
        WeaponStatsGrade.Grade_SS => new Color(1f, 0.78f, 0.18f),
        WeaponStatsGrade.Grade_S => new Color(0.78f, 0.45f, 1f),
        WeaponStatsGrade.Grade_A => new Color(0.3f, 0.62f, 1f),
        WeaponStatsGrade.Grade_B => new Color(0.36f, 0.8f, 0.36f),
        _ => new Color(0.55f, 0.58f, 0.64f),
    };

    /// <summary>
    /// Anything other than offense or defense takes the utility colour, so a new category needs its
    /// own case to stand out.
    /// </summary>
    public static Color Category(SkillCatergory category) => category switch
    {
        SkillCatergory.Offense => offense,
        SkillCatergory.Defense => defense,
        _ => utility,
    };
}
