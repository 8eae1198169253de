/*
 * Gives the soldier a melee weapon with numbers but no look of its own. Create hangs a bare object
 * under the holder and sets its id, and ApplyOptions adds the damage and swing rate to the
 * soldier's stats. Attack has nothing to play, so it stays empty.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A stand-in melee weapon until the real ones are wired: fixed damage and swing rate; the soldier deals the damage.</summary>
public sealed class TrainingKnife : Component, ISoldierWeapon
{
    public const float DAMAGE = 10f;
    public const float ATTACKS_PER_SECOND = 2f;
    public const float CRITICAL_BONUS = 50f;

    public int id = StaticValue.MELEE_WEAPON_ID_KNIFE;

    public int Id => id;
    public bool IsPistol => false;
    public float CriticalDamageBonus => CRITICAL_BONUS;
    public int Ammo => ISoldierWeapon.UNLIMITED_AMMO;

    public static TrainingKnife Create(int meleeWeaponId, Transform holder)
    {
        var go = new GameObject("Training Melee " + meleeWeaponId);
        go.transform.SetParent(holder, false);
        var knife = go.AddComponent<TrainingKnife>();
        // Replaces the default id, so this one class can stand for whichever melee id was asked.
        knife.id = meleeWeaponId;
        return knife;
    }

    public void ApplyOptions(UnitStats stats)
    {
        stats.AdjustStats(DAMAGE, StatsType.Damage);
        stats.AdjustStats(ATTACKS_PER_SECOND, StatsType.AttackTimePerSecond);
    }

    public void SetShown(bool shown) => gameObject.SetActive(shown);

    public void Attack(AttackData attackData, ShotAim aim) { }

    public void ReleaseCrossBullets(AttackData attackData, Vector2 origin, bool isFacingRight) { }

    /// <summary>
    /// Nothing to restore: Ammo is a constant UNLIMITED_AMMO.
    /// </summary>
    public void RefillAmmo() { }

    public void Discard() => Destroy(gameObject);
}
