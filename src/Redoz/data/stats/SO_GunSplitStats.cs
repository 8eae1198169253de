using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the split gun: the fragments of a burst bullet deal <see cref="DamageSplit"/> each.</summary>
public class SO_GunSplitStats : SO_GunStats
{
    [JsonInclude] internal float _damageSplit;

    public float DamageSplit => _damageSplit;
}
