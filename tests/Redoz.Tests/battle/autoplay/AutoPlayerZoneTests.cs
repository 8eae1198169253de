/*
 * Plays two-zone stages with the bot and checks how it treats the wall between the zones, which
 * lies at x 24. One test runs to the end of the stage and reads the result; the other withholds
 * the only enemy, so that the first zone stays shut until the test brings it in. Both watch the
 * bot's state frame by frame through the run condition.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot plays a small two-zone stage: it holds at a shut exit, fights what is in reach and wins when the last zone is clear.</summary>
[Collection("GameData")]
public class AutoPlayerZoneTests
{
    private const float ZONE_ONE_EXIT = AutoPlayGround.ZONE_LENGTH;

    [Fact]
    public void Bot_clears_both_zones_crosses_the_pit_between_and_wins()
    {
        // The pit runs from 28 to 30.5, so it lies inside the second zone, before that zone's
        // enemies at 36 and 40.
        var ground = new[] { AutoPlayGround.Flat(-10f, 28f), AutoPlayGround.Flat(30.5f, 60f) };
        using var stage = new AutoPlayGround(ground, new[] { 12f, 14f, 15f }, new[] { 36f, 40f });
        // Starts at infinity so that the first sampled height replaces it.
        float lowest = float.PositiveInfinity;

        bool ended = stage.host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, stage.SoldierY);
            return stage.bot.IsFinished;
        }, 60 * 90);

        Assert.True(ended, $"no end after 90 s: soldier at x {stage.SoldierX:0.00}, zone {stage.map.CurrentZoneId}, intent {stage.bot.pilot.intent}");
        var result = stage.bot.Result!;
        Assert.True(result.win, "the stage was lost");
        Assert.Equal(stage.enemies.Count, result.kills);
        Assert.All(stage.enemies, e => Assert.True(e.isDead, $"the enemy at x {e.transform.position.X:0.0} is alive"));
        Assert.True(lowest > -0.5f, $"the soldier fell to y {lowest:0.00}");
        Assert.InRange(result.seconds, 1f, 90f);
    }

    [Fact]
    public void Bot_waits_at_the_shut_exit_while_its_enemy_is_away_then_fights_it_and_walks_on()
    {
        // The empty second array still creates a second zone, which makes the wall at x 24 an
        // inner exit and not the end of the stage.
        using var stage = new AutoPlayGround(new[] { AutoPlayGround.Flat(-10f, 60f) }, new[] { 10f }, Array.Empty<float>());
        var late = stage.enemies[0];
        // Not arrived yet: the zone counts it but nobody can see it.
        late.gameObject.SetActive(false);

        Assert.True(stage.host.RunUntil(() => stage.bot.pilot.intent == AutoPilotIntent.WaitAtWall, 60 * 15),
            $"the bot never waited: soldier at x {stage.SoldierX:0.00}, intent {stage.bot.pilot.intent}");
        // Four more seconds show that the bot keeps waiting and does not merely pass through that
        // intent.
        stage.host.RunSeconds(4f);
        Assert.Equal(AutoPilotIntent.WaitAtWall, stage.bot.pilot.intent);
        // He must stand at least half a unit short of the wall, and no further back than the
        // waiting distance plus one unit.
        Assert.InRange(stage.SoldierX, ZONE_ONE_EXIT - AutoPilot.WALL_WAIT_DISTANCE - 1f, ZONE_ONE_EXIT - 0.5f);
        Assert.False(stage.bot.lastCommand.fire, "nothing to shoot at, yet the bot holds fire");

        // The enemy appears at x 18, between the zone's start and its exit.
        late.transform.position = new Vector3(ZONE_ONE_EXIT - 6f, 0f, 0f);
        late.gameObject.SetActive(true);
        Assert.True(stage.host.RunUntil(() => late.isDead, 60 * 10), "the bot did not kill the enemy that came");
        Assert.True(stage.host.RunUntil(() => stage.SoldierX > ZONE_ONE_EXIT + 2f, 60 * 10), $"the bot did not walk on: soldier at x {stage.SoldierX:0.00}");
        Assert.Equal(1, stage.bot.Kills);
    }
}
