/*
 * Measures the memory allocated by battle frames, once for hits with their effects and once for
 * enemies going through their pool. Each test builds a world, runs a local Frame function until
 * the pools have filled, then has AllocationMeter measure the same work and expects zero bytes.
 * Further checks make sure that the work really took place.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>The battle core's share of a frame allocates nothing once its pools are warm.</summary>
[Collection("GameData")]
public class BattleFrameAllocationTests
{
    private const int ENEMIES = 20;
    private const int WARM_FRAMES = 120;
    private const int MEASURED_FRAMES = 120;

    [Fact]
    public void FramesOfCriticalHitsNumbersImpactsAndAFollowingShakingCamera_AllocateNothingOnceWarm()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-3, 0));
        world.camera.SetTarget(shooter.transform);
        var enemies = Enumerable.Range(0, ENEMIES).Select(i => world.SpawnEnemy(new Vector2(i * 0.5f, 0))).ToArray();
        foreach (var enemy in enemies)
        {
            // So many hit points keep the enemies alive under a hit in every frame; deaths would
            // change the work being measured.
            enemy.stats.SetStats(1e9f, StatsType.MaxHp);
            enemy.stats.SetStats(1e9f, StatsType.Hp);
        }
        // The caller owns the record, so one record can serve every hit.
        var hit = new AttackData(shooter, 0.5f, 0f, isCritical: true, WeaponType.NormalGun, StaticValue.GUN_ID_UZI);
        var effects = EffectController.Instance!;

        void Frame()
        {
            for (int i = 0; i < enemies.Length; i++) enemies[i].TakeDamage(hit);
            effects.SpawnParticleEffect(EffectObjectName.BulletImpactNormal, enemies[0].BodyCenterPoint);
            world.host.RunFrame();
        }

        for (int i = 0; i < WARM_FRAMES; i++) Frame();
        // The delegate is created before the meter is called, so it isn't part of what the meter
        // measures.
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int i = 0; i < MEASURED_FRAMES; i++) Frame(); });

        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
        // Zero bytes would mean little if nothing had been shown, so the shake, numbers and labels
        // must still be active.
        Assert.True(world.camera.shakeAmount > 0f, "the critical hits keep the camera shaking");
        Assert.True(GameTestHost.Live<TextDamage>().Count(t => t.IsShowing) >= ENEMIES, "numbers are up");
        Assert.True(GameTestHost.Live<EffectTextCRIT>().Count(t => t.IsShowing) >= ENEMIES, "labels are up");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void RecyclingEnemiesThroughTheirPool_AllocatesNothingOnceWarm(int level)
    {
        using var world = BattleWorld.Start();
        // The stats must be registered for this level before the first enemy of that level is
        // spawned.
        Resources.Register(TestEnemy.StatsPath(level), new SO_BaseUnitStats { _hp = BattleWorld.ENEMY_HP, _moveSpeed = 1f, _attackTimePerSecond = 1f });
        var enemies = new TestEnemy[ENEMIES];
        void Frame(int round)
        {
            // Every enemy leaves and the pool hands it out again somewhere else, as a wave respawns.
            for (int i = 0; i < enemies.Length; i++)
            {
                // The slots are null in the very first round, when there is nothing to hand back
                // yet.
                enemies[i]?.Deactive();
                // The position shifts with the round: enemy 4 stands at x = 2 in round 0, 3 in
                // round 1 and 4 in round 2.
                enemies[i] = world.SpawnEnemy(new Vector2(i * 0.5f + round % 3, 0), level);
            }
            world.host.RunFrame();
        }

        for (int i = 0; i < WARM_FRAMES; i++) Frame(i);
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int i = 0; i < MEASURED_FRAMES; i++) Frame(i); });

        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames of {ENEMIES} respawns each");
        Assert.All(enemies, e => Assert.Equal(level, e.level));
        // Pooled and live enemies together must still be 20: more would mean the pool had created
        // extras, and Distinct exposes one enemy handed out twice.
        Assert.Equal(ENEMIES, PoolingController.Instance.Count(TestEnemy.POOL) + enemies.Distinct().Count());
    }
}
