/*
 * Adds volley and laser numbers to the base unit stats, with rage values kept beside the plain
 * ones for the reader to choose from.
 */
using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the poison plant boss: poison volleys and a sweeping laser.</summary>
public class SO_BossVenomStats : SO_BaseUnitStats
{
    [JsonInclude] internal int _shootTimes;
    [JsonInclude] internal float _delayShootTime;
    [JsonInclude] internal float _laserDamage;
    [JsonInclude] internal float _rageLaserDamage;
    [JsonInclude] internal int _rageShootTimes;
    /// <summary>
    /// Unlike the laser and shot-count pairs, this and the rage bullet speed have their plain twins
    /// in the base class.
    /// </summary>
    [JsonInclude] internal float _rageDamage;
    [JsonInclude] internal float _rageBulletSpeed;

    public int ShootTimes => _shootTimes;
    public float DelayShootTime => _delayShootTime;
    public float LaserDamage => _laserDamage;
    public float RageLaserDamage => _rageLaserDamage;
    public int RageShootTimes => _rageShootTimes;
    public float RageDamage => _rageDamage;
    public float RageBulletSpeed => _rageBulletSpeed;
}
