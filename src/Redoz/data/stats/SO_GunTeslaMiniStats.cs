using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the small tesla gun, whose bullets may stun.</summary>
public class SO_GunTeslaMiniStats : SO_GunStats
{
    [JsonInclude] internal float _stunChance;
    [JsonInclude] internal float _stunDuration;

    /// <summary>Chance in percent that a bullet stuns.</summary>
    public float StunChance => _stunChance;

    /// <summary>Stun length in seconds.</summary>
    public float StunDuration => _stunDuration;
}
