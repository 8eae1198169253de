using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the charged-shot gun: a full charge takes <see cref="ChargeTime"/> seconds.</summary>
public class SO_GunKamePowerStats : SO_GunStats
{
    [JsonInclude] internal float _chargeTime;

    public float ChargeTime => _chargeTime;
}
