/*
 * Pins the pure arithmetic behind survival waves, with no host or scene needed. The cases sit on
 * the edges of each rule, where an off-by-one or a changed rounding would show. The functions feed
 * one another in a run: size and level band shape a wave, tier draws fill it, batches release it,
 * and score and time bonus value it.
 */
namespace Redoz.Tests.battle.survival;

/// <summary>The arithmetic of waves: size, level band, tier draw, batches, time bonus and an enemy's points.</summary>
public class SurvivalWaveRulesTests
{
    /// <summary>
    /// The minimum is the wave plus 9 and the maximum adds a fifth, rounded down: wave 2 gives 11,
    /// and 11 plus 2 is 13.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 12)]
    [InlineData(2, 11, 13)]
    [InlineData(11, 20, 24)]
    [InlineData(16, 25, 30)]
    public void A_wave_has_w_plus_9_to_a_fifth_more_enemies(int wave, int min, int max) =>
        Assert.Equal((min, max), SurvivalWaveRules.UnitCountRange(wave));

    /// <summary>
    /// The minimum is half the wave rounded down, held between 1 and 20; the maximum is one more,
    /// also capped at 20. Wave 39 gives 19 to 20, wave 40 gives 20 to 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(3, 1, 2)]
    [InlineData(4, 2, 3)]
    [InlineData(10, 5, 6)]
    [InlineData(11, 5, 6)]
    [InlineData(38, 19, 20)]
    [InlineData(39, 19, 20)]
    [InlineData(40, 20, 20)]
    [InlineData(99, 20, 20)]
    public void The_level_band_is_half_the_wave_from_1_to_2_up_to_20_to_20(int wave, int min, int max) =>
        Assert.Equal((min, max), SurvivalWaveRules.LevelBand(wave));

    /// <summary>
    /// Upper bounds are inclusive, so 500 is still tier 1 and 501 is tier 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(500, 1)]
    [InlineData(501, 2)]
    [InlineData(750, 2)]
    [InlineData(751, 3)]
    [InlineData(850, 3)]
    [InlineData(851, 4)]
    [InlineData(950, 4)]
    [InlineData(951, 5)]
    [InlineData(1000, 5)]
    public void A_draw_from_1_to_1000_falls_in_its_tier_by_50_25_10_10_5_percent(int draw, int tier) =>
        Assert.Equal(tier, SurvivalWaveRules.TierOf(draw));

    /// <summary>
    /// A draw that comes too early falls back to tier 1, not to the tier below: 1000 gives tier 1
    /// in wave 4 and tier 5 in wave 5. Tiers 2 and 3 are open from the start.
    /// </summary>
    [Theory]
    [InlineData(851, 1, 1)]
    [InlineData(950, 2, 1)]
    [InlineData(851, 3, 4)]
    [InlineData(950, 12, 4)]
    [InlineData(500, 1, 1)]
    [InlineData(750, 2, 2)]
    [InlineData(850, 1, 3)]
    [InlineData(951, 1, 1)]
    [InlineData(1000, 4, 1)]
    [InlineData(951, 5, 5)]
    [InlineData(1000, 20, 5)]
    public void Machines_join_from_wave_3_and_bosses_from_wave_5_their_draws_fielding_first_tier_soldiers_before(int draw, int wave, int tier) =>
        Assert.Equal(tier, SurvivalWaveRules.TierOf(draw, wave));

    /// <summary>
    /// The first two batches are a third rounded to nearest and the last takes what is left: 11
    /// gives 4, 4 and 3, while 2 gives 1, 1 and an empty batch.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3, 4)]
    [InlineData(11, 4, 4, 3)]
    [InlineData(12, 4, 4, 4)]
    [InlineData(13, 4, 4, 5)]
    [InlineData(2, 1, 1, 0)]
    public void A_wave_comes_in_a_third_a_third_and_the_rest(int count, int first, int second, int third) =>
        Assert.Equal((first, second, third), SurvivalWaveRules.BatchSizes(count));

    /// <summary>
    /// Batches are numbered from 0, and -1 means none is due at that second.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(9, -1)]
    [InlineData(10, 1)]
    [InlineData(20, 2)]
    [InlineData(21, -1)]
    public void Batches_are_due_at_seconds_1_10_and_20(int second, int batch) =>
        Assert.Equal(batch, SurvivalWaveRules.BatchDueAt(second));

    /// <summary>
    /// Three points for each second left of 60, never below 0: 15 seconds leave 45, worth 135.
    /// </summary>
    [Theory]
    [InlineData(0, 180)]
    [InlineData(15, 135)]
    [InlineData(59, 3)]
    [InlineData(60, 0)]
    [InlineData(95, 0)]
    public void The_time_bonus_is_3_points_a_second_under_a_minute(int seconds, int bonus) =>
        Assert.Equal(bonus, SurvivalWaveRules.TimeBonus(seconds));

    /// <summary>
    /// Halves go to the even neighbour: 3 times 12.5 is 37.5 and becomes 38, but 5 times 2.5 is
    /// 12.5 and becomes 12.
    /// </summary>
    [Theory]
    [InlineData(4, 25, 50)]
    [InlineData(3, 25, 38)]
    [InlineData(5, 5, 12)]
    [InlineData(1, 6, 3)]
    public void An_enemy_scores_its_level_times_half_its_base_score_rounded_to_even(int level, int baseScore, int points)
    {
        var table = new Dictionary<int, int> { [7] = baseScore };
        Assert.Equal(points, SurvivalWaveRules.UnitScore(table, 7, level));
    }

    [Fact]
    public void An_id_missing_from_the_table_or_no_table_scores_0()
    {
        Assert.Equal(0, SurvivalWaveRules.UnitScore(new Dictionary<int, int> { [0] = 6 }, 102, 5));
        Assert.Equal(0, SurvivalWaveRules.UnitScore(null, 0, 5));
    }

    /// <summary>
    /// Helicopter and tank fall between the two limits, so they are neither foot soldiers nor
    /// bosses.
    /// </summary>
    [Theory]
    [InlineData(SurvivalEnemy.Rifle, true, false)]
    [InlineData(SurvivalEnemy.Bazooka, true, false)]
    [InlineData(SurvivalEnemy.Helicopter, false, false)]
    [InlineData(SurvivalEnemy.TankCannon, false, false)]
    [InlineData(SurvivalEnemy.BossMegatron, false, true)]
    [InlineData(SurvivalEnemy.BossMonkey, false, true)]
    public void Ids_below_100_are_foot_soldiers_and_from_1000_bosses(SurvivalEnemy id, bool foot, bool boss)
    {
        Assert.Equal(foot, SurvivalWaveRules.IsFootSoldier((int)id));
        Assert.Equal(boss, SurvivalWaveRules.IsBoss((int)id));
    }
}
