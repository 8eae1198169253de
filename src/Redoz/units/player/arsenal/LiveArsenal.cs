using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's weapons from the game's own templates: the real guns, melee weapons and grenades, each at
/// the level asked, and the bomb barrage's skill bombs.
/// </summary>
public sealed class LiveArsenal : ISoldierArsenal
{
    private readonly Dictionary<(int id, int level), LiveGrenade> grenades = new();

    public ISoldierWeapon? CreateGun(int gunId, int level, Transform holder) => LiveGun.Create(gunId, level, holder);

    public ISoldierMeleeWeapon? CreateMeleeWeapon(int meleeWeaponId, int level, Transform holder) =>
        LiveMeleeWeapon.Create(meleeWeaponId, level, holder);

    /// <summary>One kind per id and level, kept: its asset is read once.</summary>
    public ISoldierGrenade? GetGrenade(int grenadeId, int level)
    {
        if (grenades.TryGetValue((grenadeId, level), out var kind)) return kind;
        kind = LiveGrenade.Create(grenadeId, level);
        if (kind != null) grenades[(grenadeId, level)] = kind;
        return kind;
    }

    /// <summary>A skill bomb from its pool; it deals the bare damage, so the attacker is not needed.</summary>
    public void DropBomb(Vector2 at, float damage, BaseUnit attacker) =>
        PoolingController.Instance.Take<BombSupportSkill>(PoolKind.BombSupportSkill, ProjectileTemplates.BombSupportSkill).Active(at, damage, null);
}
