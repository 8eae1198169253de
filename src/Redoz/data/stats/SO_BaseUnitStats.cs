using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>A unit kind's numbers at one level (soldier, enemy, vehicle, boss); kinds derive to add theirs.</summary>
public class SO_BaseUnitStats
{
    [JsonInclude] internal float _damage;
    [JsonInclude] internal float _bulletSpeed;
    [JsonInclude] internal float _hp;
    [JsonInclude] internal float _moveSpeed;
    [JsonInclude] internal float _attackTimePerSecond;
    [JsonInclude] internal float _criticalRate;
    [JsonInclude] internal float _criticalDamageBonus;

    public float Damage => _damage;
    public float BulletSpeed => _bulletSpeed;
    public float HP => _hp;
    public float MoveSpeed => _moveSpeed;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}
