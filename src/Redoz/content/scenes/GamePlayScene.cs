using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY: the battle scene until the campaign and survival modes are built. A campaign choice
/// loads the stage's map and lets the soldier walk it (no enemies yet); survival shows a briefing.
/// Either way Escape or the button leads back to the menu the way the battle's exits will.
/// </summary>
public static class GamePlayScene
{
    public const string FALLBACK_STAGE = "1.1";

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().orthographicSize = CameraFollow.PLAYER_CAMERA_SIZE;
        camera.AddComponent<CameraFollow>();
        new GameObject("Game Controller").AddComponent<GameController>();

        var root = new GameObject("Battle Canvas");
        root.AddComponent<Canvas>();
        var exit = root.AddComponent<BattleExit>();

        var stage = GameData.currentStage;
        Map? map = GameData.mode == GameMode.Campaign ? MapLoader.Load(stage?.id ?? FALLBACK_STAGE) : null;
        if (map != null)
        {
            var walk = new GameObject("Stage Walk");
            walk.AddComponent<BattleInputBridge>();
            walk.AddComponent<StageWalk>().map = map;
            BuildStageLabel(root.transform, stage, exit);
            return;
        }

        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);
        BuildBriefing(root.transform, stage, exit);
    }

    private static void BuildStageLabel(Transform canvas, StageData? stage, BattleExit exit)
    {
        var panel = UIFactory.CreatePanel(canvas, "Stage", new Vector2(420, 64));
        panel.rectTransform.SetAnchor(Vector2.Zero, new Vector2(16, 14), new Vector2(420, 64));
        string difficulty = (stage?.difficulty ?? Difficulty.Normal).ToString().ToUpperInvariant();
        var label = UIFactory.CreateText(panel.transform, $"STAGE {stage?.id ?? FALLBACK_STAGE}  -  {difficulty}", UITheme.bodySize, TextAlignment.MiddleLeft, "Label");
        label.rectTransform.Stretch(20, 0, 10, 0);
        label.color = UITheme.gold;
        var back = UIFactory.CreateButton(canvas, "Back", "MENU", new Vector2(150, 56), UITheme.steel);
        back.GetComponent<RectTransform>()!.SetAnchor(new Vector2(1f, 0f), new Vector2(-16, 18), new Vector2(150, 56));
        back.onClick.AddListener(exit.BackToMainMenu);
    }

    private static void BuildBriefing(Transform canvas, StageData? stage, BattleExit exit)
    {
        var panel = UIFactory.CreatePanel(canvas, "Briefing", new Vector2(720, 330));
        panel.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 330));
        string heading = GameData.mode == GameMode.Survival ? "SURVIVAL" : $"STAGE {stage?.id ?? "?"}";
        string sub = GameData.mode == GameMode.Survival ? "ENDLESS WAVES" : (stage?.difficulty ?? Difficulty.Normal).ToString().ToUpperInvariant();
        var title = UIFactory.CreateText(panel.transform, heading, 64f, name: "Heading");
        title.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(660, 80));
        title.color = UITheme.gold;
        var subtitle = UIFactory.CreateText(panel.transform, sub, UITheme.bodySize + 4, name: "Difficulty");
        subtitle.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(660, 40));
        var back = UIFactory.CreateButton(panel.transform, "Back", "BACK TO MENU", new Vector2(320, 76), UITheme.orange);
        back.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(320, 76));
        back.onClick.AddListener(exit.BackToMainMenu);
    }
}
