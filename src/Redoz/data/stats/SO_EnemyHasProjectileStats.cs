using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of an enemy that also throws or drops an explosive (grenadiers, officers, bombers).</summary>
public class SO_EnemyHasProjectileStats : SO_BaseUnitStats
{
    [JsonInclude] internal float _projectileDamage;
    [JsonInclude] internal float _projectileDamageRadius;

    public float ProjectileDamage => _projectileDamage;
    public float ProjectileDamageRadius => _projectileDamageRadius;
}
