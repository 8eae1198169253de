namespace Redoz;

/// <summary>
/// The live, changeable stats of one unit, started from its level's asset. Adjustments clamp below
/// (move speed at <see cref="MIN_MOVE_SPEED"/>, everything else at 0) and never above: callers that
/// heal clamp hit points to the maximum themselves.
/// </summary>
public sealed class UnitStats
{
    public const float MIN_MOVE_SPEED = 0.2f;

    public float damage;
    public float hp;
    public float maxHp;
    public float moveSpeed;
    public float attackTimePerSecond;
    public float criticalRate;
    public float criticalDamageBonus;
    public SO_BaseUnitStats? baseStats;

    public float Damage => damage;
    public float HP => hp;
    public float MaxHp => maxHp;
    public float MoveSpeed => moveSpeed;
    public float AttackTimePerSecond => attackTimePerSecond;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;

    /// <summary>Seconds between two attacks.</summary>
    public float AttackRate => 1f / attackTimePerSecond;

    /// <summary>Takes the asset's values and fills hit points. A missing asset leaves every stat at 0.</summary>
    public void Init(SO_BaseUnitStats? stats)
    {
        baseStats = stats;
        ResetToBaseStats();
        hp = maxHp;
    }

    /// <summary>Every stat but the current hit points back to the asset's value.</summary>
    public void ResetToBaseStats()
    {
        var b = baseStats;
        damage = b?.Damage ?? 0f;
        maxHp = b?.HP ?? 0f;
        moveSpeed = b?.MoveSpeed ?? 0f;
        attackTimePerSecond = b?.AttackTimePerSecond ?? 0f;
        criticalRate = b?.CriticalRate ?? 0f;
        criticalDamageBonus = b?.CriticalDamageBonus ?? 0f;
    }

    public void AdjustStats(float value, StatsType type)
    {
        switch (type)
        {
            case StatsType.Damage: damage = AtLeastZero(damage + value); break;
            case StatsType.Hp: hp = AtLeastZero(hp + value); break;
            case StatsType.MaxHp: maxHp = AtLeastZero(maxHp + value); break;
            case StatsType.MoveSpeed: moveSpeed = MathF.Max(MIN_MOVE_SPEED, moveSpeed + value); break;
            case StatsType.AttackTimePerSecond: attackTimePerSecond = AtLeastZero(attackTimePerSecond + value); break;
            case StatsType.CriticalRate: criticalRate = AtLeastZero(criticalRate + value); break;
            case StatsType.CriticalDamageBonus: criticalDamageBonus = AtLeastZero(criticalDamageBonus + value); break;
        }
    }

    public void SetStats(float value, StatsType type)
    {
        switch (type)
        {
            case StatsType.Damage: damage = value; break;
            case StatsType.Hp: hp = value; break;
            case StatsType.MaxHp: maxHp = value; break;
            case StatsType.MoveSpeed: moveSpeed = value; break;
            case StatsType.AttackTimePerSecond: attackTimePerSecond = value; break;
            case StatsType.CriticalRate: criticalRate = value; break;
            case StatsType.CriticalDamageBonus: criticalDamageBonus = value; break;
        }
    }

    private static float AtLeastZero(float v) => MathF.Max(0f, v);
}
