/*
 * Runs the professor boss through headless fights and checks its shield, drones, rage, summoned
 * soldiers, pulse and rest. A test opens its own BossWorld, gets past the entrance with
 * StartFight, then steers the fight by bursting drones or by calling ActiveSpawn or ActivePulse
 * directly, and reads the boss's state and the posted events. Order matters: the shield holds
 * while a drone flies, so a test that needs to hurt the boss bursts the drones first. RunUntil
 * refills the soldier's hit points before the frames it runs, so long waits do not end in his
 * death unless a test turns keepSoldierAlive off.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.bosses;

/// <summary>The professor: shielded while a drone flies, each drone's death counted once, its summons that end only after their last round, and its open rest after a sweep once its drones are gone.</summary>
[Collection("GameData")]
public sealed class BossProfessorTests
{
    /// <summary>
    /// The wait stops on the first frame the entrance is done, 360 frames at most, so tests begin
    /// from the same settled state instead of after a fixed delay.
    /// </summary>
    private static BossProfessor StartFight(BossWorld w)
    {
        var professor = w.Spawn<BossProfessor>(BossType.Professor);
        Assert.True(w.RunUntil(() => professor.isEntranceDone, 6f), "the professor floats in");
        return professor;
    }

    private static void Burst(BossWorld w, BossProfessorSatellite satellite) => satellite.TakeDamage(w.SoldierHit(satellite.hp + 1f));

    [Fact]
    public void It_cannot_be_hurt_while_a_drone_flies_and_each_drone_dies_once()
    {
        using var w = new BossWorld();
        // The world's own log does not listen for this event, so a second log is opened before the
        // first drone can fall.
        var log = new EventLog(EventID.BossProfessorSatelliteDie);
        var professor = StartFight(w);
        Assert.All(professor.satellites, s => Assert.True(s.IsFlying));
        // While it flies, a drone can be looked up by its game object as a unit of its own; the
        // last check of this test expects null for a fallen one.
        Assert.All(professor.satellites, s => Assert.Same(s, GameController.Current!.GetUnit(s.gameObject)));
        float hp = professor.stats.hp;
        professor.TakeDamage(w.SoldierHit(500f));
        Assert.Equal(hp, professor.stats.hp);

        // Stops one short of the end, so the last drone still flies and must keep the shield up by
        // itself.
        for (int i = 0; i < professor.satellites.Length - 1; i++) Burst(w, professor.satellites[i]);
        // Hits a drone that has already fallen: the count below must stay at the number of drones
        // less one.
        Burst(w, professor.satellites[0]);
        Assert.Equal(professor.satellites.Length - 1, log.Count(EventID.BossProfessorSatelliteDie));
        Assert.True(professor.isImmortal, "one drone still flies");
        professor.TakeDamage(w.SoldierHit(500f));
        Assert.Equal(hp, professor.stats.hp);

        Burst(w, professor.satellites[^1]);
        Assert.Equal(professor.satellites.Length, log.Count(EventID.BossProfessorSatelliteDie));
        Assert.Equal(0, professor.numberSatelliteActive);
        Assert.False(professor.isImmortal, "the last drone down, it can be hurt");
        professor.TakeDamage(w.SoldierHit(500f));
        // The loss is exactly the 500 dealt, so nothing of the shield is left to soften the hit.
        Assert.Equal(hp - 500f, professor.stats.hp);
        Assert.Null(GameController.Current!.GetUnit(professor.satellites[0].gameObject));
    }

    [Fact]
    public void With_its_drones_down_it_rages_at_half_health_and_dies_once()
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        foreach (var s in professor.satellites) Burst(w, s);
        Assert.False(professor.isImmortal);
        // Takes 49% and leaves 51% of the bar, just above the rage line.
        professor.TakeDamage(w.SoldierHit(professor.stats.maxHp * 0.49f));
        w.host.RunFrames(2);
        Assert.False(professor.IsRageShown, "above half it is calm");
        // Another 1% brings it to half; the extra 0.001 keeps float rounding from leaving it a
        // hair above the line.
        professor.TakeDamage(w.SoldierHit(professor.stats.maxHp * 0.01f + 0.001f));
        w.host.RunFrames(2);
        Assert.True(professor.IsRage);
        Assert.True(professor.IsRageShown);
        Assert.True(professor.rageAura!.gameObject.activeSelf, "the rage glow shows");

        // Less than half the bar is left, so the first full-bar hit kills; the second strikes a
        // dead boss and must not post another death.
        professor.TakeDamage(w.SoldierHit(professor.stats.maxHp));
        professor.TakeDamage(w.SoldierHit(professor.stats.maxHp));
        Assert.True(professor.isDead);
        // Comparing the whole payload list checks two things at once: the boss type sent, and that
        // it was sent a single time.
        Assert.Equal(new[] { (int)BossType.Professor }, w.log.Payloads<int>(EventID.FinalBossDie));
        Assert.Equal(1, w.log.posts.Count(p => p.id == EventID.UnitDie && ((UnitDieData)p.param!).unit == professor));
        Assert.True(w.RunUntil(() => w.log.Count(EventID.FinishStage) > 0, 10f), "the slow motion ends in the stage's finish");
        // One more second gives a repeated finish time to show up before the count is read.
        w.RunSeconds(1f);
        Assert.Equal(1, w.log.Count(EventID.FinishStage));
        Assert.All(professor.satellites, s => Assert.False(s.IsFlying));
    }

    [Fact]
    public void Its_pulse_is_announced_from_its_move_over_the_soldier_until_the_sweep_is_over()
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        Assert.False(professor.IsPulseComing);
        foreach (var s in professor.satellites) Burst(w, s);
        professor.ActiveSpawn();
        // The counter adds up over the rounds, 2 and then 2 more, and the second round comes here
        // although nobody of the first has been shot.
        Assert.True(w.RunUntil(() => professor.summoned == 4, 6f));
        // The loop walks a copy because the fallen leave minions while the hits are being dealt.
        foreach (var enemy in professor.minions.Values.ToList()) enemy.TakeDamage(w.SoldierHit(enemy.stats.maxHp + 1f));
        // No frame runs between the last kill and this check, so the flag must already hold when
        // that hit returns.
        Assert.True(professor.IsPulseComing, "the last summoned down, it comes over him to pulse");
        Assert.True(w.RunUntil(() => professor.energyPulse!.IsOn, 12f));
        Assert.True(professor.IsPulseComing);
        Assert.True(w.RunUntil(() => !professor.energyPulse!.IsOn, 12f));
        Assert.False(professor.IsPulseComing, "the sweep over, nothing more comes down");
    }

    [Fact]
    public void Its_drones_turn_about_it_and_shoot()
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        // Taken before the wait, so the frames spent waiting for shots are also the ones in which
        // the group must have turned.
        float start = professor.groupSatellite!.localRotation;
        Assert.True(w.RunUntil(() => professor.satelliteShots >= professor.satellites.Length, 4f), "every drone fires");
        Assert.NotEqual(start, professor.groupSatellite.localRotation);
    }

    [Fact]
    public void With_its_drones_down_it_calls_two_rounds_and_drops_its_shield_only_after_the_last_one_falls()
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        foreach (var s in professor.satellites) Burst(w, s);
        professor.ActiveSpawn();
        Assert.True(w.RunUntil(() => professor.summoned == 2, 6f), "the first round comes");
        Assert.True(professor.isImmortal, "shielded while it summons");
        foreach (var enemy in professor.minions.Values.ToList()) enemy.TakeDamage(w.SoldierHit(enemy.stats.maxHp + 1f));
        // Gives the boss one update after the first round has fallen, in which it could wrongly
        // drop its shield or go on to the pulse.
        w.host.RunFrame();
        Assert.True(professor.isImmortal, "the second round is still to come");
        Assert.Equal(0, professor.pulses);

        Assert.True(w.RunUntil(() => professor.summoned == 4, 3f), "the second round comes");
        var last = professor.minions.Values.ToList();
        // Four were called but two remain, which shows that minions keeps the living and drops the
        // fallen.
        Assert.Equal(2, last.Count);
        last[0].TakeDamage(w.SoldierHit(last[0].stats.maxHp + 1f));
        Assert.True(professor.isImmortal);
        last[1].TakeDamage(w.SoldierHit(last[1].stats.maxHp + 1f));
        // Read without running a frame: the shield must fall within the hit that kills the last
        // one.
        Assert.False(professor.isImmortal, "the last summoned soldier down, the shield drops");
        Assert.True(w.RunUntil(() => professor.pulses == 1, 12f), "and it comes to pulse");
    }

    [Fact]
    public void Its_pulse_hurts_the_soldier_standing_under_it()
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        // With the refill off he has to last on his own, hence the very large bar set next.
        w.keepSoldierAlive = false;
        w.soldier.stats.maxHp = w.soldier.stats.hp = 100000f;
        professor.ActivePulse();
        Assert.True(w.RunUntil(() => professor.energyPulse!.IsOn, 4f));
        // He is moved only once the beam is lit, to the boss's own x and just above the floor at
        // 0; the 30 frames after that give the beam half a second to touch him.
        w.soldier.transform.position = new Vector3(professor.transform.position.X, 0.1f, 0f);
        w.host.RunFrames(30);
        Assert.True(professor.energyPulse!.playerHits > 0);
    }

    [Fact]
    public void With_its_drones_down_it_hangs_open_at_its_base_after_a_sweep_before_it_calls_its_soldiers()
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        foreach (var s in professor.satellites) Burst(w, s);
        professor.ActivePulse();
        Assert.True(w.RunUntil(() => professor.IsResting, 30f), "back at its base after the sweep, it rests");
        Assert.Equal(1, professor.pulses);
        // An exact comparison: the boss must be set on its base point, not merely come near it.
        Assert.Equal(professor.basePosition, new Vector2(professor.transform.position.X, professor.transform.position.Y));

        // Open all through its rest: it can be hurt, and calls nobody.
        float hp = professor.stats.hp;
        // Stops half a second before the rest ends, so the checks below still fall inside it. The
        // later wait then covers that half second and the summoning delay, with 1.5 seconds to
        // spare.
        w.RunSeconds(BossProfessor.REST_SECONDS - 0.5f);
        Assert.True(professor.IsResting);
        Assert.False(professor.isImmortal, "resting, it is open");
        Assert.Equal(0, professor.summoned);
        professor.TakeDamage(w.SoldierHit(100f));
        Assert.Equal(hp - 100f, professor.stats.hp);

        // Then it laughs, shields itself and calls its soldiers.
        Assert.True(w.RunUntil(() => professor.summoned > 0, BossProfessor.DELAY_IMMORTAL_SPAWN + 2f), "after its rest it calls them");
        Assert.False(professor.IsResting);
        Assert.True(professor.isImmortal, "shielded while it summons");
    }

    [Fact]
    public void While_a_drone_flies_it_never_rests_after_a_sweep()
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        professor.ActivePulse();
        // The pulse count alone could be met before the boss is home, so the wait also asks that
        // the sweep is over and that shooting is allowed again.
        Assert.True(w.RunUntil(() => professor.pulses == 1 && !professor.IsPulseComing && professor.flagShoot, 30f), "back at base it shoots again");
        Assert.False(professor.IsResting);
        Assert.True(professor.isImmortal);
    }

    [Theory]
    // Right of its base its sweep runs left, left of it right; once the sweep has begun its way holds, even past the base.
    [InlineData(3f, -1f)]
    [InlineData(-2f, 1f)]
    public void Its_sweep_runs_towards_its_base_and_keeps_its_way_once_begun(float offsetFromBase, float side)
    {
        using var w = new BossWorld();
        var professor = StartFight(w);
        professor.transform.position = new Vector3(professor.basePosition.X + offsetFromBase, professor.basePosition.Y, 0f);
        Assert.Equal(side, professor.PulseSweepSide);
        professor.ActivePulse();
        Assert.True(w.RunUntil(() => professor.energyPulse!.IsOn, 6f));
        // Multiplying by the side lets one test serve both ways. From 3 to the right with side -1
        // the value starts at -3, and it passes 0.5 only once the boss is more than half a unit
        // left of its base.
        Assert.True(w.RunUntil(() => side * (professor.transform.position.X - professor.basePosition.X) > 0.5f, 12f), "the sweep carries it past its base");
        // The boss is now on the other side of its base, where a side worked out afresh from its
        // position would be the opposite one.
        Assert.Equal(side, professor.PulseSweepSide);
    }
}
