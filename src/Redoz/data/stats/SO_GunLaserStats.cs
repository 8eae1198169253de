using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunLaserStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => _timeApplyDamage;
}
