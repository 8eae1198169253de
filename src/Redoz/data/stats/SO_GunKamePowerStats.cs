using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunKamePowerStats : SO_GunStats
{
    [JsonInclude] internal float _chargeTime;

    /// <summary>Seconds to a full charge.</summary>
    public float ChargeTime => _chargeTime;
}
