using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle scene: the battle camera, the game controller with the campaign mode, the battle HUD, the
/// drop spawner, the effects and the input bridge. The campaign mode builds the stage's map (with the
/// backdrop of its theme) when the controller starts. Survival has no mode yet and shows a briefing.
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
            BuildSurvivalBriefing();
            return;
        }

        var campaign = new GameObject("Campaign Mode").AddComponent<CampaignModeController>();
        campaign.enabled = false;
        controller.modeControllerWrapper.campaignModeController = campaign;
        BattleHudBuilder.Build();
        if (startAtOnce) new GameObject("Quick Start").AddComponent<BattleQuickStart>();
    }

    /// <summary>TEMPORARY: survival's stand-in until the survival mode is built.</summary>
    private static void BuildSurvivalBriefing()
    {
        var root = new GameObject("Battle Canvas");
        root.AddComponent<Canvas>();
        var exit = root.AddComponent<BattleExit>();
        var canvas = root.transform;
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);
        var panel = UIFactory.CreatePanel(canvas, "Briefing", new Vector2(720, 330));
        panel.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 330));
        var title = UIFactory.CreateText(panel.transform, "SURVIVAL", 64f, name: "Heading");
        title.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(660, 80));
        title.color = UITheme.gold;
        var subtitle = UIFactory.CreateText(panel.transform, "ENDLESS WAVES", UITheme.bodySize + 4, name: "Difficulty");
        subtitle.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(660, 40));
        var back = UIFactory.CreateButton(panel.transform, "Back", "BACK TO MENU", new Vector2(320, 76), UITheme.orange);
        back.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(320, 76));
        back.onClick.AddListener(exit.BackToMainMenu);
    }
}
