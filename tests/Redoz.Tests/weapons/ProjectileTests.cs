/*
 * Fires projectiles through small hand-built scenes and checks whom they hit, for how much, and
 * how they end. A typical test starts a BattleWorld, places a shooter and targets on a line, takes
 * a projectile from PoolingController, calls Active with an AttackData record, then runs the host
 * until IsActive turns false. Positions are chosen so that the path itself proves the rule, for
 * example a friend standing between the muzzle and the player. The later tests fire through an
 * equipped gun instead, to cover its stun roll, facing and muzzle flash.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>Projectiles: the base rule, the special kinds, the pools.</summary>
[Collection("GameData")]
public class ProjectileTests
{
    /// <summary>
    /// Makes a bare transform to stand in for a gun's muzzle; its position and rotation set where a
    /// shot starts and which way it heads.
    /// </summary>
    private static Transform Point(Vector2 at, float angle = 0f)
    {
        var t = new GameObject("Release Point").transform;
        t.position = new Vector3(at, 0f);
        t.rotation = angle;
        return t;
    }

    /// <summary>
    /// The wall is centred on y = 0 and 0.3 wide, so at x = -1 it spans -1.15 to -0.85 and, at the
    /// default height, reaches from -2 to 2. Its GROUND layer is what marks it as terrain.
    /// </summary>
    private static GameObject Wall(float x, float height = 4f)
    {
        var wall = new GameObject("Wall") { layer = BattleLayers.GROUND };
        wall.transform.position = new Vector3(x, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, height);
        return wall;
    }

    /// <summary>
    /// Takes from the pool instead of instantiating, so pool counts and reuse can be checked
    /// afterwards. The record is passed on as the same reference, which lets tests use Assert.Same
    /// on what the target received.
    /// </summary>
    private static T Fire<T>(PoolKind kind, AttackData record, Vector2 from, float speed, float angle = 0f) where T : BaseBullet
    {
        var bullet = PoolingController.Instance.Take<T>(kind, ProjectileTemplates.Get(kind)!);
        bullet.Active(record, Point(from, angle), speed, null);
        return bullet;
    }

    [Fact]
    public void APlayerBulletTakesThePlayersSide_HitsTheEnemy_AndReturnsToItsPoolOnce()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var enemy = TestDummy.Spawn(world, new Vector2(0f, 0f));
        var record = new AttackData(shooter, 3f);
        var bullet = Fire<BulletUzi>(PoolKind.BulletUzi, record, new Vector2(-3f, 0f), 15f);
        Assert.Equal(BattleTags.BULLET_REDOZ, bullet.tag);
        Assert.Equal(BattleLayers.BULLET_REDOZ, bullet.gameObject.layer);

        Assert.True(world.host.RunUntil(() => !bullet.IsActive, 60));
        Assert.Same(record, Assert.Single(enemy.hits));
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.BulletUzi));
        // The bullet is already back in its pool here. A repeated return must not add it again, or
        // two later shots would be handed the same object.
        bullet.Deactive();
        bullet.Deactive();
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.BulletUzi));
        Assert.Same(PoolingController.Instance.groupBullet, bullet.transform.parent);
        Assert.Same(bullet, PoolingController.Instance.Take<BulletUzi>(PoolKind.BulletUzi, ProjectileTemplates.BulletUzi));
    }

    [Fact]
    public void EnemyProjectiles_PassEnemies_AndHitOnlyThePlayer()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.EnemyShootHitPlayer);
        var player = TestGunner.Spawn(world, new Vector2(3f, 0f));
        var shooter = TestDummy.Spawn(world, new Vector2(-5f, 0f));
        // The friend at x = -1 stands between the muzzle at -4 and the player at 3, so the bullet
        // has to cross it to score.
        var friend = TestDummy.Spawn(world, new Vector2(-1f, 0f));
        var record = new AttackData(shooter, 2f);
        var bullet = Fire<BulletRifle>(PoolKind.BulletRifle, record, new Vector2(-4f, 0f), 12f);
        Assert.Equal(BattleTags.BULLET_ENEMY, bullet.tag);
        Assert.Equal(BattleLayers.BULLET_ENEMY, bullet.gameObject.layer);

        Assert.True(world.host.RunUntil(() => !bullet.IsActive, 90));
        Assert.Empty(friend.hits);
        Assert.Same(record, Assert.Single(player.hitsTaken));
        Assert.Equal(1, log.Count(EventID.EnemyShootHitPlayer));
    }

    [Fact]
    public void EveryEnemyAndBossProjectileKind_HasAPoolOfItsOwnClass_AndHitsThePlayer()
    {
        var kinds = new[]
        {
            PoolKind.BulletRifle, PoolKind.BulletPistol, PoolKind.BulletSniper, PoolKind.BulletTank, PoolKind.HomingMissile,
            PoolKind.BulletPlasma, PoolKind.Torpedo, PoolKind.BulletSpider, PoolKind.BulletBazooka, PoolKind.BulletBossMegatron,
            PoolKind.RocketBossSubmarine, PoolKind.BulletPoisonBossVenom, PoolKind.BulletBossProfessor,
        };
        using var world = BattleWorld.Start();
        var player = TestGunner.Spawn(world, new Vector2(2f, 0f));
        var shooter = TestDummy.Spawn(world, new Vector2(-6f, 3f));
        foreach (var kind in kinds)
        {
            // One player serves the whole loop, so earlier hits must go before the count of
            // exactly one is checked.
            player.hitsTaken.Clear();
            var template = ProjectileTemplates.Get(kind)!;
            // Instantiated straight from the template, so the pool count of 1 below can only come
            // from the projectile returning itself to the pool of its own kind.
            var bullet = EngineObject.Instantiate<BaseBullet>(template)!;
            // This rocket flies to a destination, here the player's position, which has to be set
            // before Active.
            if (bullet is RocketBossSubmarine sub) sub.destination = new Vector3(2f, 0f, 0f);
            bullet.Active(new AttackData(shooter, 1f), Point(new Vector2(-2f, 0f)), 10f, null);
            Assert.True(world.host.RunUntil(() => !bullet.IsActive, 90), kind + " ends");
            Assert.True(player.hitsTaken.Count == 1, kind + " hits the player once");
            Assert.Equal(1, PoolingController.Instance.Count(kind));
        }
    }

    [Fact]
    public void ABulletThatTouchesAWall_ShowsItsImpact_AndEndsWithoutDamage()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        Wall(-1f);
        var enemy = TestDummy.Spawn(world, new Vector2(1f, 0f));
        var bullet = Fire<BulletMachineGunM4>(PoolKind.BulletMachineGunM4, new AttackData(shooter, 3f), new Vector2(-3f, 0f), 15f);
        Assert.True(world.host.RunUntil(() => !bullet.IsActive, 60));
        // The limit of -0.5 lies beyond the wall's far face at -0.85, leaving room for a step of
        // overshoot, yet well short of the enemy at x = 1.
        Assert.True(bullet.transform.position.X < -0.5f, "it stopped at the wall");
        Assert.Empty(enemy.hits);
        Assert.True(EffectController.Instance!.fxBulletImpact!.particleCount > 0, "the impact shows");
    }

    [Fact]
    public void AnAwpRound_PiercesThreeEnemies_At100_85And59Point5Percent_AndWallsDoNotStopIt()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var enemies = new[] { -3f, -1f, 1f, 3f }.Select(x => TestDummy.Spawn(world, new Vector2(x, 0f))).ToArray();
        // The wall stands between the second enemy at -1 and the third at 1, so the third hit
        // proves that the round went through it.
        Wall(0f);
        var bullet = Fire<BulletAWP>(PoolKind.BulletAWP, new AttackData(shooter, 100f), new Vector2(-5f, 0f), 30f);
        Assert.True(world.host.RunUntil(() => !bullet.IsActive, 60));
        // The reductions compound: 100 × 0.85 = 85, then 85 × 0.7 = 59.5. Rounding to three
        // decimals absorbs float error, and Single also checks that no enemy is hit twice.
        Assert.Equal(new[] { 100f, 85f, 59.5f }, enemies.Take(3).Select(e => MathF.Round(Assert.Single(e.damages), 3)).ToArray());
        Assert.Empty(enemies[3].hits);
        Assert.Equal(3, bullet.hitEnemies);
    }

    [Fact]
    public void AShotgunBlast_PassesThroughEveryEnemyWithinItsDistance()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        // Measured from the muzzle at x = -5, these stand 1, 2 and 2.5 units away, while the one
        // beyond stands at 5.
        var inReach = new[] { -4f, -3f, -2.5f }.Select(x => TestDummy.Spawn(world, new Vector2(x, 0f))).ToArray();
        var beyond = TestDummy.Spawn(world, new Vector2(0f, 0f));
        var bullet = Fire<BulletShotgun>(PoolKind.BulletShotgun, new AttackData(shooter, 5f), new Vector2(-5f, 0f), 14f);
        Assert.True(world.host.RunUntil(() => !bullet.IsActive, 60));
        Assert.All(inReach, e => Assert.Single(e.hits));
        Assert.Empty(beyond.hits);
        // Subtracting -5 gives the distance travelled from the muzzle. The bullet moves in steps,
        // so it may end slightly past its distance; at 60 steps a second, a speed of 14 covers
        // about 0.23 per step, inside the 0.3 allowed.
        Assert.InRange(bullet.transform.position.X - -5f, bullet.distance, bullet.distance + 0.3f);
    }

    [Fact]
    public void ARocketWithNoEnemyInReach_FliesStraightUntilItLeavesTheScreen()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        // Thirty units to the right and five up: too far to be picked as a target, and off the
        // straight path.
        var far = TestDummy.Spawn(world, new Vector2(-6f + 30f, 5f));
        var rocket = PoolingController.Instance.Take<BulletRocketChaser>(PoolKind.BulletRocketChaser, ProjectileTemplates.BulletRocketChaser);
        // The extra vector is where the rocket goes while it prepares. It is released at y = 0, so
        // reading y = 0.5 afterwards shows that it got there.
        rocket.Active(new AttackData(shooter, 5f, 1.5f), new Vector2(-4.5f, 0.5f), Point(new Vector2(-5f, 0f)), 9f, null);
        world.host.RunSeconds(BulletRocketChaser.PREPARE_SECONDS + 0.05f);
        Assert.True(rocket.isReady);
        Assert.Null(rocket.target);
        Assert.Equal(0.5f, rocket.transform.position.Y, 2);
        Assert.True(world.host.RunUntil(() => !rocket.IsActive, 120));
        // An unchanged height at the end shows that the rocket never turned towards the far enemy.
        Assert.Equal(0.5f, rocket.transform.position.Y, 2);
        Assert.True(rocket.transform.position.X > world.camera.right.position.X);
        Assert.Empty(far.hits);
    }

    [Fact]
    public void ARocket_HomesOnTheNearestEnemy_AndBlastsTheUnitsAroundIt()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var target = TestDummy.Spawn(world, new Vector2(0f, 2f));
        // Only 0.9 from the target, so inside the 1.5 blast radius; the distant dummy is about 6.4
        // away from the target.
        var neighbour = TestDummy.Spawn(world, new Vector2(0.9f, 2f));
        var distant = TestDummy.Spawn(world, new Vector2(5f, -2f));
        var rocket = PoolingController.Instance.Take<BulletRocketChaser>(PoolKind.BulletRocketChaser, ProjectileTemplates.BulletRocketChaser);
        rocket.Active(new AttackData(shooter, 10f, 1.5f), new Vector2(-4.5f, 0.5f), Point(new Vector2(-5f, 0f)), 9f, null);
        Assert.True(world.host.RunUntil(() => !rocket.IsActive, 120));
        Assert.Single(target.hits);
        Assert.Single(neighbour.hits);
        Assert.Empty(distant.hits);
        // The factors compound on the shared record in whichever order the query listed the two.
        var at = WeaponMath.Flat(rocket.transform.position);
        // Whichever unit is hit second carries both factors, so the smaller of the two damages is
        // the one to compare. With falloffs of 0.8 and 0.6, say, the pair would read 8 and 4.8 or
        // 6 and 4.8, and the minimum is 4.8 either way.
        float both = 10f * WeaponMath.BlastFalloff(Vector2.Distance(at, target.BodyCenterPoint), 1.5f) * WeaponMath.BlastFalloff(Vector2.Distance(at, neighbour.BodyCenterPoint), 1.5f);
        Assert.Equal(both, MathF.Min(target.damages[0], neighbour.damages[0]), 3);
    }

    [Fact]
    public void ASplitBullet_BurstsIntoFiveChildren_ThatNeverHurtTheEnemyThatSplitIt()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var splitter = TestDummy.Spawn(world, new Vector2(-2f, 0f), new Vector2(1.2f, 1.2f));
        // A wide, thin target above the burst, spanning x from -3.5 to -0.5, to catch children
        // that fly upwards.
        var above = TestDummy.Spawn(world, new Vector2(-2f, 2.5f), new Vector2(3f, 0.5f));
        var record = new AttackData(shooter, 14f);
        var main = PoolingController.Instance.Take<BulletSplitGun>(PoolKind.BulletSplitGun, ProjectileTemplates.BulletSplitGun);
        // The record's 14 is the main bullet's damage and the 7 is what each child deals, which
        // the last assertions tell apart.
        main.Active(record, Point(new Vector2(-5f, 0f)), 15f, 7f, true, null, PoolingController.Instance.groupBullet);
        Assert.True(world.host.RunUntil(() => !main.IsActive, 60));
        // The spent main bullet is still a live object in the pool, so the filter on IsActive is
        // what leaves just the children.
        var children = GameTestHost.Live<BulletSplitGun>().Where(b => b.IsActive).ToList();
        Assert.Equal(5, children.Count);
        Assert.All(children, c => Assert.False(c.isSplit));
        Assert.All(children, c => Assert.Same(splitter, c.firstHitUnit));
        world.host.RunSeconds(1f);
        // A single 14 and no 7 shows that the children, though born at the splitter, skip the unit
        // held in firstHitUnit.
        Assert.Equal(new[] { 14f }, splitter.damages);
        Assert.NotEmpty(above.damages);
        Assert.All(above.damages, d => Assert.Equal(7f, d));
    }

    [Theory]
    [InlineData(GameMode.Campaign, false)]
    [InlineData(GameMode.Survival, true)]
    public void ABulletThatTracksItsLifetime_DiesOfAgeOnlyInSurvival(GameMode mode, bool diesOfAge)
    {
        using var world = BattleWorld.Start(mode);
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var bullet = PoolingController.Instance.Take<BulletUzi>(PoolKind.BulletUzi, ProjectileTemplates.BulletUzi);
        bullet.isTrackingLifeTime = true;
        // The age limit of 0.3 is shorter than the 0.4 seconds run below. At speed 2 the bullet
        // covers only 0.8 units of empty space in that time, so nothing but age can end it.
        bullet.lifeTime = 0.3f;
        bullet.Active(new AttackData(shooter, 1f), Point(new Vector2(-5f, 0f)), 2f, null);
        world.host.RunSeconds(0.4f);
        Assert.Equal(!diesOfAge, bullet.IsActive);
    }

    [Fact]
    public void AFireBall_GrowsToTwice_AndBurnsWhatItPassesEveryTick()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var enemy = TestDummy.Spawn(world, new Vector2(-2f, 0f), new Vector2(2f, 1f));
        var ball = PoolingController.Instance.Take<FireBall>(PoolKind.BulletFireBall, ProjectileTemplates.FireBall);
        // Speed 3, a burn tick of 0.1 seconds and a reach of 6, so a ball released at x = -5 ends
        // near x = 1, as the last assertion checks.
        ball.Active(new AttackData(shooter, 2f), Point(new Vector2(-5f, 0f)), 3f, 0.1f, 6f, null);
        world.host.RunSeconds(1.6f);
        Assert.Equal(FireBall.MAX_SCALE, ball.transform.localScale.X, 3);
        // The enemy spans x from -3 to -1. The ball's centre crosses those 2 units in about 0.67
        // seconds, roughly six ticks, and its own growing size adds more, hence a range and not an
        // exact count.
        Assert.InRange(enemy.hits.Count, 5, 13);
        Assert.True(world.host.RunUntil(() => !ball.IsActive, 120));
        Assert.InRange(ball.transform.position.X, 0.9f, 1.1f);
    }

    [Fact]
    public void TheTeslaMiniGun_RollsItsStunIntoTheRecord()
    {
        using var world = BattleWorld.Start();
        // Registered before Equip so that the gun picks up these stats. A stun chance of 100 makes
        // the roll certain, which keeps the test repeatable.
        Resources.Register(string.Format(GunTeslaMini.PATH_STATS, 1), new SO_GunTeslaMiniStats { _damage = 1f, _attackTimePerSecond = 5f, _bulletSpeed = 10f, _stunChance = 100f, _stunDuration = 0.8f });
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var gun = gunner.Equip(StaticValue.GUN_ID_TESLA_MINI);
        // Placed at the fire point's height so that a level shot meets it.
        var enemy = TestDummy.Spawn(world, new Vector2(-2f, gun.firePoint!.position.Y));
        gun.Attack(gunner.GetGunAttackData());
        Assert.True(world.host.RunUntil(() => enemy.hits.Count > 0, 60));
        var debuff = Assert.Single(enemy.hits[0].debuffs!);
        Assert.Equal(DebuffType.Stun, debuff.type);
        Assert.Equal(new[] { 0.8f }, enemy.stuns);
    }

    [Fact]
    public void AGunFacingLeft_FiresLeft()
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(3f, 0f));
        gunner.FaceLeft();
        var gun = gunner.Equip(StaticValue.GUN_ID_SCAR_H);
        var enemy = TestDummy.Spawn(world, new Vector2(0f, gun.firePoint!.position.Y));
        gun.Attack(gunner.GetGunAttackData());
        var bullet = Assert.Single(GameTestHost.Live<BulletScarHGun>(), b => b.IsActive);
        // Allows a tilt of about 8 degrees from straight left, so slight spread does not fail the
        // test.
        Assert.True(bullet.Right.X < -0.99f);
        Assert.True(world.host.RunUntil(() => enemy.hits.Count == 1, 60));
    }

    [Fact]
    public void TheMuzzleFlash_ShowsOnAShot_AndGoesAfterATenthOfASecond()
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var gun = gunner.Equip(StaticValue.GUN_ID_M4);
        gun.Attack(gunner.GetGunAttackData());
        var muzzle = gun.muzzle!;
        Assert.True(muzzle.isActive && muzzle.gameObject.activeSelf && muzzle.sprite!.enabled);
        Assert.Equal(gun.muzzlePoint!.position, muzzle.transform.position);
        world.host.RunSeconds(0.12f);
        Assert.False(muzzle.isActive);
        Assert.False(muzzle.gameObject.activeSelf);
    }

    [Fact]
    public void LobbedShells_LandWhereTheyWereAimed_AndBlastThePlayer()
    {
        using var world = BattleWorld.Start();
        var player = TestGunner.Spawn(world, new Vector2(2f, -1f));
        var tank = TestDummy.Spawn(world, new Vector2(-6f, -1f));
        var ground = new GameObject("Ground") { layer = BattleLayers.GROUND };
        // With a height of 0.5 the ground's top is at y = -1.35, just under the height of the aim
        // point.
        ground.transform.position = new Vector3(0f, -1.6f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(40f, 0.5f);
        var shell = PoolingController.Instance.Take<BulletTankCannon>(PoolKind.BulletTankCannon, ProjectileTemplates.BulletTankCannon);
        shell.Active(new AttackData(tank, 6f, 1.2f), Point(new Vector2(-4f, -1f), 50f), new Vector3(2f, -1f, 0f), null);
        Assert.True(world.host.RunUntil(() => !shell.IsActive, 240));
        // The range reaches further on the near side of x = 2, since the shell can burst on the
        // player's body before it gets to the aim point.
        Assert.InRange(shell.transform.position.X, 1f, 2.5f);
        Assert.Single(player.hitsTaken);
    }
}
