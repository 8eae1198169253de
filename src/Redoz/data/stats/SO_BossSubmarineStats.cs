/*
 * Extends the base unit stats with the submarine's attack numbers, filled from JSON by field name
 * and read through get-only accessors. The class does not switch to rage itself; the reader picks
 * between a plain value and its rage twin.
 */
using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Stats of the submarine boss: torpedoes, rockets, marines and a ram, stronger in rage.</summary>
public class SO_BossSubmarineStats : SO_BaseUnitStats
{
    [JsonInclude] internal int _numberOfBullet;
    [JsonInclude] internal int _numberOfRocket;
    /// <summary>
    /// This delay, the marine spawn delay and the torpedo count have no rage twin here, so a rage
    /// change to them needs a new field and accessor.
    /// </summary>
    [JsonInclude] internal float _timeDelayRocket;
    [JsonInclude] internal float _rocketSpeed;
    [JsonInclude] internal float _rocketDamage;
    [JsonInclude] internal int _numberOfMarine;
    [JsonInclude] internal float _timeDelaySpawnMarine;
    [JsonInclude] internal int _marineLevel;
    [JsonInclude] internal float _goreDamage;
    /// <summary>
    /// A rage value missing from the asset stays 0 and does not fall back to the plain one.
    /// </summary>
    [JsonInclude] internal int _rageNumberOfRocket;
    [JsonInclude] internal float _rageRocketDamage;
    [JsonInclude] internal float _rageRocketSpeed;
    [JsonInclude] internal int _rageNumberOfMarine;
    [JsonInclude] internal int _rageMarineLevel;
    [JsonInclude] internal float _rageGoreDamage;

    /// <summary>Torpedoes per volley.</summary>
    public int NumberOfBullet => _numberOfBullet;

    public int NumberOfRocket => _numberOfRocket;
    public float TimeDelayRocket => _timeDelayRocket;
    public float RocketSpeed => _rocketSpeed;
    public float RocketDamage => _rocketDamage;
    public int NumberOfMarine => _numberOfMarine;
    public float TimeDelaySpawnMarine => _timeDelaySpawnMarine;
    public int MarineLevel => _marineLevel;
    public float GoreDamage => _goreDamage;
    public int RageNumberOfRocket => _rageNumberOfRocket;
    public float RageRocketDamage => _rageRocketDamage;
    public float RageRocketSpeed => _rageRocketSpeed;
    public int RageNumberOfMarine => _rageNumberOfMarine;
    public int RageMarineLevel => _rageMarineLevel;
    public float RageGoreDamage => _rageGoreDamage;
}
