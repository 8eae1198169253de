/*
 * Builds the weapon and grenade objects that enemy foot soldiers carry, as named templates that
 * other code looks up or instantiates. Each template pairs a name under one folder with a builder
 * delegate, so declaring it creates no game object; the object is assembled when the delegate
 * runs. The guns share one generic builder and differ only in component type, picture, muzzle
 * offset, bullet and flash, while the knife and the grenade have builders of their own. Register
 * hands the whole set to the resource registry.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What the foot soldiers carry, registered as "Enemy Weapon/&lt;name&gt;": guns with their fire and muzzle
/// points at the muzzle of the rig's picture of that gun, the blade with its swing effect, and the thrown grenade.
/// </summary>
public static class EnemyWeaponTemplates
{
    public const string FOLDER = "Enemy Weapon/";
    public const float GRENADE_RADIUS = 0.12f;
    /// <summary>
    /// Must stay above the Bazooka field: static fields initialise in textual order, and Gun
    /// receives this vector by value, so a later declaration would pass (0, 0).
    /// </summary>
    public static readonly Vector2 BAZOOKA_MUZZLE = new(0.62f, 0.075f);

    /// <summary>
    /// The three rifles share component, muzzle, bullet and flash and differ only in name and
    /// picture. They must stay above RiflesByMap, which copies their values when it is initialised.
    /// </summary>
    public static readonly Template Rifle = Gun<GunEnemyRifle>("rifle", FootSoldierRig.RifleMap1, WeaponArt.RifleMuzzle, ProjectileTemplates.BulletRifle, GunTemplates.MuzzleFlash);
    public static readonly Template RifleLab = Gun<GunEnemyRifle>("rifle_lab", FootSoldierRig.RifleMap2, WeaponArt.RifleMuzzle, ProjectileTemplates.BulletRifle, GunTemplates.MuzzleFlash);
    public static readonly Template RifleJungle = Gun<GunEnemyRifle>("rifle_jungle", FootSoldierRig.RifleMap3, WeaponArt.RifleMuzzle, ProjectileTemplates.BulletRifle, GunTemplates.MuzzleFlash);
    public static readonly Template Pistol = Gun<GunEnemyPistol>("pistol", FootSoldierRig.Pistol, WeaponArt.PistolMuzzle, ProjectileTemplates.BulletPistol, GunTemplates.MuzzleFlash);
    public static readonly Template Bazooka = Gun<GunEnemyBazooka>("bazooka", FootSoldierRig.Bazooka, BAZOOKA_MUZZLE, ProjectileTemplates.BulletBazooka, GunTemplates.MuzzleFire);

    /// <summary>The rifle of each map, in map order.</summary>
    public static readonly Template[] RiflesByMap = { Rifle, RifleLab, RifleJungle };
    public static readonly Template Knife = new(FOLDER + "knife", BuildKnife);
    public static readonly Template Grenade = new(FOLDER + "grenade", BuildGrenade);

    /// <summary>
    /// Builds a new array on each read, after the static fields are set. A template left out of
    /// this list is not registered by Register.
    /// </summary>
    public static IEnumerable<Template> All => new[] { Rifle, RifleLab, RifleJungle, Pistol, Bazooka, Knife, Grenade };

    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in All) resources.Register(template);
    }

    /// <summary>
    /// The lambda captures the arguments and runs only when the template is built, so each run
    /// yields a new root with its own two child points.
    /// </summary>
    private static Template Gun<T>(string name, string look, Vector2 muzzle, Template bullet, Template flash) where T : BaseGunEnemy, new() =>
        new(FOLDER + name, () =>
        {
            var root = new GameObject("Enemy " + name);
            var gun = root.AddComponent<T>();
            gun.spr = look;
            gun.bulletPrefab = bullet;
            gun.muzzlePrefab = flash;
            gun.firePoint = WeaponKit.Child(root.transform, "Fire Point", muzzle).transform;
            // Shares the fire point's offset, so the flash appears where the bullet leaves, yet
            // stays a separate transform that can be moved alone.
            gun.muzzlePoint = WeaponKit.Child(root.transform, "Muzzle Point", muzzle).transform;
            return root;
        });

    private static GameObject BuildKnife()
    {
        var root = new GameObject("Enemy knife");
        var blade = root.AddComponent<BaseMeleeWeaponEnemy>();
        blade.spr = FootSoldierRig.Knife;
        var wind = WeaponKit.Child(root.transform, "Wind Blade", Vector2.Zero);
        var skeleton = wind.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(WindBladeRig.Data);
        skeleton.sortingLayer = SortingLayers.Effects;
        var effect = wind.AddComponent<WindBlade>();
        effect.skeletonAnimation = skeleton;
        effect.animAttack = WindBladeRig.Attack;
        // Hidden only after the skeleton and effect are wired, so the swing starts out invisible
        // and is ready when the blade shows it.
        wind.SetActive(false);
        blade.windEffect = effect;
        return root;
    }

    private static GameObject BuildGrenade()
    {
        var root = new GameObject("Enemy grenade") { layer = BattleLayers.BULLET_ENEMY, tag = BattleTags.BULLET_ENEMY };
        var body = root.AddComponent<Rigidbody2D>();
        // Continuous detection keeps a small, fast body from passing through thin ground between
        // two physics steps.
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        body.angularVelocity = 0f;
        var ball = root.AddComponent<CircleCollider2D>();
        ball.radius = GRENADE_RADIUS;
        var look = WeaponKit.Child(root.transform, "Sprite", Vector2.Zero);
        WeaponKit.Picture(look, Resources.Load<Sprite>(ArtPaths.GrenadePath(StaticValue.GRENADE_ID_F1)), SortingLayers.Bullets, 2, new Color(0.75f, 0.85f, 0.6f), 0.8f);
        var grenade = root.AddComponent<BaseGrenadeEnemy>();
        grenade.rigid = body;
        // Sits at the lowest point of the collider: with a radius of 0.12 that is 0.12 below the
        // centre.
        grenade.groundCheck = WeaponKit.Child(root.transform, "Ground Check", new Vector2(0f, -GRENADE_RADIUS)).transform;
        return root;
    }
}
