using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>A gun's numbers at one level; read-only at run time.</summary>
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

    public bool HasCartouche => _hasCartouche;
    public float Damage => _damage;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float BulletSpeed => _bulletSpeed;
    public int BulletPerShoot => _bulletPerShoot;
    public int Ammo => _ammo;
    /// <summary>Percent.</summary>
    public float CriticalRate => _criticalRate;
    /// <summary>Percent added to a critical hit.</summary>
    public float CriticalDamageBonus => _criticalDamageBonus;
}
