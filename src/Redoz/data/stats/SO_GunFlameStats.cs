using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the flame gun: every victim in the flame takes a hit each tick.</summary>
public class SO_GunFlameStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;

    public float TimeApplyDamage => _timeApplyDamage;
}
