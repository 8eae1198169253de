using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's weapons from the game's own templates: the real guns; melee weapons, grenades and the
/// bomb barrage still come from the training arsenal until they are wired the same way.
/// </summary>
public sealed class LiveArsenal : ISoldierArsenal
{
    private readonly TrainingArsenal fallback = new();

    public ISoldierWeapon? CreateGun(int gunId, int level, Transform holder) =>
        (ISoldierWeapon?)LiveGun.Create(gunId, level, holder) ?? fallback.CreateGun(gunId, level, holder);

    public ISoldierWeapon? CreateMeleeWeapon(int meleeWeaponId, int level, Transform holder) => fallback.CreateMeleeWeapon(meleeWeaponId, level, holder);

    public ISoldierGrenade? GetGrenade(int grenadeId, int level) => fallback.GetGrenade(grenadeId, level);

    public void DropBomb(Vector2 at, float damage, BaseUnit attacker) => fallback.DropBomb(at, damage, attacker);
}
