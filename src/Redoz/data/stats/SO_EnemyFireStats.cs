using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the flamethrower soldier: its flame ticks every <see cref="TimeApplyDamage"/> seconds and slows.</summary>
public class SO_EnemyFireStats : SO_BaseUnitStats
{
    [JsonInclude] internal float _timeApplyDamage;
    [JsonInclude] internal float _slowPercent;

    public float TimeApplyDamage => _timeApplyDamage;

    /// <summary>Move-speed loss of a victim standing in the flame, in percent.</summary>
    public float SlowPercent => _slowPercent;
}
