/*
 * Checks that weapon and projectile templates can be found by id or kind and produce objects of
 * the right class, picture and numbers. Each test starts a BattleWorld, looks a template up,
 * instantiates it and compares the result with the art paths, stats data or class names it should
 * match. Sprites, stats and templates are compared by reference, so the lookups must keep handing
 * out the same shared instances.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>Every gun, grenade and melee weapon has its template where the resource lookup looks, drawn with its generated picture.</summary>
[Collection("GameData")]
public class WeaponTemplateTests
{
    /// <summary>
    /// Maps each gun id to the class its template must build. Adding a gun means adding a row here
    /// and raising the count checked below.
    /// </summary>
    private static readonly Dictionary<int, Type> gunKinds = new()
    {
        [0] = typeof(GunUzi), [1] = typeof(GunM4), [2] = typeof(GunScarH), [3] = typeof(GunAWP), [4] = typeof(Shotgun),
        [5] = typeof(GunP100), [6] = typeof(GunBullpup), [7] = typeof(GunSniperRifle), [8] = typeof(GunTeslaMini),
        [100] = typeof(GunSpread), [101] = typeof(GunRocketChaser), [102] = typeof(GunFamas), [103] = typeof(GunLaser),
        [104] = typeof(GunSplit), [105] = typeof(GunFireBall), [106] = typeof(GunTesla), [107] = typeof(GunKamePower), [108] = typeof(GunFlame),
    };

    [Fact]
    public void EveryGun_HasItsTemplateAtGunSlashGunId_WithItsKindPictureMuzzleAndStats()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        Assert.Equal(18, gunKinds.Count);
        foreach (var (id, kind) in gunKinds)
        {
            var template = GameResourcesUtils.GetGunPrefab(id);
            Assert.NotNull(template);
            Assert.Equal("Gun/gun_" + id, template!.path);
            var gun = EngineObject.Instantiate<BaseGun>(template)!;
            Assert.IsType(kind, gun);
            Assert.Equal(id, gun.id);
            Assert.Equal(gun.equipmentName, gun.gameObject.name);
            Assert.Same(Resources.Load<Sprite>(ArtPaths.GunPath(id)), gun.GetComponent<SpriteRenderer>()!.sprite);
            var expectedMuzzle = GunArt.Info(id).muzzleOffset;
            // The local position is compared because the muzzle offset is given in the gun's own
            // space, wherever the gun stands.
            Assert.Equal(expectedMuzzle, WeaponMath.Flat(gun.firePoint!.localPosition));
            gun.Init(2);
            var stats = GameData.staticGunData!.GetBaseStats(id, 2)!;
            Assert.Same(stats, gun.baseStats);
            Assert.Equal(stats.Damage, gun.damage);
            Assert.Equal(stats.AttackTimePerSecond, gun.attackTimePerSecond);
            Assert.Equal(stats.BulletSpeed, gun.bulletSpeed);
            // Ordinary guns never run out of ammunition; special guns do not have that flag.
            Assert.Equal(!GameData.staticGunData.GetData(id)!.isSpecialGun, gun.isInfinityAmmo);
        }
    }

    [Fact]
    public void ApplyOptions_AddsTheGunsNumbersToTheHoldersStats()
    {
        using var world = BattleWorld.Start();
        var holder = TestGunner.Spawn(world, Vector2.Zero);
        var gun = holder.Equip(StaticValue.GUN_ID_AWP, 3);
        var stats = gun.baseStats!;
        // Exact equality, not just an increase, means that the holder adds nothing of its own to
        // these four stats.
        Assert.Equal((stats.Damage, stats.AttackTimePerSecond, stats.CriticalRate, stats.CriticalDamageBonus),
            (holder.stats.damage, holder.stats.attackTimePerSecond, holder.stats.criticalRate, holder.stats.criticalDamageBonus));
        // AttackRate is the time between attacks, the inverse of attacks per second: 4 per second
        // would give 0.25.
        Assert.Equal(1f / stats.AttackTimePerSecond, holder.stats.AttackRate, 4);
    }

    [Theory]
    [InlineData(StaticValue.GRENADE_ID_F1)]
    [InlineData(StaticValue.GRENADE_ID_TET_HOLIDAY)]
    public void EachGrenade_HasItsTemplateAtGrenadeSlashGrenadeId(int id)
    {
        using var world = BattleWorld.Start();
        var template = GameResourcesUtils.GetGrenadePrefab(id);
        Assert.NotNull(template);
        var grenade = EngineObject.Instantiate<BaseGrenade>(template!)!;
        Assert.Equal(id, grenade.id);
        Assert.Same(template, grenade.template);
        Assert.NotNull(grenade.rigid);
        // The search covers the grenade's object and its children, so the picture may sit on
        // either.
        Assert.Same(Resources.Load<Sprite>(ArtPaths.GrenadePath(id)), grenade.GetComponentInChildren<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void EveryPooledProjectileKind_HasATemplateOfItsPoolsClass()
    {
        using var world = BattleWorld.Start();
        int found = 0;
        foreach (var kind in Enum.GetValues<PoolKind>())
        {
            var template = ProjectileTemplates.Get(kind);
            // Kinds without a projectile template are skipped, so a template that went missing
            // would pass unseen here; the total after the loop catches it.
            if (template == null) continue;
            found++;
            Assert.Same(template, Resources.Load<Template>(template.path));
            var bullet = EngineObject.Instantiate<BaseBullet>(template)!;
            // A pool kind is named after its projectile's class, apart from the two spelled out
            // here. A new kind has to follow that rule or get its own arm.
            string expected = kind switch { PoolKind.BulletFireBall => nameof(FireBall), PoolKind.BulletBomb => nameof(Bomb), _ => kind.ToString() };
            Assert.Equal(expected, bullet.GetType().Name);
            Assert.Same(template, bullet.template);
            Assert.NotNull(bullet.GetComponent<Collider2D>());
            // Bombs fall under gravity; every other projectile flies by its own code.
            Assert.Equal(RigidbodyType2D.Kinematic == bullet.rigid!.bodyType, kind is not (PoolKind.BulletBomb or PoolKind.BombSupportSkill));
        }
        // Must be raised or lowered together with the number of kinds that have a template.
        Assert.Equal(35, found);
    }
}
