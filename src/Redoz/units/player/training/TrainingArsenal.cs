using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's weapons until the real arsenal is wired: every gun id gives a <see cref="TrainingRifle"/>,
/// every melee id a <see cref="TrainingKnife"/>, every grenade id a <see cref="TrainingGrenadeKind"/>, and
/// the barrage's bombs are grenades dropped from above.
/// </summary>
public sealed class TrainingArsenal : ISoldierArsenal
{
    public const float BOMB_RADIUS = 1.4f;

    private readonly Dictionary<int, TrainingGrenadeKind> grenades = new();

    public ISoldierWeapon? CreateGun(int gunId, int level, Transform holder) =>
        gunId < 0 ? null : TrainingRifle.Create(gunId, holder);

    public ISoldierWeapon? CreateMeleeWeapon(int meleeWeaponId, int level, Transform holder) =>
        meleeWeaponId < 0 ? null : TrainingKnife.Create(meleeWeaponId, holder);

    public ISoldierGrenade? GetGrenade(int grenadeId, int level)
    {
        if (grenadeId < 0) return null;
        if (!grenades.TryGetValue(grenadeId, out var kind)) grenades[grenadeId] = kind = new TrainingGrenadeKind(grenadeId);
        return kind;
    }

    public void DropBomb(Vector2 at, float damage, BaseUnit attacker) =>
        GetGrenade(StaticValue.GRENADE_ID_F1, 1)!.Throw(at, Vector2.Zero, new AttackData(attacker, damage, BOMB_RADIUS, false, WeaponType.Grenade));
}
