using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of a grenade at one level. The critical fields are shown in menus only; grenades never crit.</summary>
public class SO_GrenadeStats
{
    [JsonInclude] internal float _damage;
    [JsonInclude] internal float _radius;
    [JsonInclude] internal float _cooldown;
    [JsonInclude] internal float _criticalRate;
    [JsonInclude] internal float _criticalDamageBonus;

    public float Damage => _damage;
    public float Radius => _radius;

    /// <summary>Seconds between two throws.</summary>
    public float Cooldown => _cooldown;

    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}
