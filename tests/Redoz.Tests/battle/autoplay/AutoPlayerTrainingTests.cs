/*
 * Attaches the bot to the training scene, where the target dummies can get up again after dying.
 * Success is therefore read from each dummy's death counter and not from whether it is dead at the
 * moment. The tests prepare the dummies, then poll once per frame inside the run condition, which
 * also records what happened on the way.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.units.player;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot on the training range, where the target dummies are real enemy units: it walks up to them, aims and kills them.</summary>
[Collection("GameData")]
public class AutoPlayerTrainingTests
{
    private const int MAX_FRAMES = 60 * 60;

    [Fact]
    public void Bot_walks_right_and_kills_every_dummy_on_the_floor_in_turn()
    {
        using var world = new TrainingWorld();
        var bot = AutoPlaySession.Attach(TrainingScene.NAME, Difficulty.Normal);
        var dummies = world.Dummies();
        // Taken before the run as the mark the soldier has to come within firing range of.
        float lastDummyX = dummies.Max(d => d.transform.position.X);

        // A fallen dummy is taken off the range, as a battle's dead enemy leaves, instead of standing up behind him.
        bool allDown = world.host.RunUntil(() =>
        {
            foreach (var d in dummies)
                if (d.isDead && d.gameObject.activeSelf) d.gameObject.SetActive(false);
            // The counter keeps its value after the dummy is switched off, so dummies killed at
            // different times still add up.
            return dummies.All(d => d.deaths > 0);
        }, MAX_FRAMES);

        Assert.True(allDown, "dummies never killed: " + string.Join(", ", dummies.Where(d => d.deaths == 0).Select(d => $"x {d.transform.position.X:0.0}")));
        Assert.True(world.Soldier.transform.position.X > lastDummyX - AutoPilot.FIRE_RANGE_X,
            $"the soldier stayed at x {world.Soldier.transform.position.X:0.00}, out of range of the last dummy");
        Assert.Equal(dummies.Count, bot.Kills);
        // Killing the last dummy does not end the session: the range has no win, so the bot stays
        // in play.
        Assert.True(bot.IsPlaying);
        Assert.False(bot.IsFinished);
    }

    [Theory]
    [InlineData("on the low platform", -1f, 1.75f)]
    [InlineData("hanging in the air", 6.5f, 2.2f)]
    public void Bot_aims_up_or_jumps_at_a_raised_dummy_and_kills_it(string where, float x, float y)
    {
        using var world = new TrainingWorld();
        var dummies = world.Dummies();
        var raised = dummies[0];
        // With the other dummies off, the single kill expected below can only be the raised one.
        for (int i = 1; i < dummies.Count; i++) dummies[i].gameObject.SetActive(false);
        raised.transform.position = new Vector3(x, y, 0f);
        raised.Rigid!.position = new Vector2(x, y);
        var bot = AutoPlaySession.Attach(TrainingScene.NAME, Difficulty.Normal);
        var soldier = world.Soldier;
        bool aimedUp = false;

        bool killed = world.host.RunUntil(() =>
        {
            // The soldier must be firing in the same frame in which he looks up, looks across or
            // is airborne; a raised aim or a jump without a shot does not count.
            aimedUp |= soldier.isFiring && (soldier.IsLookingUp || soldier.IsLookingCross || !soldier.isGrounded);
            return raised.deaths > 0;
        }, MAX_FRAMES);

        Assert.True(killed, $"the dummy {where} kept {raised.stats.hp} hit points; the soldier is at x {soldier.transform.position.X:0.00}, intent {bot.pilot.intent}");
        Assert.True(aimedUp, $"the bot never aimed up, across or from a jump at the dummy {where}");
        Assert.Equal(1, bot.Kills);
    }
}
