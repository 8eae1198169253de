using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// The bot plays the lab's first boss stage, 2.4, headless on seed 1: through its zones, lab door and poison basin
/// to the tank hall, whose troops open the plant's arena; the plant comes in and the bot fights it from beyond its
/// laser's reach, and the plant's death, not the last zone, wins the stage.
/// </summary>
[Collection("GameData")]
public sealed class AutoPlayBossStageTests : IDisposable
{
    private const int FPS = 60;
    private readonly HeadlessHost host;

    public AutoPlayBossStageTests()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 1, settings: new MemoryKeyValueStore());
        RedozGame.Install(host.context);
    }

    [Fact]
    public void Bot_fights_through_stage_2_4_to_the_plant_and_its_death_wins_the_stage()
    {
        var log = new EventLog(EventID.FinalBossStart, EventID.FinalBossDie, EventID.FinishStage);
        var bot = AutoPlaySession.Begin("2.4", Difficulty.Normal);
        BossVenom? venom = null;
        Assert.True(host.RunUntil(() => (venom = FindVenom()) is { isEntranceDone: true } || bot.IsFinished, FPS * 300),
            $"the plant never came; the bot is at {bot.pilot.intent}");
        Assert.False(bot.IsFinished, $"the run ended before the boss: {bot.Result}");
        var map = EngineObject.FindObjectOfType<Map>()!;
        var template = MapUtils.GetMapPrefab("2.4")!;
        Assert.Equal(template.zones[^1].id, map.CurrentZoneId);
        Assert.Equal(0, map.remainingMainUnit);
        Assert.Equal(0, log.Count(EventID.FinishStage));
        Assert.Equal(1, log.Count(EventID.FinalBossStart));
        int placed = MapUtils.GetMapData("2.4")!.enemyData.Count;
        foreach (var building in template.buildings) placed += building.totalUnits;
        Assert.Equal(placed, bot.Kills);

        // The fight itself is the tactic's; here it only has to finish a plant worn down to a few shots.
        var soldier = (Redoz)GameController.Current!.Player!;
        Assert.True(host.RunUntil(() => MathF.Abs(soldier.transform.position.X - VenomTactic.StandX(venom!, CameraFollow.Current!.marginLeft, CameraFollow.Current.marginRight)) <= VenomTactic.STAND_TOLERANCE, FPS * 10),
            $"the soldier never took his stand beyond the laser (at {soldier.transform.position.X:0.00})");
        venom!.stats.hp = venom.stats.maxHp * 0.02f;
        Assert.True(host.RunUntil(() =>
        {
            soldier.stats.hp = soldier.stats.maxHp;
            return venom.isDead;
        }, FPS * 60), $"the bot's fire never finished the plant (hp {venom.stats.hp:0})");
        Assert.True(host.RunUntil(() => bot.IsFinished, FPS * 30), "the win never came");
        Assert.True(bot.Result!.win);
        Assert.Equal(1, log.Count(EventID.FinishStage));
        Assert.Equal(new[] { (int)BossType.Venom }, log.Payloads<int>(EventID.FinalBossDie));
    }

    private static BossVenom? FindVenom()
    {
        var units = new List<BaseUnit>();
        GameController.Current?.GetUnits(units);
        foreach (var unit in units)
            if (unit is BossVenom venom && !venom.isDead) return venom;
        return null;
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
