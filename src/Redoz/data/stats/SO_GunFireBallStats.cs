using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunFireBallStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;
    [JsonInclude] internal float _distance;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => _timeApplyDamage;
    public float Distance => _distance;
}
