using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the tank boss; the rage values replace the normal ones at half health or below.</summary>
public class SO_BossMegatankStats : SO_BaseUnitStats
{
    [JsonInclude] internal float _plasmaDuration;
    [JsonInclude] internal float _rocketDamage;
    [JsonInclude] internal float _rocketRadius;
    [JsonInclude] internal float _goreDamage;
    [JsonInclude] internal float _rageGunDamage;
    [JsonInclude] internal float _rageRocketDamage;
    [JsonInclude] internal float _rageGoreDamage;
    [JsonInclude] internal float _rageAttackTimeSecond;
    [JsonInclude] internal float _rageBulletSpeed;

    public float PlasmaDuration => _plasmaDuration;
    public float RocketDamage => _rocketDamage;
    public float RocketRadius => _rocketRadius;
    public float GoreDamage => _goreDamage;
    public float RageGunDamage => _rageGunDamage;
    public float RageRocketDamage => _rageRocketDamage;
    public float RageGoreDamage => _rageGoreDamage;

    /// <summary>Plasma shots per second in rage (the interval is its inverse).</summary>
    public float RageAttackTimeSecond => _rageAttackTimeSecond;

    public float RageBulletSpeed => _rageBulletSpeed;
}
