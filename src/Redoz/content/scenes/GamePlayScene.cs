using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY: the battle scene until the battle itself is built. It shows the mode and stage that
/// the menu handed over and leads back to the menu the way the battle's exits will.
/// </summary>
public static class GamePlayScene
{
    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);

        var root = new GameObject("Battle Canvas");
        root.AddComponent<Canvas>();
        var exit = root.AddComponent<BattleExit>();

        var panel = UIFactory.CreatePanel(root.transform, "Briefing", new Vector2(720, 330));
        panel.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 330));
        var stage = GameData.currentStage;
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
