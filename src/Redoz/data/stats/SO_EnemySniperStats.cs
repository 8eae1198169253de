using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the sniper, who swaps to a knife when the player comes close.</summary>
public class SO_EnemySniperStats : SO_BaseUnitStats
{
    [JsonInclude] internal float _knifeDamage;
    [JsonInclude] internal float _knifeAttackTimePerSecond;

    public float KnifeDamage => _knifeDamage;
    public float KnifeAttackTimePerSecond => _knifeAttackTimePerSecond;
}
