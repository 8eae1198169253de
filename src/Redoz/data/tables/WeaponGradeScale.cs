namespace Redoz;

/// <summary>
/// Thresholds that turn a stat, as the weapon screen shows it, into a grade. The first grade reached
/// wins, from SS down to B; below B is C. For stats where less is better (cooldowns) the comparisons
/// turn round.
/// </summary>
public sealed class WeaponGradeScale
{
    private readonly float ss, s, a, b;
    private readonly bool strictSS;
    private readonly bool lowerIsBetter;

    public WeaponGradeScale(float ss, float s, float a, float b, bool strictSS = false, bool lowerIsBetter = false)
    {
        this.ss = ss;
        this.s = s;
        this.a = a;
        this.b = b;
        this.strictSS = strictSS;
        this.lowerIsBetter = lowerIsBetter;
    }

    public WeaponStatsGrade Grade(float value)
    {
        if (lowerIsBetter)
        {
            if (value <= ss) return WeaponStatsGrade.Grade_SS;
            if (value <= s) return WeaponStatsGrade.Grade_S;
            if (value <= a) return WeaponStatsGrade.Grade_A;
            if (value <= b) return WeaponStatsGrade.Grade_B;
            return WeaponStatsGrade.Grade_C;
        }
        if (strictSS ? value > ss : value >= ss) return WeaponStatsGrade.Grade_SS;
        if (value >= s) return WeaponStatsGrade.Grade_S;
        if (value >= a) return WeaponStatsGrade.Grade_A;
        if (value >= b) return WeaponStatsGrade.Grade_B;
        return WeaponStatsGrade.Grade_C;
    }
}
