namespace Redoz;

/// <summary>Names one live stat of a unit.</summary>
public enum StatsType
{
    Damage = 0,
    Hp = 1,
    MaxHp = 2,
    MoveSpeed = 3,
    AttackTimePerSecond = 4,
    CriticalRate = 5,
    CriticalDamageBonus = 6,
}
