using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the chain-lightning gun: a tick hits the target and up to <see cref="NumberEnemyChain"/> others.</summary>
public class SO_GunTeslaStats : SO_GunStats
{
    [JsonInclude] internal float _timeApplyDamage;
    [JsonInclude] internal int _numberEnemyChain;

    public float TimeApplyDamage => _timeApplyDamage;
    public int NumberEnemyChain => _numberEnemyChain;
}
