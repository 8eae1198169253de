/*
 * Puts the soldier and stationary enemies on one flat piece of ground and checks which action the
 * bot chooses. Each test builds its own stage, then changes hit points, position or weapon, and
 * runs frames until the bot's intent or an enemy's state changes. The frame limits, at 60 to the
 * second, turn a bot that never acts into a failure.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot's fighting choices: grenades only for groups (two riflemen within one throw's landing window), backing off when hurt and pressed.</summary>
[Collection("GameData")]
public class AutoPlayerCombatTests
{
    private const float TOUGH_HP = 300f;

    private static MapPoint[][] FlatGround => new[] { AutoPlayGround.Flat(-10f, 60f) };

    /// <summary>
    /// Spacing decides, not the head count: two enemies 4 apart (10 and 14) draw a grenade, while
    /// three enemies 7 apart (8, 15, 22) do not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 11f, 12f }, true)]
    [InlineData(new[] { 10f, 11.5f, 13f, 14f }, true)]
    [InlineData(new[] { 10f, 14f }, true)]
    [InlineData(new[] { 10f, 17f }, false)]
    [InlineData(new[] { 8f, 15f, 22f }, false)]
    [InlineData(new[] { 10f }, false)]
    public void Grenades_go_only_at_groups_of_two_or_more(float[] enemyX, bool expectThrow)
    {
        using var stage = new AutoPlayGround(FlatGround, enemyX);
        // Tough enough that the group is still standing when the soldier comes within a throw.
        foreach (var enemy in stage.enemies)
        {
            enemy.stats.SetStats(TOUGH_HP, StatsType.MaxHp);
            enemy.stats.SetStats(TOUGH_HP, StatsType.Hp);
        }
        stage.soldier.OnUseSupportGrenade(3);
        // Read after the support grenades are handed over, so the last check compares with the
        // stock the fight starts with.
        int grenades = stage.soldier.numberOfGrenade;
        // The stage has a single zone, so the bot finishes once its enemies are dead.
        Assert.True(stage.host.RunUntil(() => stage.bot.IsFinished, 60 * 60), $"the enemies at {string.Join(", ", enemyX)} were not all killed");
        Assert.True(stage.bot.Result!.win);
        Assert.Equal(expectThrow, stage.bot.GrenadesThrown > 0);
        Assert.Equal(expectThrow, stage.soldier.numberOfGrenade < grenades);
    }

    [Fact]
    public void A_hurt_soldier_backs_off_from_a_close_enemy_then_fights_again()
    {
        using var stage = new AutoPlayGround(FlatGround, new[] { 6f });
        var enemy = stage.enemies[0];
        // The enemy must outlive the first exchange, or there would be nothing to retreat from and
        // nothing to turn back to.
        enemy.isImmortal = true;
        Assert.True(stage.host.RunUntil(() => stage.bot.pilot.intent == AutoPilotIntent.Fight, 600), "the bot never engaged");
        // Half the retreat share is below the limit whatever value the constant has.
        stage.soldier.stats.hp = stage.soldier.stats.maxHp * (AutoPilot.RETREAT_HP_SHARE / 2f);
        // Close in on the enemy as a pressed player would find himself.
        var close = new Vector2(enemy.transform.position.X - 1.5f, 0.1f);
        stage.soldier.transform.position = new Vector3(close, 0f);
        // The body is moved along with the transform so that both agree on where the soldier
        // stands.
        stage.soldier.Rigid!.position = close;

        Assert.True(stage.host.RunUntil(() => stage.bot.pilot.intent == AutoPilotIntent.Retreat, 10), "a hurt soldier next to an enemy did not back off");
        float from = stage.SoldierX;
        stage.host.RunSeconds(AutoPilot.RETREAT_SECONDS);
        Assert.True(stage.SoldierX < from - 0.5f, $"the retreat went from x {from:0.00} only to {stage.SoldierX:0.00}");
        Assert.True(stage.host.RunUntil(() => stage.bot.pilot.intent == AutoPilotIntent.Fight, 120), "the bot did not turn back to fight");
    }

    [Fact]
    public void With_no_melee_reach_a_target_at_point_blank_is_shot_after_a_step_back()
    {
        // The enemy stands at x 1.05, only 0.05 from the spawn point, so the soldier starts
        // practically inside it.
        using var stage = new AutoPlayGround(FlatGround, new[] { AutoPlayGround.SPAWN_X + 0.05f });
        var enemy = stage.enemies[0];
        enemy.stats.SetStats(TOUGH_HP, StatsType.MaxHp);
        enemy.stats.SetStats(TOUGH_HP, StatsType.Hp);
        // No melee weapon: the close-range swing cannot do the work.
        stage.soldier.meleeWeapon = null;

        Assert.True(stage.host.RunUntil(() => enemy.isDead, 60 * 30), $"the enemy at point blank kept {enemy.stats.hp} of {TOUGH_HP} hit points");
        // Measured once the enemy is dead: the soldier must still be at the stand-off distance,
        // less 0.2 of tolerance.
        Assert.True(MathF.Abs(stage.SoldierX - enemy.transform.position.X) >= AutoPilot.POINT_BLANK_DISTANCE - 0.2f,
            $"the soldier at x {stage.SoldierX:0.00} never stood off from the enemy at {enemy.transform.position.X:0.00}");
    }
}
