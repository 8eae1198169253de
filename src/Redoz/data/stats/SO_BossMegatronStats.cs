using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the walking machine boss: its gun uses the base stats, its feet smash and its landing blasts.</summary>
public class SO_BossMegatronStats : SO_BaseUnitStats
{
    [JsonInclude] internal float _smashDamage;
    [JsonInclude] internal float _jumpDamage;

    public float SmashDamage => _smashDamage;
    public float JumpDamage => _jumpDamage;
}
