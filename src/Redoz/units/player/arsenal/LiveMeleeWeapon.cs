using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A real melee weapon in the soldier's hand: the weapon rides the rig's weapon bone, its swing effect the
/// wind bone; a swing shows the effect and plays the weapon's sound. Its numbers come from its asset for its level.
/// </summary>
public sealed class LiveMeleeWeapon : Component, ISoldierMeleeWeapon
{
    public BaseMeleeWeapon weapon = null!;

    public int Id => weapon.id;
    public bool IsPistol => false;
    public float CriticalDamageBonus => weapon.criticalDamageBonus;
    public int Ammo => ISoldierWeapon.UNLIMITED_AMMO;
    public float AttacksPerSecond => weapon.attackTimePerSecond;

    /// <summary>
    /// The weapon under the soldier that owns <paramref name="holder"/>; it follows his rig's weapon bone when
    /// he has a rig (then it hangs from his root, so the bone, not the mirrored point group, turns it).
    /// </summary>
    public static LiveMeleeWeapon? Create(int meleeWeaponId, int level, Transform holder)
    {
        var template = GameResourcesUtils.GetMeleeWeaponPrefab(meleeWeaponId);
        if (template == null) return null;
        var weapon = EngineObject.Instantiate<BaseMeleeWeapon>(template, holder);
        if (weapon == null) return null;
        weapon.Init(level);
        var rig = holder.root.gameObject.GetComponent<BaseUnit>()?.skeletonAnimation;
        if (rig != null && rig.isValid)
        {
            weapon.transform.SetParent(holder.root, false);
            weapon.AddComponent<BoneFollower>().SetBone(rig, SoldierRig.MeleeWeaponBone);
            weapon.InitEffect(rig, SoldierRig.WindBone);
        }
        var live = weapon.AddComponent<LiveMeleeWeapon>();
        live.weapon = weapon;
        return live;
    }

    public void ApplyOptions(UnitStats stats)
    {
        stats.AdjustStats(weapon.damage, StatsType.Damage);
        stats.AdjustStats(weapon.attackTimePerSecond, StatsType.AttackTimePerSecond);
        stats.AdjustStats(weapon.criticalRate, StatsType.CriticalRate);
        stats.AdjustStats(weapon.criticalDamageBonus, StatsType.CriticalDamageBonus);
    }

    public void SetShown(bool shown)
    {
        if (!shown) weapon.ActiveEffect(false);
        gameObject.SetActive(shown);
    }

    /// <summary>The rig's weapon bone turns it.</summary>
    public void AimAlong(Vector2 direction) { }

    public void Attack(AttackData attackData, ShotAim aim)
    {
        weapon.PlaySoundAttack();
        weapon.ActiveEffect(true);
    }

    public void EndSwing() => weapon.ActiveEffect(false);

    public void ShowKillText(Vector2 at) => weapon.SpawnEffectText(at, null);

    public void ReleaseCrossBullets(AttackData attackData, Vector2 origin, bool isFacingRight) { }

    public void RefillAmmo() { }

    public void Discard() => Destroy(gameObject);
}
