using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunSplitStats : SO_GunStats
{
    [JsonInclude] internal float _damageSplit;

    public float DamageSplit => _damageSplit;
}
