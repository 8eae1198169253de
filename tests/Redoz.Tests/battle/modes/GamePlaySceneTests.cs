/*
 * Loads the real battle scene in a fresh headless game and checks which parts it builds for
 * campaign and survival, and that sound clips are ready once it runs. Both tests go through
 * InAFreshGame, which resets the static profile and game data around the body it is given.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>What the battle scene is made of for each mode.</summary>
[Collection("GameData")]
public class GamePlaySceneTests
{
    [Theory]
    [InlineData(GameMode.Campaign)]
    [InlineData(GameMode.Survival)]
    public void TheSceneCarriesTheChosenModesParts(GameMode mode)
    {
        InAFreshGame(host =>
        {
            GameData.mode = mode;
            SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
            host.RunFrames(3);

            // Each pair of checks below works both ways: the chosen mode's controller and map must
            // exist, and the other mode's must not.
            bool campaign = mode == GameMode.Campaign;
            var controller = GameController.Current!;
            Assert.NotNull(CameraFollow.Current);
            Assert.NotNull(ItemDropController.Current);
            Assert.NotNull(EngineObject.FindObjectOfType<BattleInputBridge>());
            Assert.Equal(campaign, EngineObject.FindObjectOfType<CampaignModeController>() != null);
            Assert.Equal(campaign, controller.modeController is CampaignModeController);
            Assert.Equal(!campaign, EngineObject.FindObjectOfType<SurvivalModeController>() != null);
            Assert.Equal(!campaign, controller.modeController is SurvivalModeController);
            // Both modes are played through the battle HUD.
            Assert.NotNull(UIController.Current);
            Assert.Equal(campaign, EngineObject.FindObjectOfType<Map>() != null);
            Assert.Equal(!campaign, EngineObject.FindObjectOfType<MapSurvival>() != null);
            // A campaign scene opened without a stage plays the first one.
            if (campaign) Assert.Equal(MapUtils.FIRST_STAGE_ID, GameData.currentStage!.id);
            else Assert.Throws<InvalidOperationException>(() => controller.CampaignMap);
        });
    }

    [Fact]
    public void ABattleOpenedWhileTheSoundsAreMadeInTheBackground_StartsWithEveryClipMade()
    {
        InAFreshGame(host =>
        {
            // Started just before the scene loads, so the battle's first frame must find the
            // synthesis finished, not still running.
            SoundLibrary.BeginSynthesis();
            GameData.mode = GameMode.Campaign;
            SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
            host.RunFrame();
            Assert.NotNull(GameController.Current);
            Assert.True(SoundLibrary.isSynthesised);
            Assert.False(SoundLibrary.isSynthesisRunning);
        });
    }

    /// <summary>
    /// Clears the static state before the host is made and again in the finally block, so a failed
    /// assertion leaves nothing to the next test. The host is disposed last, after that clean-up.
    /// </summary>
    private static void InAFreshGame(Action<HeadlessHost> play)
    {
        ProfileManager.Close();
        GameData.Clear();
        using var host = new HeadlessHost(seed: 5, settings: new MemoryKeyValueStore());
        try
        {
            host.context.batchMode = true;
            RedozGame.Install(host.context);
            play(host);
        }
        finally
        {
            ProfileManager.Close();
            GameData.Clear();
        }
    }
}
