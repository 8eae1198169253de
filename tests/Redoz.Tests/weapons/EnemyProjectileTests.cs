/*
 * Runs enemy and boss projectiles one kind at a time and checks the rules that set them apart:
 * what stops them, when they turn, which events they post and what they undo on ending. Most are
 * taken from the pool through Take, launched from a Point, and followed frame by frame until they
 * are no longer active. Fire and SniperLaser are instantiated directly instead. TestGunner or
 * TestSlowPlayer plays the target, and a TestDummy is the attacker named in the AttackData.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>The enemy and boss projectile kinds whose rules differ from the plain bullet.</summary>
[Collection("GameData")]
public class EnemyProjectileTests
{
    /// <summary>
    /// The rotation gives the launch heading in degrees; 0 points to the right, the way these tests
    /// fire.
    /// </summary>
    private static Transform Point(Vector2 at, float angle = 0f)
    {
        var t = new GameObject("Release Point").transform;
        t.position = new Vector3(at, 0f);
        t.rotation = angle;
        return t;
    }

    /// <summary>
    /// The kind picks both the pool and the template for it, so T must be the component that this
    /// template carries.
    /// </summary>
    private static T Take<T>(PoolKind kind) where T : BaseBullet => PoolingController.Instance.Take<T>(kind, ProjectileTemplates.Get(kind)!);

    /// <summary>
    /// The slab is 0.5 thick, so its surface is 0.25 above y.
    /// </summary>
    private static GameObject Ground(float y)
    {
        var ground = new GameObject("Ground") { layer = BattleLayers.GROUND };
        ground.transform.position = new Vector3(0f, y, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(40f, 0.5f);
        return ground;
    }

    [Fact]
    public void ASpike_HangsASecond_ThenFalls_HitsThePlayer_AndSaysSo()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.BossMonkeySpikeHitPlayer, EventID.BossMonkeySpikeDeactive);
        var player = TestGunner.Spawn(world, new Vector2(1f, -2f));
        var boss = TestDummy.Spawn(world, new Vector2(-6f, 0f));
        var spike = Take<Spike>(PoolKind.Spike);
        // Starts at x 1, y 2, straight above the player, who stands at x 1, y -2.
        spike.Active(new AttackData(boss, 3f), 1f, 2f, 6f, null);
        world.host.RunSeconds(0.9f);
        // Still at its starting height after 0.9 s, as the fall begins only after a full second.
        Assert.Equal(2f, spike.transform.position.Y, 3);
        Assert.False(spike.isReady);
        Assert.True(world.host.RunUntil(() => !spike.IsActive, 90));
        Assert.Single(player.hitsTaken);
        Assert.Equal(1, log.Count(EventID.BossMonkeySpikeHitPlayer));
        Assert.Equal(1, log.Count(EventID.BossMonkeySpikeDeactive));
        // The spike has already ended by itself. Ending it again must not post the event a second
        // time.
        spike.Deactive();
        Assert.Equal(1, log.Count(EventID.BossMonkeySpikeDeactive));
    }

    [Fact]
    public void ASpiderShot_WeavesPastTheGround_AndOnlyThePlayerStopsIt()
    {
        using var world = BattleWorld.Start();
        var player = TestGunner.Spawn(world, new Vector2(6f, 0f));
        var spider = TestDummy.Spawn(world, new Vector2(-6f, 0f));
        var wall = new GameObject("Wall") { layer = BattleLayers.GROUND };
        wall.transform.position = new Vector3(0f, 0f, 0f);
        // The wall lies across the path and spans y -2 to 2, so weaving alone does not carry the
        // shot around it.
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 4f);
        var shot = Take<BulletSpider>(PoolKind.BulletSpider);
        shot.Active(new AttackData(spider, 1f), Point(new Vector2(-4f, 0f)), 6f, null);
        float highest = float.MinValue, lowest = float.MaxValue;
        // The heights are sampled inside the condition because it runs on each step; afterwards
        // only the last position would be left.
        Assert.True(world.host.RunUntil(() =>
        {
            highest = MathF.Max(highest, shot.transform.position.Y);
            lowest = MathF.Min(lowest, shot.transform.position.Y);
            return !shot.IsActive;
        }, 120));
        Assert.Single(player.hitsTaken);
        Assert.True(highest - lowest > 0.3f, "it weaves");
    }

    [Fact]
    public void AHomingMissile_FliesStraightFirst_ThenTurnsTowardItsTarget()
    {
        using var world = BattleWorld.Start();
        var player = TestGunner.Spawn(world, new Vector2(0f, -2.5f));
        var heli = TestDummy.Spawn(world, new Vector2(-6f, 3f));
        var missile = Take<HomingMissile>(PoolKind.HomingMissile);
        missile.Active(new AttackData(heli, 1f), Point(new Vector2(-5f, 2f)), 5f, null);
        missile.SetTarget(player.transform);
        // At 80 percent of the delay the heading must still be the launch heading of 0.
        world.host.RunSeconds(missile.delayBeforeChase * 0.8f);
        Assert.Equal(0f, missile.transform.rotation, 3);
        Assert.True(world.host.RunUntil(() => !missile.IsActive, 240));
        // The missile starts at y 2 and the player is at y -2.5, so a straight flight to the right
        // would miss: this hit proves the turn.
        Assert.Single(player.hitsTaken);
        // Both counters are back at zero when the missile ends, because the same object is used
        // again from the pool and must start its next flight with a full delay.
        Assert.Equal(0f, missile.timer);
        Assert.Equal(0f, missile.countTimeOutChase);
    }

    [Fact]
    public void AMissileFan_TurnsEachMissileByFortyFiveDegreesPerIndex()
    {
        using var world = BattleWorld.Start();
        var boss = TestDummy.Spawn(world, new Vector2(-6f, 3f));
        var missile = Take<HomingMissile>(PoolKind.HomingMissile);
        missile.Active(new AttackData(boss, 1f), Point(new Vector2(-5f, 2f), 10f), 5f, null);
        missile.Rotate(-2);
        // The turn is added to the launch heading: 10 + (-2 × 45) = -80.
        Assert.Equal(-80f, missile.transform.rotation, 3);
    }

    [Fact]
    public void TheMegatankRocket_PostsWhetherItHitThePlayer()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.RocketMegatankHitPlayer, EventID.RocketMegatankMissPlayer);
        var player = TestGunner.Spawn(world, new Vector2(2f, -1f));
        var boss = TestDummy.Spawn(world, new Vector2(-6f, -1f));
        // The surface is at -1.6 + 0.25 = -1.35, just under the second rocket's aim point at y
        // -1.3.
        Ground(-1.6f);
        var hit = Take<RocketBossMegatank>(PoolKind.RocketBossMegatank);
        hit.Active(new AttackData(boss, 4f), Point(new Vector2(-4f, -0.5f), 60f), new Vector3(2f, -1f, 0f), null);
        // The first rocket must be finished before the second starts, so that each event belongs
        // to one known flight.
        Assert.True(world.host.RunUntil(() => !hit.IsActive, 240));
        var miss = Take<RocketBossMegatank>(PoolKind.RocketBossMegatank);
        // Aimed 3 units short of the player, so it lands on the ground. The player's single hit is
        // then the first rocket's.
        miss.Active(new AttackData(boss, 4f), Point(new Vector2(-4f, -0.5f), 60f), new Vector3(-1f, -1.3f, 0f), null);
        Assert.True(world.host.RunUntil(() => !miss.IsActive, 240));
        Assert.Single(player.hitsTaken);
        Assert.Equal(1, log.Count(EventID.RocketMegatankHitPlayer));
        Assert.Equal(1, log.Count(EventID.RocketMegatankMissPlayer));
    }

    [Fact]
    public void ABomb_TumblesDown_AndBlowsOnTheGround()
    {
        using var world = BattleWorld.Start();
        var bomber = TestDummy.Spawn(world, new Vector2(-6f, 3f));
        Ground(-2f);
        var bomb = Take<Bomb>(PoolKind.BulletBomb);
        bomb.Active(new AttackData(bomber, 4f), Point(new Vector2(0f, 2f)), 0f, null);
        Assert.True(world.host.RunUntil(() => !bomb.IsActive, 240));
        // The ground's surface is at -2 + 0.25 = -1.75; the range leaves room on both sides for
        // the bomb's own size and the step in which it touches.
        Assert.InRange(bomb.transform.position.Y, -2.5f, -1f);
        Assert.True(world.camera.shakeAmount > 0f);
    }

    [Fact]
    public void TheEnemyFlame_BurnsAndSlowsThePlayerInsideIt_AndLetsGoWhenItGoesOut()
    {
        using var world = BattleWorld.Start();
        var player = TestSlowPlayer.Spawn(world, new Vector2(1f, 0f));
        var owner = TestDummy.Spawn(world, new Vector2(-1f, 0f));
        var fire = EngineObject.Instantiate<Fire>(ProjectileTemplates.Fire)!;
        fire.owner = owner;
        fire.transform.position = new Vector3(-0.8f, 0f, 0f);
        fire.timeApplyDamage = 0.2f;
        fire.slowPercent = 0.25f;
        fire.Active();
        world.host.RunSeconds(1.05f);
        // One entry after about five burns: the slow is put on once at entry, not once a tick,
        // otherwise the list would hold several.
        Assert.Equal(new[] { 0.25f }, player.slows);
        // 1.05 s at 0.2 s a tick is 5.25, so five burns, or four if the first comes late.
        Assert.InRange(player.hitsTaken.Count, 4, 5);
        Assert.All(player.hitsTaken, h => Assert.Same(owner, h.attacker));
        // Going out has to take back what entering put on: the slow is removed and the victim
        // forgotten, even though the player has not moved.
        fire.Deactive();
        Assert.Empty(player.slows);
        Assert.Empty(fire.victims);
        int hits = player.hitsTaken.Count;
        // More than two ticks' time with the player still in place, to show that the burning has
        // stopped.
        world.host.RunSeconds(0.5f);
        Assert.Equal(hits, player.hitsTaken.Count);
    }

    [Fact]
    public void TheSniperLine_RunsToTheFirstThingInItsWay()
    {
        using var world = BattleWorld.Start();
        var sight = EngineObject.Instantiate<SniperLaser>(ProjectileTemplates.SniperLaser)!;
        sight.transform.position = new Vector3(-5f, 0f, 0f);
        var wall = new GameObject("Wall") { layer = BattleLayers.GROUND };
        wall.transform.position = new Vector3(0f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 4f);
        world.host.RunFrames(2);
        Assert.Equal(2, sight.laserRender!.positionCount);
        // The line's second point is its end: the wall is centred at 0 and 0.2 wide, so its near
        // face is at -0.1.
        Assert.Equal(-0.1f, sight.laserRender.GetPosition(1).X, 3);
        wall.SetActive(false);
        world.host.RunFrames(2);
        // With nothing in the way the line has its full range, which also shows that the end is
        // worked out anew as the scene changes.
        Assert.Equal(-5f + sight.laserRange, sight.laserRender.GetPosition(1).X, 3);
    }

    /// <summary>A player stand-in that records the slows put on it.</summary>
    private sealed class TestSlowPlayer : BaseUnit, ISlowableUnit
    {
        /// <summary>
        /// The tag and layer are those of the player, by which the flame can tell its victim. The
        /// body is kinematic so that gravity does not carry the unit out of the fire.
        /// </summary>
        public static readonly Template template = new("Tests/test_slow_player", () =>
        {
            var root = new GameObject("Slow Player") { tag = BattleTags.PLAYER, layer = BattleLayers.REDOZ };
            root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            root.AddComponent<CircleCollider2D>().radius = 0.3f;
            root.AddComponent<TestSlowPlayer>();
            return root;
        });

        public readonly List<float> slows = new();
        public readonly List<AttackData> hitsTaken = new();

        internal static TestSlowPlayer Spawn(BattleWorld world, Vector2 at)
        {
            var unit = EngineObject.Instantiate<TestSlowPlayer>(template)!;
            unit.Active(91, 1, at);
            // Registers the object with the battle's controller, which links a struck game object
            // to its unit.
            world.controller.AddUnit(unit.gameObject, unit);
            return unit;
        }

        public void AddMoveSpeedSlow(float percent) => slows.Add(percent);

        /// <summary>
        /// List.Remove drops the first equal value and ignores one that is missing, so a slow only
        /// goes away if it is lifted with exactly the percentage it was put on with.
        /// </summary>
        public void RemoveMoveSpeedSlow(float percent) => slows.Remove(percent);

        /// <summary>
        /// Only records the hit and takes no health, so the unit cannot die halfway through a
        /// count.
        /// </summary>
        public override void TakeDamage(AttackData attackData) => hitsTaken.Add(attackData);
    }
}
