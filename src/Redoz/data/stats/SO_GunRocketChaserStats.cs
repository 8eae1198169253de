using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunRocketChaserStats : SO_GunStats
{
    [JsonInclude] internal float _radiusDealDamage;

    public float RadiusDealDamage => _radiusDealDamage;
}
