using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>A melee weapon's numbers at one level; read-only at run time.</summary>
public sealed class SO_MeleeWeaponStats
{
    [JsonInclude] internal float _damage;
    [JsonInclude] internal float _attackTimePerSecond;
    [JsonInclude] internal float _criticalRate;
    [JsonInclude] internal float _criticalDamageBonus;

    public float Damage => _damage;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}
