/*
 * Plays two real stages headless with the bot and checks that it gets past each stage's machines.
 * Play starts a stage and waits for the bot to take over; each test then steps the host through
 * RunUntil, whose condition runs as the battle advances and also notes what has happened so far.
 * The asserts come after each wait, so a timeout is reported with the soldier's position. Profile
 * and game data are static, so they are cleared before and after each test.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// Map 1's machines met by the bot on the real stages, with the player's controls only: the boat ride across the
/// oasis river at 1.5 and the cannon tank past it, and at 1.4 the shuttle lift up the mesa and the helicopter over the third zone.
/// </summary>
[Collection("GameData")]
public sealed class AutoPlayStageMachinesTests : IDisposable
{
    private const int FRAMES_PER_SECOND = 60;
    private const int START_FRAMES = 20 * FRAMES_PER_SECOND;
    private const int STAGE_FRAMES = CampaignFlowHost.STAGE_FRAMES;
    /// <summary>He is let off with a hop forward; he lands at most this far short of the stop point.</summary>
    private const float LANDING_SLACK = 1f;

    private readonly HeadlessHost host;

    /// <summary>
    /// The static state is emptied before the game is installed, so nothing left by an earlier test
    /// reaches this one. The fixed seed and the in-memory settings keep runs alike.
    /// </summary>
    public AutoPlayStageMachinesTests()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 1, settings: new MemoryKeyValueStore());
        RedozGame.Install(host.context);
    }

    /// <summary>
    /// The player is read only after the wait for IsPlaying has succeeded, since both tests use the
    /// soldier at once.
    /// </summary>
    private (AutoPlayer bot, Redoz soldier) Play(string stage)
    {
        var bot = AutoPlaySession.Begin(stage, Difficulty.Normal);
        Assert.True(host.RunUntil(() => bot.IsPlaying, START_FRAMES), "play never started");
        return (bot, (Redoz)GameController.Current!.Player!);
    }

    [Fact]
    public void At_1_5_the_soldier_rides_the_boat_across_the_river_walks_on_from_the_far_bank_and_meets_the_cannon_tank()
    {
        var (bot, soldier) = Play("1.5");
        var section = EngineObject.FindObjectOfType<CustomMapTranportBoat>();
        Assert.NotNull(section);
        float stopX = section!.stopPoint!.position.X;
        float berthX = section.transform.position.X;
        bool rode = false;
        float furthestAboard = float.NegativeInfinity;

        // The flag rode stays set once he has been aboard, so standing past the stop counts only
        // after a ride. He must also be off the vehicle and grounded: with the stop at x 40,
        // anything beyond 39 will do.
        bool across = host.RunUntil(() =>
        {
            if (MachineSense.BoatOf(soldier) != null)
            {
                rode = true;
                furthestAboard = MathF.Max(furthestAboard, soldier.transform.position.X);
            }
            return rode && !soldier.isOnVehicle && soldier.isGrounded && soldier.transform.position.X > stopX - LANDING_SLACK;
        }, STAGE_FRAMES);

        Assert.True(rode, $"the soldier never got into the boat (he reached x {soldier.transform.position.X:0.0}, the bot is at {bot.pilot.intent})");
        Assert.True(across, $"aboard he got to x {furthestAboard:0.0} of the stop at {stopX:0.0}; he is now at x {soldier.transform.position.X:0.0}");
        // Halfway from the section's own x is the least the boat must carry him: from 10 to a stop
        // at 30, he must have been aboard beyond x 20.
        Assert.True(furthestAboard > berthX + (stopX - berthX) / 2f, "the boat did not carry him over the river");
        Assert.True(soldier.IsAlive(), "the ride killed him");

        // Past the river the last zone is held by a cannon tank.
        var units = new List<BaseUnit>();
        // The wait also ends when the bot finishes, so a lost battle fails at once instead of
        // running out the frames; the assert then rules that case out.
        bool tank = host.RunUntil(() =>
        {
            units.Clear();
            GameController.Current!.GetUnits(units);
            return units.OfType<EnemyTankCannon>().Any(t => !t.isDead) || bot.IsFinished;
        }, STAGE_FRAMES);
        Assert.True(tank && !bot.IsFinished, $"no cannon tank came; the soldier is at x {soldier.transform.position.X:0.0}");
    }

    [Fact]
    public void At_1_4_the_bot_rides_the_lift_up_the_mesa_then_downs_the_helicopter_of_the_arena()
    {
        var (bot, soldier) = Play("1.4");
        var lift = EngineObject.FindObjectOfType<AutomaticElevator>();
        Assert.NotNull(lift);
        float shaftX = lift!.elevator!.position.X, topY = lift.topPoint!.position.Y;
        bool rodeLift = false;
        EnemyHelicopter? helicopter = null;

        bool onTop = host.RunUntil(() =>
        {
            // The intent is noted while he climbs, because the position test below would also pass
            // if he reached the top some other way.
            rodeLift |= bot.pilot.intent == AutoPilotIntent.RideLift;
            return soldier.isGrounded && soldier.transform.position.X > shaftX && soldier.transform.position.Y > topY - LANDING_SLACK;
        }, STAGE_FRAMES);
        Assert.True(onTop, $"he never got up the mesa; he stands at ({soldier.transform.position.X:0.0}, {soldier.transform.position.Y:0.0}), the bot is at {bot.pilot.intent}");
        Assert.True(rodeLift, "he got up without riding the lift");

        var units = new List<BaseUnit>();
        bool met = host.RunUntil(() =>
        {
            units.Clear();
            GameController.Current!.GetUnits(units);
            // The first helicopter found is kept, so the wait for its death watches that same unit
            // even if it later drops out of the list.
            helicopter ??= units.OfType<EnemyHelicopter>().FirstOrDefault();
            return helicopter != null;
        }, STAGE_FRAMES);
        Assert.True(met, $"no helicopter came; the soldier is at x {soldier.transform.position.X:0.0}");
        // Either side's end stops this wait; the next assert tells a downed helicopter from a
        // finished run that left it alive.
        Assert.True(host.RunUntil(() => helicopter!.isDead || bot.IsFinished, STAGE_FRAMES), "the helicopter fight never ended");
        Assert.True(helicopter!.isDead, $"the helicopter outlived the soldier with {helicopter.stats.hp} hit points");
    }

    public void Dispose()
    {
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
