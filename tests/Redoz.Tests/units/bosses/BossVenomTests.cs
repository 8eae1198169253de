/*
 * Tests the poison plant's cycle of laser sweep and poison volley, and the pools that slow and
 * hurt the soldier. StartFight sets the health before the entrance ends, so the first laser
 * already follows the chosen health band; from there the plant goes from laser to volley and back
 * by itself. One test calls the volley directly, and the pool test builds a pool with no plant at
 * all. Results are read from the plant's counters, its log of spits in flight and the soldier's
 * speed modifiers.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.bosses;

/// <summary>The poison plant: its head alone can be hit once it has opened, its laser's sweep, its pools and its volleys.</summary>
[Collection("GameData")]
public sealed class BossVenomTests
{
    private static BossVenom StartFight(BossWorld w, float hpPercent = 1f)
    {
        var plant = w.Spawn<BossVenom>(BossType.Venom);
        w.SetHpPercent(hpPercent);
        // Checked before any frame has run, so the head must be shut from the moment of spawning.
        Assert.False(plant.IsHeadHittable, "the head is shut while it appears");
        Assert.True(w.RunUntil(() => plant.isEntranceDone, 3f), "it opens after a second");
        Assert.True(plant.IsHeadHittable);
        return plant;
    }

    /// <summary>
    /// Counts the slows themselves rather than reading the speed, so two stacked slows would show
    /// up as 2.
    /// </summary>
    private static int MoveSpeedSlows(Redoz soldier) =>
        soldier.listModifier.Count(m => m.stats == StatsType.MoveSpeed && m.value < 0f);

    /// <summary>
    /// Exactly half health still gets the single sweep; the way out and back starts below it. The
    /// volley differs: in the next test, half already gives the rage count.
    /// </summary>
    [Theory]
    [InlineData(0.8f, BossVenom.SCAN_FIRST_SECONDS)]
    [InlineData(0.5f, BossVenom.SCAN_FIRST_SECONDS)]
    [InlineData(0.4f, BossVenom.SCAN_PING_PONG_SECONDS)]
    public void The_laser_sweeps_once_above_half_health_and_out_and_back_below_it(float hpPercent, float sweepSeconds)
    {
        using var w = new BossWorld();
        var plant = StartFight(w, hpPercent);
        Assert.True(w.RunUntil(() => plant.laser!.IsOn, 3f), "the beam lights after its wind-up");
        Assert.Equal(1, plant.lasersFired);
        Assert.True(w.RunUntil(() => !plant.laser!.IsOn, 5f), "the sweep ends");
        // A sweep can only end on a frame, so it may run slightly long: one and a half frames are
        // allowed, 0.025 seconds at 60 frames a second, and nothing short of the set time.
        Assert.InRange(plant.lastScanSeconds, sweepSeconds, sweepSeconds + 1.5f / BossWorld.FRAMES_PER_SECOND);
        Assert.True(plant.poolsPlaced >= 1, "the burnt ground is poisoned");
        Assert.True(w.RunUntil(() => plant.volleys == 1, 2f), "a volley follows the laser");
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.5f, true)]
    public void A_volley_spits_from_all_three_sacs_as_many_times_as_its_band_says(float hpPercent, bool rage)
    {
        using var w = new BossWorld();
        var plant = StartFight(w);
        // Set after the entrance and before the volley is called, so the volley takes its count
        // from this band.
        w.SetHpPercent(hpPercent);
        plant.ActiveShootPoison();
        // The laser follows only when the volley is over, so by then the number of shots is final.
        Assert.True(w.RunUntil(() => plant.lasersFired == 1, 15f), "after the volley, the laser again");
        var stats = plant.VenomStats!;
        int times = rage ? stats.RageShootTimes : stats.ShootTimes;
        // The sacs spit together, so 2 times with three sacs would make 6 shots.
        Assert.Equal(times * plant.poisonFirePoints.Length, plant.poisonShots);
    }

    [Fact]
    public void Its_spit_phase_runs_from_the_sweep_s_end_until_the_volley_s_last_spit_and_each_spit_is_logged_on_its_way()
    {
        using var w = new BossWorld();
        var plant = StartFight(w);
        Assert.True(w.RunUntil(() => plant.laser!.IsOn, 3f));
        Assert.False(plant.IsSpitPhase, "the beam is not the spit");
        Assert.True(w.RunUntil(() => plant.IsSpitPhase, 5f), "the sweep's end starts the spit");
        Assert.False(plant.laser!.IsOn);
        // The fight is at full health, so the calm count applies, not the rage one.
        int expected = plant.VenomStats!.ShootTimes * plant.poisonFirePoints.Length;

        // The first spit heads for the soldier at his chest, low enough that a jump clears it.
        Assert.True(w.RunUntil(() => plant.poisonShots > 0, 3f));
        var feet = new Vector2(w.soldier.transform.position.X, w.soldier.transform.position.Y);
        Assert.True(IncomingShot.Next(plant.spitFired, feet, feet.Y, float.NegativeInfinity, float.PositiveInfinity, out var spit), "the spit on its way is seen");
        Assert.True(spit.seconds > 0f);
        Assert.Equal(VenomTactic.SpitPath.Low, VenomTactic.PathOf(spit.height));

        Assert.True(w.RunUntil(() => !plant.IsSpitPhase, 10f), "the phase ends with the volley");
        Assert.Equal(expected, plant.poisonShots);
        int flying = 0;
        // Empty slots give null, so only spits still in the air are counted. The last ones have
        // just left, so at least one must be there.
        for (int i = 0; i < plant.spitFired.Capacity; i++) if (plant.spitFired.Flying(i) != null) flying++;
        Assert.InRange(flying, 1, expected);
        Assert.True(w.RunUntil(() => plant.laser!.IsOn, 5f), "and the laser comes again");
    }

    [Fact]
    public void A_poison_pool_slows_the_soldier_once_and_takes_the_slow_with_it_when_it_dries()
    {
        using var w = new BossWorld();
        float speed = w.soldier.stats.moveSpeed;
        // A bare holder stands in for the plant, so nothing else slows or hurts the soldier here.
        var holder = new GameObject("Pool Holder");
        var pool = BossVenomPoisonPool.Create(holder.transform, BossVenom.POISON_POOL_SIZE);
        w.host.RunFrame();
        pool.Active(new Vector2(w.soldier.transform.position.X, 0f));
        w.host.RunFrames(10);
        Assert.Equal(1, MoveSpeedSlows(w.soldier));
        // The expected speed has the slow taken off once, so a slow added again on later frames
        // would fail.
        Assert.Equal(speed * (1f - BossVenomPoisonPool.DEFAULT_SLOW_PERCENT), w.soldier.stats.moveSpeed, 3);

        var inside = w.soldier.transform.position;
        // Four units aside is clear of the pool; the ten frames after each move let the pool
        // notice him leaving or coming back.
        w.soldier.transform.position = inside + new Vector3(4f, 0f, 0f);
        w.host.RunFrames(10);
        Assert.Equal(0, MoveSpeedSlows(w.soldier));
        w.soldier.transform.position = inside;
        w.host.RunFrames(10);
        Assert.Equal(1, MoveSpeedSlows(w.soldier));

        float hp = w.soldier.stats.hp;
        w.keepSoldierAlive = false;
        w.host.RunFrames(BossWorld.FRAMES_PER_SECOND * 2);
        Assert.True(w.soldier.stats.hp < hp, "standing in poison hurts");

        // With the earlier 30 and 120 frames this makes 390, or 6.5 seconds since the pool was
        // started. He is still standing in it, so the slow must be lifted by the drying itself,
        // not by his stepping out.
        w.host.RunFrames(BossWorld.FRAMES_PER_SECOND * 4);
        Assert.False(pool.isActive, "the pool dries after its life time");
        Assert.Equal(0, MoveSpeedSlows(w.soldier));
        Assert.Equal(speed, w.soldier.stats.moveSpeed, 3);
    }
}
