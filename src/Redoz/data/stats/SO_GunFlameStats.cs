using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunFlameStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => _timeApplyDamage;
}
