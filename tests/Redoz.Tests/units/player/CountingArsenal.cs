/*
 * Wraps another arsenal so that a test can count bomb drops while guns, melee weapons, grenades
 * and the bombs themselves still come from the wrapped one.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>Passes everything on and counts the barrage's bombs.</summary>
internal sealed class CountingArsenal : ISoldierArsenal
{
    public readonly ISoldierArsenal inner;
    public int bombs;

    public CountingArsenal(ISoldierArsenal inner) => this.inner = inner;

    public ISoldierWeapon? CreateGun(int gunId, int level, Transform holder) => inner.CreateGun(gunId, level, holder);
    public ISoldierMeleeWeapon? CreateMeleeWeapon(int meleeWeaponId, int level, Transform holder) => inner.CreateMeleeWeapon(meleeWeaponId, level, holder);
    public ISoldierGrenade? GetGrenade(int grenadeId, int level) => inner.GetGrenade(grenadeId, level);

    public void DropBomb(System.Numerics.Vector2 at, float damage, BaseUnit attacker)
    {
        // Counted before forwarding, so a drop is recorded even if the inner call throws.
        bombs++;
        inner.DropBomb(at, damage, attacker);
    }
}
