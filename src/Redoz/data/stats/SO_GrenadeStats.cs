using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>A grenade's numbers at one level; read-only at run time.</summary>
public sealed class SO_GrenadeStats
{
    [JsonInclude] internal float _damage;
    [JsonInclude] internal float _radius;
    [JsonInclude] internal float _cooldown;
    [JsonInclude] internal float _criticalRate;
    [JsonInclude] internal float _criticalDamageBonus;

    public float Damage => _damage;
    public float Radius => _radius;
    /// <summary>Seconds between throws.</summary>
    public float Cooldown => _cooldown;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}
