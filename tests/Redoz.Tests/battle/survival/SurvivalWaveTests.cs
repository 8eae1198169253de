/*
 * Follows a run's waves on the battle scene from the open guide through countdown, batches and
 * completion. Tests start play, step the host until a wave or a second of its clock is reached,
 * then kill enemies or call the mode directly. Completion moves the mode into preparing the next
 * wave, adds combo and time bonus to the score and posts its events, and several tests guard that
 * this happens once per wave. The last test generates waves without starting play.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>A survival run's waves on the real battle scene: the countdown, the generated wave, its batches, its completion.</summary>
[Collection("GameData")]
public sealed class SurvivalWaveTests : IDisposable
{
    private readonly SurvivalWorld world = SurvivalWorld.Start();

    [Fact]
    public void Before_the_start_button_the_battle_waits_with_the_guide_open_on_the_arena()
    {
        Assert.True(world.hud.hudSurvivalGuide!.IsOpen);
        Assert.True(world.controller.IsPaused);
        Assert.Null(world.controller.Player);
        Assert.NotNull(world.mode.Map);
        Assert.Equal(SurvivalModeController.CAMERA_SIZE, CameraFollow.Current!.GetCameraSize());
        // Longer than the three second countdown, so a countdown running behind the guide would
        // have started wave 1 by now.
        world.host.RunSeconds(5f);
        Assert.Equal(0, world.mode.numberWave);
    }

    [Fact]
    public void The_countdown_shows_3_2_1_then_wave_1_starts_and_the_notice_goes()
    {
        world.StartPlay();
        var notice = world.hud.modeSurvivalUI!.textNotice;
        Assert.Equal("NEXT WAVE IN: 3", notice.text);
        // The extra 0.05 puts this and the two later checks just past each tick, at about 1.05,
        // 2.05 and 3.05 seconds.
        world.host.RunSeconds(1.05f);
        Assert.Equal("NEXT WAVE IN: 2", notice.text);
        world.host.RunSeconds(1f);
        Assert.Equal("NEXT WAVE IN: 1", notice.text);
        Assert.Equal(0, world.mode.numberWave);
        world.host.RunSeconds(1f);
        Assert.Equal(1, world.mode.numberWave);
        Assert.False(notice.gameObject.activeSelf);
        Assert.Equal("1", world.hud.modeSurvivalUI.textWave.text);
    }

    [Fact]
    public void Wave_1_has_10_to_12_enemies_of_level_1_or_2_and_they_come_a_third_at_seconds_1_10_and_20()
    {
        world.StartPlay();
        world.RunUntilWave(1);
        var wave = world.mode.currentWaveData!;
        Assert.InRange(wave.numberUnits, 10, 12);
        Assert.Equal((1, 2), (wave.minLevelUnit, wave.maxLevelUnit));
        var (first, second, _) = SurvivalWaveRules.BatchSizes(wave.numberUnits);

        // Second 9 is the last before the second batch is due at 10, so what is present belongs to
        // the first batch; second 19 does the same for the third.
        Assert.True(world.host.RunUntil(() => world.mode.timerPerWave >= 9, 60 * 12));
        int firstIn = world.LiveEnemies().Count;
        // A range and not an exact size, because entries that find no free location are dropped.
        Assert.InRange(firstIn, 1, first);
        Assert.True(world.host.RunUntil(() => world.mode.timerPerWave >= 19, 60 * 12));
        int secondIn = world.LiveEnemies().Count;
        // At least one more than before proves that the second batch arrived, and the two batch
        // sizes together are the ceiling.
        Assert.InRange(secondIn, firstIn + 1, first + second);
        world.RunUntilAllIn();
        var enemies = world.LiveEnemies();
        Assert.InRange(enemies.Count, secondIn + 1, wave.numberUnits);
        Assert.All(enemies, e => Assert.InRange(e.level, 1, 2));
        // Entries no free location took were given up, and the wave waits only for those that came.
        Assert.Equal(enemies.Count(e => e.id != (int)SurvivalEnemy.Bomber), world.mode.totalEnemiesInWave);
    }

    [Fact]
    public void Killing_every_enemy_completes_the_wave_once_with_its_time_bonus_and_best_combo_then_the_next_countdown_runs()
    {
        var log = new EventLog(EventID.CompleteWave, EventID.CompleteSurvivalWave5);
        int seconds = -1, combo = -1;
        // Captures the clock and the best combo at the moment of completion, since the next wave
        // resets the combo.
        EventDispatcher.Instance.RegisterListener(EventID.CompleteWave, (_, _) => (seconds, combo) = (world.mode.timerPerWave, world.mode.highestComboKill));
        world.StartPlay();
        world.RunUntilWave(1);
        world.RunUntilAllIn();
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.mode, 4);
        // The lower streak posted after the 4 must not replace it, as the wave keeps its highest.
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.mode, 2);
        world.KillWave();
        int killsScore = world.mode.soldierScore + world.mode.vehicleScore + world.mode.bossScore;
        Assert.True(world.mode.isPreparingNextWave);
        Assert.Equal(1, log.Count(EventID.CompleteWave));
        Assert.Equal(SurvivalWaveRules.TimeBonus(seconds), world.mode.timeScore);
        // The soldier's own streak counts the kills too; the best of the wave is what scores.
        Assert.True(combo >= 4, $"the best combo should be at least the 4 posted, not {combo}");
        // The total is kills plus best combo plus time bonus: 48 points of kills, a combo of 12
        // and 30 seconds would give 48 + 12 + 90 = 150.
        Assert.Equal(killsScore + combo + world.mode.timeScore, world.mode.totalScore);
        Assert.Equal(world.mode.totalScore.ToString("N0"), world.hud.modeSurvivalUI!.textScore.text);
        Assert.True(world.hud.modeSurvivalUI.labelWaveComplete.activeSelf);

        // The label's show ends, the countdown runs, wave 2 starts with its own combo.
        world.RunUntilWave(2);
        Assert.False(world.hud.modeSurvivalUI.labelWaveComplete.activeSelf);
        // The new wave starts its combo from zero, so the old best cannot be paid twice.
        Assert.Equal(0, world.mode.highestComboKill);
        Assert.Equal(1, world.mode.WavesCompleted);
        Assert.Equal(0, log.Count(EventID.CompleteSurvivalWave5));
    }

    [Fact]
    public void A_wave_completes_once_whatever_dies_or_is_dropped_after_it()
    {
        var log = new EventLog(EventID.CompleteWave, EventID.CompleteSurvivalWave5);
        world.StartPlay();
        world.RunUntilWave(1);
        // Jumps ahead: with the number set to 4, the next start makes it wave 5, whose completion
        // posts an event of its own.
        world.mode.numberWave = 4;
        world.mode.StartNextWave();
        Assert.Equal(5, world.mode.numberWave);
        world.RunUntilAllIn();
        world.KillWave();
        // Taken after completion, as the reference for everything that follows.
        int total = world.mode.totalScore, time = world.mode.timeScore;

        // A straggler that never counted (as a bomber does) dies, an entry is given up, the completion is asked for again.
        var straggler = world.mode.TakeEnemy(SurvivalEnemy.Rifle, out int id)!;
        straggler.Active(id, 1, new System.Numerics.Vector2(0f, 0f));
        // Registered with the controller but not with the mode, so its death scores without being
        // one the wave waits for.
        world.controller.AddUnit(straggler.gameObject, straggler);
        // A streak arriving after completion must not be added to a total that has already been
        // paid its combo.
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, world.mode, 9);
        straggler.TakeDamage(SurvivalWorld.KILL);
        world.mode.OnUnitNotSpawned(SurvivalEnemy.Knife);
        world.mode.CompleteWave();

        Assert.Equal(1, log.Count(EventID.CompleteWave));
        Assert.Equal(1, log.Count(EventID.CompleteSurvivalWave5));
        Assert.Equal(time, world.mode.timeScore);
        // The straggler's own points are the whole difference; a second completion would also have
        // added combo and time bonus.
        Assert.Equal(total + world.mode.GetUnitScore(id, 1), world.mode.totalScore);
        Assert.Equal(1, world.mode.WavesCompleted);
    }

    [Fact]
    public void The_next_wave_control_kills_everyone_scores_them_and_completes_the_wave_and_later_batches_never_come()
    {
        world.StartPlay();
        world.RunUntilWave(1);
        // Second 5 lies between the first batch at 1 and the second at 10, so later batches are
        // still outstanding.
        Assert.True(world.host.RunUntil(() => world.mode.timerPerWave >= 5, 60 * 8));
        int present = world.LiveEnemies().Count(e => !e.isImmortal);
        Assert.True(present > 0);
        // Enemies still walking in cannot be hurt, so the control is used once all of them are
        // vulnerable, and they are counted again just before it.
        Assert.True(world.host.RunUntil(() => world.LiveEnemies().All(e => !e.isImmortal), 60 * 5));
        present = world.LiveEnemies().Count;
        world.mode.NextWave();
        // Compares kills of all three kinds with those present, so nobody is missed and nobody is
        // scored twice.
        Assert.Equal(present, world.mode.soldierKill + world.mode.vehicleKill + world.mode.bossKill);
        Assert.True(world.mode.isPreparingNextWave);
        world.host.RunSeconds(0.5f);
        Assert.All(world.LiveEnemies(), e => Assert.True(e.isDead, $"enemy {e.id} at {e.transform.position} should be dead"));
        // Seconds 10 and 20 of the wave pass during the label and the countdown: nothing more comes in.
        world.RunUntilWave(2);
        Assert.Equal(present, world.mode.soldierKill + world.mode.vehicleKill + world.mode.bossKill);
    }

    [Theory]
    [InlineData(SurvivalWaveRules.MACHINE_TIER, SurvivalWaveRules.MACHINE_FIRST_WAVE)]
    [InlineData(SurvivalWaveRules.BOSS_TIER, SurvivalWaveRules.BOSS_FIRST_WAVE)]
    public void Generated_waves_field_a_top_tier_only_from_its_first_wave(int tier, int firstWave)
    {
        // Enough draws that a 5 % tier shows many times over: the waves before its first must still hold none of it.
        const int draws = 60;
        var kinds = world.mode.TierList(tier);
        int early = 0, later = 0;
        for (int i = 0; i < draws; i++)
        {
            // Cycles through waves 1 to twice the first wave. For machines, first allowed in wave
            // 3, that is waves 1 to 6 ten times each, 20 early and 40 later ones.
            int wave = i % (2 * firstWave) + 1;
            var units = world.mode.GenerateWave(wave).units;
            int found = units.Count(kinds.Contains);
            if (wave < firstWave) early += found;
            else later += found;
        }
        Assert.Equal(0, early);
        // For bosses, the 36 later waves run from 5 to 10 and hold at least 594 units, so a 5
        // percent tier is expected about 30 times.
        Assert.True(later > 0, $"waves {firstWave} to {2 * firstWave} drew none of tier {tier}");
    }

    public void Dispose() => world.Dispose();
}
