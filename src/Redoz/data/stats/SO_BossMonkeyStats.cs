/*
 * Holds the ape boss's tuning numbers as private-style fields filled from JSON and get-only
 * accessors over them. Nothing here looks at health: code that reads the stats must choose the
 * band itself, and the inherited base stats have a single value for the whole fight.
 */
using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>
/// Stats of the ape boss in its three health bands: the plain values above 65 % health,
/// the <c>_hp65_</c> values below 65 % and the <c>_hp35_</c> values below 35 %.
/// </summary>
public class SO_BossMonkeyStats : SO_BaseUnitStats
{
    /// <summary>
    /// The field name, underscore included, is the JSON key that StatsAssetLoader matches, so
    /// renaming a field without its assets leaves it at 0 with no error.
    /// </summary>
    [JsonInclude] internal float _stoneDamage;
    [JsonInclude] internal float _spikeDamage;
    [JsonInclude] internal float _spikeSpeed;
    [JsonInclude] internal float _spikeDelay;
    /// <summary>
    /// Counts and levels are int: a fractional number such as 2.5 in the asset raises a
    /// JsonException, and StatsAssetLoader then gives null for the whole asset.
    /// </summary>
    [JsonInclude] internal int _numberSpikes;
    [JsonInclude] internal int _numberMinions;
    /// <summary>
    /// Has no counterpart in the two lower bands, unlike the minion count.
    /// </summary>
    [JsonInclude] internal int _levelMinions;
    [JsonInclude] internal float _hp65_stoneDamage;
    [JsonInclude] internal float _hp65_spikeDamage;
    [JsonInclude] internal float _hp65_spikeSpeed;
    [JsonInclude] internal float _hp65_spikeDelay;
    [JsonInclude] internal int _hp65_numberSpikes;
    [JsonInclude] internal int _hp65_numberMinions;
    [JsonInclude] internal float _hp35_stoneDamage;
    [JsonInclude] internal float _hp35_spikeDamage;
    [JsonInclude] internal float _hp35_spikeSpeed;
    [JsonInclude] internal float _hp35_spikeDelay;
    [JsonInclude] internal int _hp35_numberSpikes;
    [JsonInclude] internal int _hp35_numberMinions;

    public float StoneDamage => _stoneDamage;
    public float SpikeDamage => _spikeDamage;
    public float SpikeSpeed => _spikeSpeed;
    public float SpikeDelay => _spikeDelay;
    public int NumberSpikes => _numberSpikes;
    public int NumberMinions => _numberMinions;
    public int LevelMinions => _levelMinions;
    public float Hp65_StoneDamage => _hp65_stoneDamage;
    public float Hp65_SpikeDamage => _hp65_spikeDamage;
    public float Hp65_SpikeSpeed => _hp65_spikeSpeed;
    public float Hp65_SpikeDelay => _hp65_spikeDelay;
    public int Hp65_NumberSpikes => _hp65_numberSpikes;
    public int Hp65_NumberMinions => _hp65_numberMinions;
    public float Hp35_StoneDamage => _hp35_stoneDamage;
    public float Hp35_SpikeDamage => _hp35_spikeDamage;
    public float Hp35_SpikeSpeed => _hp35_spikeSpeed;
    public float Hp35_SpikeDelay => _hp35_spikeDelay;
    public int Hp35_NumberSpikes => _hp35_numberSpikes;
    public int Hp35_NumberMinions => _hp35_numberMinions;
}
