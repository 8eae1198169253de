/*
 * Drives a seeded headless game from the booster screen into battle with the bot attached, and
 * checks the hand-over between the two. The constructor resets the static profile and game data
 * before it installs the game into a new host. Each test then begins a session, which sets the
 * campaign stage, and steps frames until the bot reports that it is playing. Dispose resets the
 * same static state, so nothing set here carries over into the next test of the collection.
 */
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
        // Keeps the first sender only, so a later raise of the event cannot hide which component
        // started the stage.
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

    [Fact]
    public void Bot_takes_the_Med_Kit_it_owns_into_the_stage_and_presses_it_when_low()
    {
        var bot = AutoPlaySession.Begin("1.1", Difficulty.Normal);
        int owned = GameData.playerBoosters!.GetQuantityHave(BoosterType.Hp);
        Assert.True(owned > 0, "a new player owns a Med Kit");
        Assert.True(host.RunUntil(() => bot.IsPlaying, 60 * 20), "play never started");
        Assert.True(bot.MedKitPicked, "the bot left its Med Kit on the booster screen");
        // The kit leaves the stock when it is taken into the stage, so the count is already one
        // lower before the bot presses the button.
        Assert.Equal(owned - 1, GameData.playerBoosters.GetQuantityHave(BoosterType.Hp));
        var soldier = (Redoz)GameController.Current!.Player!;
        Assert.True(host.RunUntil(() => soldier.isGrounded && bot.pilot.intent != AutoPilotIntent.Idle, 60 * 20), "the soldier never landed");

        // Half of the bot's own threshold share keeps the soldier below the limit even if that
        // constant is changed.
        soldier.stats.hp = soldier.stats.maxHp * (AutoPilot.MED_KIT_HP_SHARE / 2f);
        float low = soldier.stats.hp;
        Assert.True(host.RunUntil(() => bot.MedKitsUsed > 0, 10), $"at {soldier.HpPercent:P0} the bot did not press the health booster");
        host.RunFrames(2);
        Assert.True(soldier.stats.hp > low, $"the Med Kit left the soldier at {soldier.stats.hp} of {soldier.stats.maxHp}");
        Assert.True(UIController.Current!.buttonUseBoosterHP!.isDisabled, "the one Med Kit is spent: its button is off");
        // Thirty more frames give the bot the chance to press again; the count must still be 1.
        host.RunFrames(30);
        Assert.Equal(1, bot.MedKitsUsed);
    }

    public void Dispose()
    {
        // The time scale is static, so it is put back to normal for the tests that follow.
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
