using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the laser gun: the beam hits once per tick.</summary>
public class SO_GunLaserStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;

    public float TimeApplyDamage => _timeApplyDamage;
}
