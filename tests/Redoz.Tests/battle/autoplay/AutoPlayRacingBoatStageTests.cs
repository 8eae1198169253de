using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// Stage 3.5 played headless by the bot through the player's controls: the whole stage aboard the boat, the hunter
/// submarine behind it diving at the river's end, the driver taking the stick in the arena, and the submarine boss
/// through its rockets, frogmen and rage to its one death, which wins the stage.
/// </summary>
[Collection("GameData")]
public sealed class AutoPlayRacingBoatStageTests : IDisposable
{
    private const string STAGE = "3.5";
    private const int START_FRAMES = 20 * 60;
    private const int STAGE_FRAMES = 60 * 60 * 8;
    /// <summary>Past this x the hunter has caught up from its start; behind the boat it trails by its offset and its easing's lag.</summary>
    private const float HUNTER_SETTLED_X = 20f;
    private const float HUNTER_MAX_GAP = 12f;

    private readonly HeadlessHost host;

    public AutoPlayRacingBoatStageTests()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 1, settings: new MemoryKeyValueStore());
        RedozGame.Install(host.context);
    }

    [Fact]
    public void The_bot_rides_the_whole_stage_and_sinks_the_submarine()
    {
        var bot = AutoPlaySession.Begin(STAGE, Difficulty.Normal);
        Assert.True(host.RunUntil(() => bot.IsPlaying, START_FRAMES), "play never started");
        var log = new EventLog(EventID.FinalBossStart, EventID.FinalBossDie, EventID.BossSubmarineDie, EventID.FinishStage, EventID.BoatTriggerObstacle);
        var racing = EngineObject.FindObjectOfType<CustomMapRacingBoat>()!;
        var boat = racing.Boat!;
        Assert.Same(boat, GameController.Current!.Player);
        var hunter = racing.Submarine!;

        bool seated = false, leftTheBoat = false, stickBeforeArena = false;
        float widestGap = 0f, narrowestGap = float.PositiveInfinity;
        BossSubmarine? boss = null;
        int mostMarines = 0;
        bool done = host.RunUntil(() =>
        {
            // He takes his seat a frame after the set-up, and stays in it to the end.
            bool aboard = boat.player != null && boat.player.isOnVehicle;
            seated |= aboard;
            leftTheBoat |= seated && !aboard;
            if (boss == null)
            {
                stickBeforeArena |= !boat.autoMove && !hunter.isDiving;
                if (boat.transform.position.X > HUNTER_SETTLED_X && hunter.gameObject.activeSelf && !hunter.isDiving)
                {
                    float gap = boat.transform.position.X - hunter.transform.position.X;
                    widestGap = MathF.Max(widestGap, gap);
                    narrowestGap = MathF.Min(narrowestGap, gap);
                }
                boss = EngineObject.FindObjectOfType<BossSubmarine>();
            }
            else mostMarines = Math.Max(mostMarines, boss.marinesSpawned);
            return bot.IsFinished;
        }, STAGE_FRAMES);

        Assert.True(done, $"the stage did not end; the boat is at x {boat.transform.position.X:0.0}");
        Assert.True(bot.Result!.win, $"the bot lost at {bot.Result.seconds:0} s with {bot.Kills} kills");
        Assert.True(seated, "the soldier never got into the boat");
        Assert.False(leftTheBoat, "the soldier left the boat before the win");
        Assert.InRange(narrowestGap, 1f, widestGap);
        Assert.True(widestGap < HUNTER_MAX_GAP, $"the hunter fell {widestGap:0.0} behind the boat");
        Assert.False(stickBeforeArena, "the boat left its automatic drive before the arena");
        Assert.True(hunter.isDiving, "the hunter did not dive at the arena");
        Assert.False(boat.autoMove, "in the arena the driver steers");
        Assert.NotNull(boss);
        Assert.True(boss!.rocketsFired > 0 && mostMarines > 0 && boss.torpedoesFired > 0, $"rockets {boss.rocketsFired}, frogmen {mostMarines}, torpedoes {boss.torpedoesFired}");
        Assert.True(boss.IsRageShown, "the boss never raged");
        Assert.Equal(1, log.Count(EventID.FinalBossStart));
        Assert.Equal(new[] { (int)BossType.Submarine }, log.Payloads<int>(EventID.FinalBossDie));
        Assert.Equal(1, log.Count(EventID.BossSubmarineDie));
        Assert.Equal(1, log.Count(EventID.FinishStage));
        Assert.True(MapUtils.IsStagePassed(STAGE, Difficulty.Normal), "the win is recorded");
    }

    public void Dispose()
    {
        InputMap.SetVirtualAxis(InputNames.Horizontal, 0f);
        InputMap.SetVirtualAxis(InputNames.Vertical, 0f);
        ProfileManager.Close();
        host.Dispose();
        GameData.Clear();
    }
}
