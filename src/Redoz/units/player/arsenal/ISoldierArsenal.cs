using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Where the soldier gets its weapons from. It asks once per battle (and for each picked-up gun), so
/// making a weapon may allocate. The soldier owns timing, ammunition bookkeeping and attack records;
/// an arsenal only makes weapons that deliver them. Null answers mean "no such weapon".
/// </summary>
public interface ISoldierArsenal
{
    /// <summary>A gun made under <paramref name="holder"/> (the soldier's weapon group), shown.</summary>
    ISoldierWeapon? CreateGun(int gunId, int level, Transform holder);

    ISoldierMeleeWeapon? CreateMeleeWeapon(int meleeWeaponId, int level, Transform holder);

    ISoldierGrenade? GetGrenade(int grenadeId, int level);

    /// <summary>One bomb of the bomb barrage skill, falling from <paramref name="at"/>.</summary>
    void DropBomb(Vector2 at, float damage, BaseUnit attacker);
}
