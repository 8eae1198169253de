using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A real gun in the soldier's hands: the soldier says when and where to shoot; the gun turns along the
/// aim and fires its own bullets, beams and sounds.
/// </summary>
public sealed class LiveGun : Component, ISoldierWeapon
{
    public BaseGun gun = null!;

    public int Id => gun.id;
    public bool IsPistol => gun.gunType == GunType.Pistol;
    public float CriticalDamageBonus => gun.criticalDamageBonus;
    /// <summary>A burst may take the count below 0; the holder reads that as none left, never as unlimited.</summary>
    public int Ammo => gun.isInfinityAmmo ? ISoldierWeapon.UNLIMITED_AMMO : Math.Max(0, gun.ammo);

    public static LiveGun? Create(int gunId, int level, Transform holder)
    {
        var template = GameResourcesUtils.GetGunPrefab(gunId);
        if (template == null) return null;
        var gun = EngineObject.Instantiate<BaseGun>(template, holder);
        if (gun == null) return null;
        gun.Init(level);
        // The grip stays in the rig's hand as the arms move; the aim, not the bone, turns the barrel.
        var rig = holder.root.gameObject.GetComponent<BaseUnit>()?.skeletonAnimation;
        if (rig != null && rig.isValid && rig.skeleton.FindBone(SoldierRig.GunBone) != null)
        {
            var follower = gun.AddComponent<BoneFollower>();
            follower.followRotation = false;
            follower.followFlip = false;
            follower.SetBone(rig, SoldierRig.GunBone);
        }
        var live = gun.gameObject.AddComponent<LiveGun>();
        live.gun = gun;
        return live;
    }

    public void ApplyOptions(UnitStats stats)
    {
        stats.AdjustStats(gun.damage, StatsType.Damage);
        stats.AdjustStats(gun.attackTimePerSecond, StatsType.AttackTimePerSecond);
        stats.AdjustStats(gun.criticalRate, StatsType.CriticalRate);
        stats.AdjustStats(gun.criticalDamageBonus, StatsType.CriticalDamageBonus);
    }

    public void SetShown(bool shown) => gameObject.SetActive(shown);

    public void AimAlong(Vector2 direction) => PointAlong(direction);

    /// <summary>
    /// A dry gun fires nothing and says so, whatever its kind: a beam or flame that spent its last round
    /// while held, or a burst that took the count below 0, hands back to the normal gun at the next beat.
    /// </summary>
    public void Attack(AttackData attackData, ShotAim aim)
    {
        if (!gun.HasAmmo)
        {
            gun.PostOutOfAmmo();
            return;
        }
        PointAlong(aim.direction);
        gun.Attack(attackData);
    }

    public void ReleaseCrossBullets(AttackData attackData, Vector2 origin, bool isFacingRight) =>
        gun.ReleaseCrossBullets(attackData, gun.firePoint ?? gun.transform, isFacingRight);

    public void RefillAmmo()
    {
        if (gun.baseStats != null) gun.ammo = gun.baseStats.Ammo;
    }

    public void Discard() => Destroy(gameObject);

    /// <summary>Turns the gun so its barrel points along <paramref name="direction"/> (world space), under a mirrored parent too.</summary>
    private void PointAlong(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-6f) return;
        var parent = transform.parent;
        bool mirrored = parent != null && parent.lossyScale.X < 0f;
        float parentTurn = parent?.rotation ?? 0f;
        float degrees = MathF.Atan2(direction.Y, mirrored ? -direction.X : direction.X) * 180f / MathF.PI;
        transform.localRotation = degrees - parentTurn;
    }
}
