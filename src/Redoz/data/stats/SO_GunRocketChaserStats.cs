using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the homing rocket gun: each rocket bursts over <see cref="RadiusDealDamage"/>.</summary>
public class SO_GunRocketChaserStats : SO_GunStats
{
    [JsonInclude] internal float _radiusDealDamage;

    public float RadiusDealDamage => _radiusDealDamage;
}
