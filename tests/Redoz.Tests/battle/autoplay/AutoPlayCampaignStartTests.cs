using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot in the real battle scene: it starts stage 1.1 from the booster screen as a player does, and plays once the jet has delivered the soldier.</summary>
[Collection("GameData")]
public sealed class AutoPlayCampaignStartTests : IDisposable
{
    private readonly HeadlessHost host;

    public AutoPlayCampaignStartTests()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 1, settings: new MemoryKeyValueStore());
        RedozGame.Install(host.context);
    }

    [Fact]
    public void Bot_presses_start_on_the_booster_screen_then_walks_on_after_the_delivery()
    {
        Component? startedBy = null;
        int gameStarts = 0;
        var bot = AutoPlaySession.Begin("1.1", Difficulty.Hard);
        EventDispatcher.Instance.RegisterListener(EventID.SelectBoosterDone, (sender, _) => startedBy ??= sender);
        EventDispatcher.Instance.RegisterListener(EventID.GameStart, (_, _) => gameStarts++);
        Assert.Equal(GameMode.Campaign, GameData.mode);
        Assert.Equal("1.1", GameData.currentStage!.id);
        Assert.Equal(Difficulty.Hard, GameData.currentStage.difficulty);

        Assert.True(host.RunUntil(() => bot.IsPlaying, 60 * 20), "play never started");
        Assert.True(bot.StartPressed, "the bot did not find the booster screen's start button");
        Assert.IsType<HudSelectBooster>(startedBy);
        Assert.Equal(1, gameStarts);

        var soldier = (Redoz)GameController.Current!.Player!;
        float landedX = soldier.transform.position.X;
        Assert.True(host.RunUntil(() => soldier.transform.position.X > landedX + 1f, 60 * 20),
            $"the soldier stayed at x {soldier.transform.position.X:0.00}; the bot is at {bot.pilot.intent}");
        Assert.False(bot.IsFinished);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
