/*
 * Checks how GunKamePower charges and fires. Two inputs have to meet: Shoot(true) starts the
 * charge, and Attack arms the gun, so that a shot leaves when the charge is full or when
 * Shoot(false) lets go. The cases call these two directly or let TestGunner.Press drive them, then
 * inspect the live BulletKamePower objects returned by Shots. Armed builds the common scene.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>The charged energy gun: charge by holding, full shots every charge time, a partial shot on release.</summary>
[Collection("GameData")]
public class ChargedShotTests
{
    /// <summary>
    /// The caller takes over the world and must dispose of it, which each case does with a using
    /// declaration right after this call.
    /// </summary>
    private static (BattleWorld world, TestGunner gunner, GunKamePower gun) Armed()
    {
        var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-4f, 0f));
        var gun = (GunKamePower)gunner.Equip(StaticValue.GUN_ID_KAME_POWER);
        return (world, gunner, gun);
    }

    /// <summary>
    /// Filters on IsActive so that a ball that has already ended is not counted as a shot.
    /// </summary>
    private static List<BulletKamePower> Shots() => GameTestHost.Live<BulletKamePower>().Where(b => b.IsActive).ToList();

    [Fact]
    public void ALetGoAfterAShortCharge_FiresAtHalfCharge_HalfDamageHalfSpeedHalfSize()
    {
        var (world, gunner, gun) = Armed();
        using var _ = world;
        gun.Shoot(true);
        Assert.True(gun.isCharging);
        Assert.True(gun.chargeEffect!.activeSelf, "the charge glows");
        // Arms the gun with the attack data the shot will carry. Without this the release further
        // down would fire nothing.
        gun.Attack(gunner.GetGunAttackData());
        world.host.RunSeconds(0.2f);
        gun.Shoot(false);

        var shot = Assert.Single(Shots());
        var stats = (SO_GunKamePowerStats)gun.baseStats!;
        // Damage, speed and size all scale by this one factor, so 0.5 halves each of them.
        Assert.Equal(0.5f, shot.percentCharge);
        Assert.Equal(stats.Damage * 0.5f, shot.attackData!.damage, 3);
        Assert.Equal(stats.BulletSpeed * 0.5f, shot.moveSpeed, 3);
        Assert.Equal(0.5f, shot.transform.localScale.X, 3);
        Assert.False(gun.isCharging);
        // The shot uses up the arming: another one needs a new Attack.
        Assert.False(gun.isReadyShoot);
        Assert.False(gun.chargeEffect.activeSelf);
    }

    [Fact]
    public void HoldingWithTheCadenceArmingIt_FiresOneFullShotEveryChargeTime()
    {
        var (world, gunner, gun) = Armed();
        using var _ = world;
        float charge = gun.ChargeTime;
        gun.isInfinityAmmo = false;
        gun.ammo = 50;
        // A ball stays live over many frames, but each shot has its own AttackData, so a set of
        // them counts every shot once.
        var seen = new HashSet<AttackData>();
        TestGunner.Press(true);
        // Three charge times plus 0.05 s at 60 frames a second. With a charge of 1 s that is 183
        // frames: enough for a third shot, far too few for a fourth.
        for (int frame = 0; frame < (int)((charge * 3f + 0.05f) * 60f); frame++)
        {
            world.host.RunFrame();
            foreach (var shot in Shots())
            {
                Assert.Equal(1f, shot.percentCharge);
                Assert.Equal(gun.baseStats!.Damage, shot.attackData!.damage, 3);
                seen.Add(shot.attackData);
            }
        }
        Assert.Equal(3, seen.Count);
        // One round for each full shot: 50 - 3 = 47.
        Assert.Equal(47, gun.ammo);
    }

    [Fact]
    public void WithoutTheCadenceArmingIt_NothingLeaves()
    {
        var (world, _, gun) = Armed();
        using var __ = world;
        gun.Shoot(true);
        // Long enough for two full charges, so a gun that fired on holding alone would show it.
        world.host.RunSeconds(gun.ChargeTime * 2.2f);
        gun.Shoot(false);
        Assert.Empty(Shots());
    }

    [Fact]
    public void AFullBall_PassesWalls_AndBlastsLargeOnTheFirstEnemy()
    {
        var (world, gunner, gun) = Armed();
        using var _ = world;
        var wall = new GameObject("Wall") { layer = BattleLayers.GROUND };
        wall.transform.position = new Vector3(-2f, 0f, 0f);
        // The wall stands between muzzle and dummy and spans y -2 to 2, so a ball it could stop
        // would not reach the dummy.
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 4f);
        var dummy = TestDummy.Spawn(world, new Vector2(0f, WeaponMath.Flat(gun.firePoint!.position).Y));
        gun.Attack(gunner.GetGunAttackData());
        gun.Shoot(true);
        // Just past a full charge with the trigger still held: the ball leaves by itself, not
        // through a release.
        world.host.RunSeconds(gun.ChargeTime + 0.02f);
        Assert.True(world.host.RunUntil(() => dummy.hits.Count > 0, 60));
        // The total equals one full hit, so the ball and its blast do not both hurt the same
        // enemy.
        Assert.Equal(gun.baseStats!.Damage, dummy.TotalDamage, 3);
        Assert.True(world.camera.shakeAmount > 0f, "a full ball jolts the camera");
    }
}
