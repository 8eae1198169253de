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
        ProfileManager.Close();
        GameData.Clear();
        using var host = new HeadlessHost(seed: 5, settings: new MemoryKeyValueStore());
        try
        {
            host.context.batchMode = true;
            RedozGame.Install(host.context);
            GameData.mode = mode;
            SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
            host.RunFrames(3);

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
        }
        finally
        {
            ProfileManager.Close();
            GameData.Clear();
        }
    }
}
