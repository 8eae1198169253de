using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's weapons from the game's own templates: the real guns, melee weapons and grenades, each at
/// the level asked. The bomb barrage's bombs are still the training grenade dropped from above.
/// </summary>
public sealed class LiveArsenal : ISoldierArsenal
{
    public const float BOMB_RADIUS = 1.4f;

    private readonly Dictionary<(int id, int level), LiveGrenade> grenades = new();
    private readonly TrainingGrenadeKind bombs = new(StaticValue.GRENADE_ID_F1);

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

    public void DropBomb(Vector2 at, float damage, BaseUnit attacker) =>
        bombs.Throw(at, Vector2.Zero, new AttackData(attacker, damage, BOMB_RADIUS, false, WeaponType.Grenade));
}
