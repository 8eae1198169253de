using System.Text.Json.Serialization;

namespace Redoz;

public sealed class SO_GunTeslaStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;
    [JsonInclude] internal int _numberEnemyChain;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => _timeApplyDamage;
    public int NumberEnemyChain => _numberEnemyChain;
}
