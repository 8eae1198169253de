using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the hovering professor boss, its orbiting satellites and the soldiers it calls in.</summary>
public class SO_BossProfessorStats : SO_BaseUnitStats
{
    [JsonInclude] internal float _satelliteHp;
    [JsonInclude] internal float _rotateSpeed;
    [JsonInclude] internal float _shootDuration;
    [JsonInclude] internal float _energyPulseDamage;
    [JsonInclude] internal int _numberEnemySpawn;
    [JsonInclude] internal int _enemyMinLevel;
    [JsonInclude] internal int _enemyMaxLevel;

    public float SatelliteHp => _satelliteHp;

    /// <summary>Turn rate of the satellite ring, degrees per second.</summary>
    public float RotateSpeed => _rotateSpeed;

    public float ShootDuration => _shootDuration;
    public float EnergyPulseDamage => _energyPulseDamage;
    public int NumberEnemySpawn => _numberEnemySpawn;
    public int EnemyMinLevel => _enemyMinLevel;
    public int EnemyMaxLevel => _enemyMaxLevel;
}
