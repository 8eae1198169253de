/*
 * Builds the sniper from the shared foot soldier body and hands him two weapon templates, whose
 * build methods make the rifle and the knife as objects of their own. The rifle carries its
 * bullet, muzzle flash and laser; a weapon is tied to a bone of his rig only when Bind is called
 * on it.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The sniper: a long scoped rifle with a red laser sight, and a knife for whoever walks up to him.</summary>
public static class EnemySniperTemplate
{
    public const float FAR_RADIUS = 8.5f;

    public static readonly Template Rifle = new("Enemy Weapon/sniper_rifle", BuildRifle);
    public static readonly Template Knife = new("Enemy Weapon/sniper_knife", BuildKnife);

    public static GameObject Build()
    {
        var sniper = SpecialistBodyBuilder.Build<EnemySniper>("Enemy Sniper", RigLibrary.EnemySniper, FootSoldierRig.Idle, FAR_RADIUS, EnemySniper.MAX_CLOSE_RANGE_SNIPER);
        sniper.weaponPrefabs = new[] { Rifle };
        sniper.knifePrefab = Knife;
        sniper.soundAttack = WeaponKit.Clip(SoundNames.SFX_GUN_RIFLE);
        sniper.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_FLESH) };
        return sniper.gameObject;
    }

    private static GameObject BuildRifle()
    {
        var root = new GameObject("Sniper Rifle");
        var gun = root.AddComponent<GunEnemyAWP>();
        gun.spr = EnemyWeaponArt.SniperRifle;
        // Bullets leave from here and the flash plays at the muzzle point; both use the same
        // offset, so they coincide at the barrel's end.
        gun.firePoint = WeaponKit.Child(root.transform, "Fire Point", EnemyWeaponArt.SniperMuzzle).transform;
        gun.muzzlePoint = WeaponKit.Child(root.transform, "Muzzle Point", EnemyWeaponArt.SniperMuzzle).transform;
        // Must build an object with BulletSniper, the type GunEnemyAWP asks the pool for.
        gun.bulletPrefab = ProjectileTemplates.BulletSniper;
        gun.muzzlePrefab = GunTemplates.MuzzleHeavy;
        var laser = EngineObject.Instantiate(ProjectileTemplates.SniperLaser, gun.firePoint);
        // Zero offset from the fire point, so the beam starts at the muzzle and follows it.
        laser.transform.localPosition = Vector3.Zero;
        gun.laserAim = laser.GetComponent<SniperLaser>();
        // Hidden until ShowLaser(true) activates it.
        laser.SetActive(false);
        return root;
    }

    private static GameObject BuildKnife()
    {
        var root = new GameObject("Sniper Knife");
        // The melee type makes Bind use the rig's knifeBone instead of gunBone.
        var knife = root.AddComponent<BaseMeleeWeaponEnemy>();
        knife.spr = WeaponArt.Knife;
        return root;
    }
}
