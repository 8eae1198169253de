using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the fire-ball gun: the ball burns what it touches every tick until it has flown its distance.</summary>
public class SO_GunFireBallStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;
    [JsonInclude] internal float _distance;

    public float TimeApplyDamage => _timeApplyDamage;
    public float Distance => _distance;
}
