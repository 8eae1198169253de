using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>
/// Stats of one gun at one level, read from its asset file. Special guns use <see cref="Ammo"/> as their
/// full magazine; normal guns never run dry and carry 0.
/// </summary>
public class SO_GunStats
{
    [JsonInclude] internal bool _hasCartouche = true;
    [JsonInclude] internal float _damage;
    [JsonInclude] internal float _attackTimePerSecond;
    [JsonInclude] internal float _bulletSpeed;
    [JsonInclude] internal int _bulletPerShoot;
    [JsonInclude] internal int _ammo;
    [JsonInclude] internal float _criticalRate;
    [JsonInclude] internal float _criticalDamageBonus;

    /// <summary>Whether releasing the trigger plays the shell-casing sound.</summary>
    public bool HasCartouche => _hasCartouche;

    public float Damage => _damage;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float BulletSpeed => _bulletSpeed;
    public int BulletPerShoot => _bulletPerShoot;
    public int Ammo => _ammo;

    /// <summary>Critical chance in percent (0–100).</summary>
    public float CriticalRate => _criticalRate;

    /// <summary>Extra damage of a critical hit, in percent.</summary>
    public float CriticalDamageBonus => _criticalDamageBonus;
}
