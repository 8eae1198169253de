/*
 * Checks what a kill is worth, how a run ends and pays out, and how the bomb support item kills.
 * Each test starts play on a fresh SurvivalWorld, then either fights a real wave or places one
 * enemy with Spawn, so the expected score is known exactly. The end of a run is reached by the
 * soldier's death, by posting GameEnd, or by destroying the mode. Profile and tournament data are
 * static, so tests read a baseline first or clear the tournament run afterwards.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>Kills scored by kind, and the end of a run: the record, the result screen, the coins saved in the profile.</summary>
[Collection("GameData")]
public sealed class SurvivalEndTests : IDisposable
{
    private readonly SurvivalWorld world = SurvivalWorld.Start();

    /// <summary>
    /// Puts one enemy into the battle without waiting for a wave. It is activated with its id and
    /// level first, then registered with the controller and with the mode, the same pair of
    /// registrations a counted wave enemy has.
    /// </summary>
    private BaseEnemy Spawn(int id, int level)
    {
        var enemy = world.mode.takeEnemy(id)!;
        enemy.Active(id, level, new Vector2(2f, SurvivalArenaBuilder.FLOOR_Y + 1f));
        world.controller.AddUnit(enemy.gameObject, enemy);
        world.mode.AddUnit(enemy);
        return enemy;
    }

    /// <summary>
    /// Points are level times half the base score. Rifle at level 4 gives 12, so its base is 6; the
    /// level 5 boss gives 625, so its base is 250. The last three numbers are the expected kill
    /// counts, with a single 1 marking the kind.
    /// </summary>
    [Theory]
    [InlineData(SurvivalEnemy.Rifle, 4, 12, 1, 0, 0)]
    [InlineData(SurvivalEnemy.Bazooka, 3, 15, 1, 0, 0)]
    [InlineData(SurvivalEnemy.Tank, 2, 35, 0, 1, 0)]
    [InlineData(SurvivalEnemy.BossMegatank, 5, 625, 0, 0, 1)]
    public void A_kill_scores_its_level_and_base_score_under_its_kind(SurvivalEnemy id, int level, int points, int soldiers, int vehicles, int bosses)
    {
        world.StartPlay();
        Spawn((int)id, level).TakeDamage(SurvivalWorld.KILL);
        Assert.Equal(points, world.mode.totalScore);
        Assert.Equal((soldiers, vehicles, bosses), (world.mode.soldierKill, world.mode.vehicleKill, world.mode.bossKill));
        Assert.Equal(points, world.mode.soldierScore + world.mode.vehicleScore + world.mode.bossScore);
        // The count is 0 or 1, so the product is either the full points or nothing. With the sum
        // above and the boss line below, this also pins the vehicle score: for the tank both
        // others are 0, leaving 35.
        Assert.Equal(soldiers * points, world.mode.soldierScore);
        Assert.Equal(bosses * points, world.mode.bossScore);
        Assert.Equal(points.ToString("N0"), world.hud.modeSurvivalUI!.textScore.text);
    }

    [Fact]
    public void The_soldiers_death_ends_the_run_once_opens_the_result_and_pays_the_score_in_coins_saved_in_the_profile()
    {
        // Created before play starts so that it hears the session event whenever it is posted.
        var log = new EventLog(EventID.CompleteSurvivalSession);
        world.StartPlay();
        world.RunUntilWave(1);
        world.RunUntilAllIn();
        world.KillWave();
        // Baseline and score are read after the wave is finished and before the soldier dies, so
        // the payout can be compared with a score that already holds kills, combo and time bonus.
        int coinsBefore = GameData.playerResources!.coin;
        int score = world.mode.totalScore;
        Assert.True(score > 0);

        world.controller.Player!.TakeDamage(1_000_000f);
        Assert.True(world.host.RunUntil(() => world.mode.IsEnded, 60 * 10), "the soldier's death should end the run");
        // Posts the end a second time, after the run is already over. The coin and event checks
        // below fail if this pays the score or announces the session again.
        EventDispatcher.Instance.PostEvent(EventID.GameEnd, world.mode, false);

        var result = world.mode.Result!;
        Assert.Equal((1, score), (result.numberWave, result.totalScore));
        Assert.Equal(world.mode.soldierKill + world.mode.vehicleKill + world.mode.bossKill, result.TotalKills);
        // The run also includes the countdown before wave 1, so it cannot be shorter than the wave
        // clock.
        Assert.True(result.seconds >= world.mode.timerPerWave, $"the run lasted at least its wave: {result.seconds} s");
        Assert.True(world.hud.hudSurvivalResult!.IsOpen);
        Assert.Equal(score.ToString("N0"), world.hud.hudSurvivalResult.totalScore.text);
        Assert.Equal(score.ToString("N0"), world.hud.hudSurvivalResult.coinReward.text);
        Assert.Equal("WAVE 1", world.hud.hudSurvivalResult.waveReached!.text);
        Assert.Equal(coinsBefore + score, GameData.playerResources.coin);
        Assert.Equal(1, log.Count(EventID.CompleteSurvivalSession));
        Assert.True(world.controller.IsPaused);
        Assert.Empty(world.LiveEnemies());
        // A free run leaves the tournament's season score alone.
        Assert.Equal(0, GameData.playerTournamentData.score);

        // What the next session reads back.
        ProfileManager.Close();
        // Closing and reopening the profile on the same store makes the next check read saved data
        // instead of what is still in memory.
        ProfileManager.Init(world.store);
        GameDataLoader.LoadPlayerRecords();
        Assert.Equal(coinsBefore + score, GameData.playerResources!.coin);
    }

    [Fact]
    public void A_tournament_run_adds_its_score_to_the_season_shown_on_the_result()
    {
        // The run has to be registered before the score comes in, because the end of the run looks
        // at it to decide whether the season score grows.
        TournamentRun.Begin(new TournamentRun("run-1", MasterInfo.GetWeekRangeString(DateTime.UtcNow), 0));
        try
        {
            world.StartPlay();
            Spawn((int)SurvivalEnemy.Rifle, 4).TakeDamage(SurvivalWorld.KILL);
            EventDispatcher.Instance.PostEvent(EventID.GameEnd, world.mode, false);
            // One level 4 rifleman: 4 times half of 6 is 12.
            Assert.Equal(12, GameData.playerTournamentData.score);
            Assert.Equal("12", world.hud.hudSurvivalResult!.seasonScore.text);
            Assert.False(TournamentRun.IsTournamentRun, "the run is over once its score is in");
        }
        finally
        {
            // The current tournament run is static; left set after a failed assertion, it would
            // turn later free runs into tournament runs.
            TournamentRun.Clear();
        }
    }

    [Fact]
    public void A_tournament_run_left_before_its_end_counts_its_score_and_is_over()
    {
        TournamentRun.Begin(new TournamentRun("run-2", MasterInfo.GetWeekRangeString(DateTime.UtcNow), 0));
        try
        {
            world.StartPlay();
            Spawn((int)SurvivalEnemy.Rifle, 4).TakeDamage(SurvivalWorld.KILL);
            // Leaves the battle without any GameEnd event. The frame run afterwards lets the
            // destruction take effect, and the score must still reach the season.
            EngineObject.Destroy(world.mode.gameObject);
            world.host.RunFrame();
            Assert.Equal(12, GameData.playerTournamentData.score);
            Assert.False(TournamentRun.IsTournamentRun, "a later free run is not a tournament run");
        }
        finally
        {
            TournamentRun.Clear();
        }
    }

    [Fact]
    public void The_bomb_carpet_rains_bombs_from_the_left_edge_to_the_right_and_kills_what_stands_under_it()
    {
        world.StartPlay();
        var enemy = Spawn((int)SurvivalEnemy.Rifle, 1);
        var camera = CameraFollow.Current!;
        // The edges are read before the carpet is called, so the bombs are measured against the
        // view at that moment.
        float left = camera.left.position.X, right = camera.right.position.X;
        // Opposite infinities let the first bomb set both extremes, and if no bomb is ever seen
        // the range checks fail.
        float minX = float.PositiveInfinity, maxX = float.NegativeInfinity;
        EventDispatcher.Instance.PostEvent(EventID.UseSupportItemBomb, world.mode, null);
        // Runs a fixed 300 frames instead of stopping at the kill, because the carpet has to be
        // followed all the way to the right edge.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            world.host.RunFrame();
            foreach (var bomb in GameTestHost.Live<BombSupportSkill>())
            {
                if (!bomb.gameObject.activeSelf) continue;
                minX = MathF.Min(minX, bomb.transform.position.X);
                maxX = MathF.Max(maxX, bomb.transform.position.X);
            }
        }
        // The first bomb may fall up to one step inside the left edge, the 0.01 absorbing
        // rounding. On the right the last one may stop up to two steps short but not pass the
        // edge.
        Assert.InRange(minX, left - 0.01f, left + SurvivalModeController.BOMB_STEP_X);
        Assert.InRange(maxX, right - 2f * SurvivalModeController.BOMB_STEP_X, right);
        Assert.True(enemy.isDead, "a bomb should fall on the enemy");
        Assert.Equal(1, world.mode.soldierKill);
    }

    [Fact]
    public void The_support_buttons_are_fresh_each_run_and_key_3_calls_the_free_bomb_carpet_on_the_enemies()
    {
        world.StartPlay();
        var supports = world.hud.modeSurvivalUI!.groupSupportItems;
        Assert.True(supports.activeInHierarchy);
        // The campaign's health-booster button has no place in survival.
        Assert.False(world.hud.buttonUseBoosterHP!.gameObject.activeSelf);
        var bomb = supports.GetComponentInChildren<SupportBomb>()!;
        // Zero uses and a zero price mean the first carpet of the run is free.
        Assert.Equal((0, 0), (bomb.countUsed, bomb.priceUse));
        var enemy = Spawn((int)SurvivalEnemy.Rifle, 1);
        int gems = GameData.playerResources!.gem;

        // Holds the key for exactly one frame, so that the game sees one press and one release.
        world.host.input.SetKey(KeyCode.Alpha3, true);
        world.host.RunFrame();
        world.host.input.SetKey(KeyCode.Alpha3, false);
        Assert.True(world.host.RunUntil(() => enemy.isDead, 60 * 5), "the carpet called by key should kill the enemy");
        // After one use the price rises from 0 to PRICE, while the unchanged gems below show that
        // this first use cost nothing.
        Assert.Equal((1, SupportBomb.PRICE), (bomb.countUsed, bomb.priceUse));
        Assert.Equal(gems, GameData.playerResources.gem);
    }

    public void Dispose() => world.Dispose();
}
