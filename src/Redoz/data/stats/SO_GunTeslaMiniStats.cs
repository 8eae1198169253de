using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunTeslaMiniStats : SO_GunStats
{
    [JsonInclude] internal float _stunChance;
    [JsonInclude] internal float _stunDuration;

    /// <summary>Percent.</summary>
    public float StunChance => _stunChance;
    /// <summary>Seconds.</summary>
    public float StunDuration => _stunDuration;
}
