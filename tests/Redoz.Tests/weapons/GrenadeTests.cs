/*
 * Checks hand grenades from throw to pool: what sets them off, how damage falls with distance, how
 * kills are counted and how the object is reused. NewGrenade takes one from the pool and loads its
 * stats through Init, and Record builds the attack that it carries. The blast cases use BlowAt,
 * which skips the flight and calls Explode directly; the throwing cases call Active with a real
 * velocity and let physics decide. Victims are TestDummy units whose recorded hits and damage are
 * compared with worked-out values.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>Hand grenades: the throw, when they blow, the blast falloff, the mended blast and kill count, the pool.</summary>
[Collection("GameData")]
public class GrenadeTests
{
    private const float DAMAGE = 40f;
    private const float RADIUS = 1.5f;

    /// <summary>
    /// Init comes after Take because a grenade from the pool may still hold the level and stats of
    /// an earlier use.
    /// </summary>
    private static BaseGrenade NewGrenade(int id = StaticValue.GRENADE_ID_F1, int level = 1)
    {
        var grenade = BaseGrenade.Take(GrenadeTemplates.Get(id)!);
        grenade.Init(level);
        return grenade;
    }

    private static AttackData Record(BaseUnit thrower, float damage = DAMAGE, float radius = RADIUS) =>
        new(thrower, damage, radius, false, WeaponType.Grenade, StaticValue.GRENADE_ID_F1);

    /// <summary>Puts a still grenade at <paramref name="at"/>, lets physics see the scene, and blows it.</summary>
    private static void BlowAt(BattleWorld world, BaseGrenade grenade, AttackData record, Vector2 at)
    {
        grenade.Active(record, at, Vector2.Zero, null);
        // Switching the body off keeps the grenade exactly at the given point during the next
        // frame; a small fall would alter the distances that the expected damage rests on.
        if (grenade.rigid != null) grenade.rigid.simulated = false;
        world.host.RunFrame();
        grenade.Explode();
    }

    /// <summary>
    /// Up to 0.5 the factor is 1; from there it drops in a straight line to 0.6 at the radius of
    /// 1.5, that is 1 - 0.4 × (distance - 0.5). So 1.0 gives 0.8 and 1.4 gives 0.64. At 1.7 the
    /// centre is outside, but the 0.6 wide body reaches in to 1.4, so it is still hit, with the
    /// factor held at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.0f, 0.8f)]
    [InlineData(1.4f, 0.64f)]
    [InlineData(1.7f, 0.6f)]
    public void TheBlast_FallsOffWithDistance_FullInsideHalfAUnit_ThenDownToSixtyPercentAtTheRadius(float distance, float factor)
    {
        using var world = BattleWorld.Start();
        var thrower = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var victim = TestDummy.Spawn(world, new Vector2(distance, 0f), new Vector2(0.6f, 0.6f));
        BlowAt(world, NewGrenade(), Record(thrower), Vector2.Zero);
        var hit = Assert.Single(victim.hits);
        Assert.Equal(DAMAGE * factor, hit.damage, 3);
        Assert.Equal(WeaponType.Grenade, hit.weapon);
    }

    [Fact]
    public void TwoVictimsAtTheEdge_TheSecondTakesTheCompoundedFactor()
    {
        using var world = BattleWorld.Start();
        var thrower = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var a = TestDummy.Spawn(world, new Vector2(1.6f, 0f), new Vector2(0.6f, 0.6f));
        var b = TestDummy.Spawn(world, new Vector2(-1.6f, 0f), new Vector2(0.6f, 0.6f));
        BlowAt(world, NewGrenade(), Record(thrower), Vector2.Zero);
        // Which of the two is hit first is not fixed, so the amounts are sorted instead of being
        // tied to a dummy.
        var taken = a.damages.Concat(b.damages).OrderByDescending(d => d).ToArray();
        Assert.Equal(2, taken.Length);
        Assert.Equal(DAMAGE * 0.6f, taken[0], 3);
        // The reduction carries over from one victim to the next: 40 × 0.6 = 24 for the first,
        // then 24 × 0.6 = 14.4 for the second.
        Assert.Equal(DAMAGE * 0.36f, taken[1], 3);
    }

    [Fact]
    public void AUnitWithSeveralCollidersInRange_IsHurtOnce()
    {
        using var world = BattleWorld.Start();
        var thrower = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var victim = TestDummy.Spawn(world, new Vector2(0.4f, 0f), new Vector2(0.4f, 0.4f));
        for (int i = 0; i < 3; i++)
        {
            var part = new GameObject("Limb " + i) { layer = BattleLayers.ENEMY_BODY };
            part.transform.SetParent(victim.transform, false);
            // The limbs sit 0.3, 0.6 and 0.9 above the body, all within the radius of 1.5, so the
            // blast meets four colliders of one unit.
            part.transform.localPosition = new Vector3(0f, 0.3f * (i + 1), 0f);
            part.AddComponent<CircleCollider2D>().radius = 0.15f;
        }
        BlowAt(world, NewGrenade(), Record(thrower), Vector2.Zero);
        Assert.Single(victim.hits);
        // The unit's centre is 0.4 away, inside the zone of full damage, so the single hit is the
        // whole 40.
        Assert.Equal(DAMAGE, victim.TotalDamage, 3);
    }

    [Fact]
    public void TheKillCount_CountsOnlyEnemiesTheBlastKilled()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.GrenadeKillEnemyAtOnce);
        var thrower = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        // At 5 health these die wherever they come in the order: even after the factors of all the
        // other victims, more than 28 of the 40 damage is left.
        var killed = Enumerable.Range(0, 3).Select(i => TestDummy.Spawn(world, new Vector2(-0.6f + 0.6f * i, 0f), new Vector2(0.4f, 0.4f), hp: 5f)).ToArray();
        var alreadyDead = TestDummy.Spawn(world, new Vector2(0f, 0.8f), new Vector2(0.4f, 0.4f), hp: 5f);
        // Dead before the blast though in range, so counting dead units afterwards would wrongly
        // give four.
        alreadyDead.isDead = true;
        var survivor = TestDummy.Spawn(world, new Vector2(0f, -0.8f), new Vector2(0.4f, 0.4f));
        var grenade = NewGrenade();
        BlowAt(world, grenade, Record(thrower), Vector2.Zero);

        Assert.All(killed, k => Assert.True(k.isDead));
        Assert.False(survivor.isDead);
        // One event for the whole blast, with the count as its payload, not one event for each
        // kill.
        Assert.Equal(new[] { 3 }, log.Payloads<int>(EventID.GrenadeKillEnemyAtOnce));
        Assert.Equal(3, grenade.LastKillCount);
    }

    [Fact]
    public void ABlastThatHitsNothing_StillPostsZero_AndShowsItsBang()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.GrenadeKillEnemyAtOnce);
        var thrower = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        BlowAt(world, NewGrenade(), Record(thrower), Vector2.Zero);
        // The event is posted even with nobody in range, so a listener hears of each blast, with 0
        // for a miss.
        Assert.Equal(new[] { 0 }, log.Payloads<int>(EventID.GrenadeKillEnemyAtOnce));
        var bang = Assert.Single(GameTestHost.Live<EffectTextBANG>());
        Assert.True(bang.IsShowing);
        // The blast is at y 0, so the text's height is the offset itself.
        Assert.Equal(BaseGrenade.TEXT_OFFSET_Y, bang.transform.position.Y, 1);
        Assert.True(world.camera.shakeAmount > 0f);
    }

    [Fact]
    public void ThrownIntoAnEnemy_ItBlowsAtOnce()
    {
        using var world = BattleWorld.Start();
        var thrower = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var enemy = TestDummy.Spawn(world, new Vector2(0f, 0f), new Vector2(0.8f, 2f));
        var grenade = NewGrenade();
        // The enemy's near side is at x -0.4, 1.6 from the start; at 8 units a second that is
        // about 0.2 s, and no ground is there to start the delay instead.
        grenade.Active(Record(thrower), new Vector2(-2f, 0.2f), new Vector2(8f, 1f), null);
        Assert.True(world.host.RunUntil(() => !grenade.IsActive, 60), "it blew");
        Assert.Single(enemy.hits);
    }

    [Fact]
    public void LandingOnTheGround_ItBlowsHalfASecondLater_EvenRollingOn_AndTheSoldierDoesNotSetItOff()
    {
        using var world = BattleWorld.Start();
        var thrower = TestGunner.Spawn(world, new Vector2(-3f, 0.2f));
        var ground = new GameObject("Ground") { layer = BattleLayers.GROUND };
        ground.transform.position = new Vector3(0f, -1f, 0f);
        // Wide enough that the grenade is still rolling on it when the delay runs out; the surface
        // is at y -0.75.
        ground.AddComponent<BoxCollider2D>().size = new Vector2(40f, 0.5f);
        var grenade = NewGrenade();
        // Thrown from inside the soldier: it passes him by.
        grenade.Active(Record(thrower), new Vector2(-3f, 0.2f), new Vector2(1.5f, 0.5f), null);
        world.host.RunSeconds(0.2f);
        Assert.False(grenade.isExploding, "still in the air: the soldier did not set it off");
        // isExploding turns true on landing and marks the delay as running; the blast itself comes
        // when IsActive goes false.
        Assert.True(world.host.RunUntil(() => grenade.isExploding, 120), "it lands");
        float landed = Time.time;
        Assert.True(world.host.RunUntil(() => !grenade.IsActive, 60));
        // The window is roughly one frame early to three frames late, since landing and blast are
        // only noticed at whole frames.
        Assert.InRange(Time.time - landed, BaseGrenade.DELAY_EXPLODE - 0.02f, BaseGrenade.DELAY_EXPLODE + 0.05f);
    }

    [Fact]
    public void Deactive_IsIdempotent_TheGrenadeEntersItsPoolOnce_AndComesBackFromIt()
    {
        using var world = BattleWorld.Start();
        var thrower = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var grenade = NewGrenade();
        BlowAt(world, grenade, Record(thrower), Vector2.Zero);
        // The blast has already sent the grenade back, so these two calls must leave the pool's
        // count at 1.
        grenade.Deactive();
        grenade.Deactive();
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.BaseGrenade));
        Assert.False(grenade.gameObject.activeSelf);
        Assert.Same(PoolingController.Instance.groupGrenade, grenade.transform.parent);
        // Create hands out the pooled object before making a new one, which empties the pool
        // again.
        Assert.Same(grenade, grenade.Create());
        Assert.Equal(0, PoolingController.Instance.Count(PoolKind.BaseGrenade));
    }

    [Fact]
    public void Init_LoadsTheBattleGrenadeAssetForTheLevel_WhateverTheId()
    {
        using var world = BattleWorld.Start();
        var festive = NewGrenade(StaticValue.GRENADE_ID_TET_HOLIDAY, 3);
        var expected = StatsAssetLoader.Load<SO_GrenadeStats>(StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, 3)!;
        // Same compares references, so this holds only while the loader returns one shared object
        // for a path and level. The path is the general grenade path, not one chosen by the id.
        Assert.Same(expected, festive.baseStats);
        Assert.Equal(3, festive.level);
    }
}
