using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the attack helicopter and its homing missile salvos.</summary>
public class SO_EnemyHelicopterStats : SO_EnemyHasProjectileStats
{
    [JsonInclude] internal float _projectileSpeed;
    [JsonInclude] internal int _numberOfProjectilePerShot;

    public float ProjectileSpeed => _projectileSpeed;
    public int NumberOfProjectilePerShot => _numberOfProjectilePerShot;
}
