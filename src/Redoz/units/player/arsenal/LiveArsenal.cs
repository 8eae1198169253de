using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's weapons from the game's own templates: the real guns and the bomb barrage's bombs; melee
/// weapons and grenades still come from the training arsenal until they are wired the same way.
/// </summary>
public sealed class LiveArsenal : ISoldierArsenal
{
    private readonly TrainingArsenal fallback = new();

    public ISoldierWeapon? CreateGun(int gunId, int level, Transform holder) =>
        (ISoldierWeapon?)LiveGun.Create(gunId, level, holder) ?? fallback.CreateGun(gunId, level, holder);

    public ISoldierWeapon? CreateMeleeWeapon(int meleeWeaponId, int level, Transform holder) => fallback.CreateMeleeWeapon(meleeWeaponId, level, holder);

    public ISoldierGrenade? GetGrenade(int grenadeId, int level) => fallback.GetGrenade(grenadeId, level);

    /// <summary>A skill bomb from its pool; it deals the bare damage, so the attacker is not needed.</summary>
    public void DropBomb(Vector2 at, float damage, BaseUnit attacker) =>
        PoolingController.Instance.Take<BombSupportSkill>(PoolKind.BombSupportSkill, ProjectileTemplates.BombSupportSkill).Active(at, damage, null);
}
