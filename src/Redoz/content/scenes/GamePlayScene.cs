using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle scene: the battle camera, the game controller with the campaign mode, the battle HUD, the
/// drop spawner, the effects and the input bridge, and the mode <see cref="GameData.mode"/> asks for. The
/// campaign mode builds the stage's map (with the backdrop of its theme) when the controller starts; the
/// survival mode builds one of its arenas.
/// </summary>
public static class GamePlayScene
{
    /// <summary>The battle scene with the stage started at once, for looking at the delivery and the stage.</summary>
    public const string PREVIEW = "GamePlayPreview";

    public static void Build() => Build(startAtOnce: false);

    public static void BuildPreview()
    {
        GameData.mode = GameMode.Campaign;
        Build(startAtOnce: true);
    }

    private static void Build(bool startAtOnce)
    {
        // A battle starts with every clip made: the loading screen usually covers this wait.
        SoundLibrary.FinishBackgroundSynthesis();
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();
        TransportJetTemplate.Register();

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().orthographicSize = CameraFollow.PLAYER_CAMERA_SIZE;
        camera.AddComponent<CameraFollow>().paddingVertical = CameraFollow.SOLDIER_FRAMING_LIFT;
        new GameObject("Item Drop Controller").AddComponent<ItemDropController>();
        new GameObject("Battle Input").AddComponent<BattleInputBridge>();
        var controller = new GameObject("Game Controller").AddComponent<GameController>();

        if (GameData.mode == GameMode.Survival)
        {
            var survival = new GameObject("Survival Mode").AddComponent<SurvivalModeController>();
            survival.enabled = false;
            controller.modeControllerWrapper.survivalModeController = survival;
            BattleHudBuilder.Build();
            return;
        }

        var campaign = new GameObject("Campaign Mode").AddComponent<CampaignModeController>();
        campaign.enabled = false;
        controller.modeControllerWrapper.campaignModeController = campaign;
        BattleHudBuilder.Build();
        if (startAtOnce) new GameObject("Quick Start").AddComponent<BattleQuickStart>();
    }
}
