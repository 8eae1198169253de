namespace Redoz;

/// <summary>The weapon screen's battle power figure, built on the expected damage of one hit.</summary>
public static class BattlePower
{
    /// <summary>
    /// Damage of one hit on average: d × (1 − c) + d × c × b, with c the critical rate as a fraction and
    /// b = 1 + the critical bonus as a fraction.
    /// </summary>
    public static float ExpectedHit(float damage, float criticalRatePercent, float criticalDamageBonusPercent)
    {
        float c = criticalRatePercent / 100f;
        float b = 1f + criticalDamageBonusPercent / 100f;
        return damage * (1f - c) + damage * c * b;
    }

    /// <summary>a / b, or 0 when b is 0: a broken asset shows 0 rather than infinity.</summary>
    public static float Per(float a, float b) => b == 0f ? 0f : a / b;
}
