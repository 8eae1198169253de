using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>
/// Stats of one unit kind at one level, read from its asset file (one file per kind and level).
/// The fields are filled by the asset reader only; the game reads them through the accessors.
/// </summary>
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

    /// <summary>Critical chance in percent (0–100).</summary>
    public float CriticalRate => _criticalRate;

    /// <summary>Extra damage of a critical hit, in percent.</summary>
    public float CriticalDamageBonus => _criticalDamageBonus;
}
