/*
 * Plays survival end to end on a headless host, with a scripted player at the controls instead of
 * direct calls into the mode. One test drops the bot straight into a battle and stops after wave
 * 1; the other walks from the first scene through menu, battle and result screen and back,
 * comparing the wallet along the way. Both advance the game through RunUntil, whose limit turns a
 * stuck run into a failed assertion.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>Survival played the way a player plays it: the scripted player presses start on the guide and fights the waves with the controls.</summary>
[Collection("GameData")]
public sealed class AutoPlaySurvivalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test gets its own seeded host and Dispose
    /// stops it.
    /// </summary>
    private readonly HeadlessHost host = GameTestHost.Start(seed: 1);

    [Fact]
    public void The_scripted_player_starts_from_the_guide_and_clears_the_first_wave_with_the_real_enemies()
    {
        host.context.batchMode = true;
        var bot = AutoPlaySession.BeginSurvival();
        var mode = EngineObject.FindObjectOfType<SurvivalModeController>()!;
        Assert.True(host.RunUntil(() => mode.WavesCompleted >= 1 || bot.IsFinished, 60 * 150), $"wave 1 should be cleared; {bot.Kills} kills");
        Assert.Equal(1, mode.WavesCompleted);
        Assert.True(bot.StartPressed, "the bot should press the guide's start button");
        Assert.False(bot.IsFinished, "the soldier should still be alive after the first wave");
        // Bombers are left out because they do not count toward the wave, and 3 more may be
        // missing: a wave of 12 with 1 bomber needs at least 8 kills.
        Assert.True(mode.soldierKill >= mode.currentWaveData!.numberUnits - mode.currentWaveData.units.Count(u => u == SurvivalEnemy.Bomber) - 3,
            $"the kills ({mode.soldierKill}) should be about the wave's {mode.currentWaveData.numberUnits} enemies");
        Assert.True(mode.totalScore > 0);
    }

    [Fact]
    public void A_run_from_the_menu_ends_on_the_result_screen_its_coins_are_saved_and_the_menu_shows_them()
    {
        host.context.batchMode = true;
        SceneManager.LoadScene(RedozGame.FirstScene);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == StaticValue.SCENE_MENU, 900), "the menu should open");
        host.RunFrame();
        // Taken before the run, as the baseline for both the saved coins and the menu's text.
        int walletBefore = GameData.playerResources!.coin;

        EngineObject.FindObjectOfType<MainMenu>()!.PlaySurvival();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == StaticValue.SCENE_GAME_PLAY, 900), "the battle scene should open");
        var bot = AutoPlaySession.AttachSurvival();
        Assert.True(host.RunUntil(() => bot.IsFinished, 60 * 60 * 15), "the run should end");
        var result = bot.Result!.survival!;
        Assert.True(bot.Result.win, bot.Result.ToJson());
        var hud = UIController.Current!;
        Assert.True(hud.hudSurvivalResult!.IsOpen);
        Assert.True(result.numberWave >= 2, bot.Result.ToJson());
        // Score turns into coins one for one.
        Assert.Equal(walletBefore + result.totalScore, GameData.playerResources!.coin);

        hud.hudSurvivalResult.MainMenu();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == StaticValue.SCENE_MENU, 900), "the result's button leads home");
        host.RunFrame();
        Assert.Equal((walletBefore + result.totalScore).ToString("N0"), EngineObject.FindObjectOfType<Header>()!.coin.text);
    }

    public void Dispose() => GameTestHost.Stop(host);
}
