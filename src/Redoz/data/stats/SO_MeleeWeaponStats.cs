using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of a melee weapon at one level.</summary>
public class SO_MeleeWeaponStats
{
    [JsonInclude] internal float _damage;
    [JsonInclude] internal float _attackTimePerSecond;
    [JsonInclude] internal float _criticalRate;
    [JsonInclude] internal float _criticalDamageBonus;

    public float Damage => _damage;

    /// <summary>Swings per second; the soldier waits its inverse between swings.</summary>
    public float AttackTimePerSecond => _attackTimePerSecond;

    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}
