/*
 * Runs the bot over hand-built ground lines on a headless stage and judges it by the soldier's
 * position and the bot's jump count. The tests lay out ground, step frames until he passes PAST_X
 * or MAX_FRAMES runs out, then check the lowest height he reached. The retreat test instead runs a
 * fixed time, because there the danger comes after the turn back.
 */
using Redoz.Tests.battle.map;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot's ground probes: it jumps what stands in the way and what opens under it, and walks the rest.</summary>
[Collection("GameData")]
public class AutoPlayerJumpTests
{
    private const float PAST_X = 15f;
    private const int MAX_FRAMES = 900;

    /// <summary>
    /// Each inner array is one unbroken stretch of ground, so a gap between two arrays is a pit: 8
    /// to 10.5 in the first case, 9 to 11.5 in the last. Two points at the same x make a vertical
    /// step, here 0.7 high.
    /// </summary>
    public static TheoryData<string, MapPoint[][]> Grounds => new()
    {
        { "a pit as wide as stage 1.1's", new[] { AutoPlayGround.Flat(-10f, 8f), AutoPlayGround.Flat(10.5f, 40f) } },
        { "a step up", new[] { new[] { new MapPoint(-10f, 0f), new MapPoint(8f, 0f), new MapPoint(8f, 0.7f), new MapPoint(40f, 0.7f) } } },
        { "a step up, then a pit down to lower ground", new[]
            {
                new[] { new MapPoint(-10f, 0f), new MapPoint(5f, 0f), new MapPoint(5f, 0.7f), new MapPoint(9f, 0.7f) },
                AutoPlayGround.Flat(11.5f, 40f),
            } },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Bot_gets_past_the_obstacle_by_jumping_and_never_falls_in(string obstacle, MapPoint[][] ground)
    {
        using var stage = new AutoPlayGround(ground);
        float lowest = stage.SoldierY;
        // The stop condition runs as frames pass, so it also records the lowest height; a fall he
        // later recovered from would still show.
        bool past = stage.host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, stage.SoldierY);
            return stage.SoldierX > PAST_X;
        }, MAX_FRAMES);

        Assert.True(past, $"with {obstacle} the soldier got only to x {stage.SoldierX:0.00} (y {stage.SoldierY:0.00}) after {MAX_FRAMES} frames");
        Assert.True(lowest > -0.5f, $"with {obstacle} the soldier fell to y {lowest:0.00}");
        Assert.True(stage.bot.Jumps >= 1, $"with {obstacle} the bot never jumped");
    }

    /// <summary>A wired bridge over a pit looks like ground to the feet; one step on it and it blows under him.</summary>
    [Fact]
    public void Bot_leaps_a_wired_bridge_as_the_pit_it_hides_without_setting_it_off()
    {
        using var stage = new AutoPlayGround(new[] { AutoPlayGround.Flat(-10f, 8f), AutoPlayGround.Flat(10.5f, 40f) });
        var holder = new Engine.GameObject("Hazards").transform;
        // 9.25 is the middle of the pit from 8 to 10.5, and a width of 3 is 0.5 more than the gap.
        MapHazardBuilder.Build(holder, new MapHazardData { kind = "explosiveBridge", position = new MapPoint(9.25f, 0f), width = 3f }, 1);
        var bridge = holder.gameObject.GetComponentInChildren<ExplosiveBridge>()!;
        stage.host.RunFrame();
        float lowest = stage.SoldierY;

        bool past = stage.host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, stage.SoldierY);
            return stage.SoldierX > PAST_X;
        }, MAX_FRAMES);

        Assert.True(past, $"the soldier got only to x {stage.SoldierX:0.00} (y {stage.SoldierY:0.00})");
        Assert.True(lowest > -0.5f, $"the soldier fell to y {lowest:0.00}; the bridge {(bridge.IsExploded ? "blew up" : "stood")} after {bridge.Touches} touches");
        Assert.True(bridge.Touches == 0, $"the bot stepped on the bridge and set it off ({bridge.Touches} touches, {(bridge.IsExploded ? "blown" : "standing")})");
    }

    [Fact]
    public void Bot_walks_flat_ground_and_gentle_slopes_without_jumping()
    {
        // The climb is 1 over 2.5 (0.4) and the descent 0.6 over 2 (0.3), so no point has the
        // vertical edge of the step cases.
        var slopes = new[] { new MapPoint(-10f, 0f), new MapPoint(4f, 0f), new MapPoint(6.5f, 1f), new MapPoint(9f, 1f), new MapPoint(11f, 0.4f), new MapPoint(40f, 0.4f) };
        using var stage = new AutoPlayGround(new[] { slopes });
        Assert.True(stage.host.RunUntil(() => stage.SoldierX > PAST_X, MAX_FRAMES), $"the soldier got only to x {stage.SoldierX:0.00}");
        Assert.Equal(0, stage.bot.Jumps);
    }

    [Fact]
    public void A_hurt_soldier_meeting_an_enemy_mid_leap_lands_before_backing_off()
    {
        var pit = new[] { AutoPlayGround.Flat(-10f, 8f), AutoPlayGround.Flat(10.5f, 40f) };
        using var stage = new AutoPlayGround(pit, new[] { 11.5f });
        var enemy = stage.enemies[0];
        enemy.isImmortal = true;
        // Half the retreat share puts his health under that share before the first frame.
        stage.soldier.stats.hp = stage.soldier.stats.maxHp * (AutoPilot.RETREAT_HP_SHARE / 2f);
        float lowest = stage.SoldierY;
        bool retreated = false;

        // Runs all 480 frames rather than stopping at the first retreat, since a fall would follow
        // the turn back.
        for (int i = 0; i < 60 * 8; i++)
        {
            stage.host.RunFrame();
            lowest = MathF.Min(lowest, stage.SoldierY);
            retreated |= stage.bot.pilot.intent == AutoPilotIntent.Retreat;
        }

        Assert.True(retreated, "the hurt soldier never backed off from the enemy");
        Assert.True(lowest > -0.5f, $"the soldier fell into the pit (y {lowest:0.00})");
    }
}
