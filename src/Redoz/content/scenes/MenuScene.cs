using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY: a plain launcher standing in for the main menu until the menu and world map are built.
/// It lists the stages of one map at a time (a switch pages through the three) with a difficulty choice, a survival button and the tournament, and hands the choice
/// to the battle scene the way the real menu will. The canvas is one focus screen: the focus starts
/// on the stage last played (or 1.1), and the back key asks whether to quit, as the QUIT button does.
/// </summary>
public static class MenuScene
{
    public const int STAGES_ON_MAP_ONE = 8;
    public const string FIRST_STAGE = "1.1";
    /// <summary>The tournament sits at the right end of the bottom row, past the gifts button.</summary>
    private const float TOURNAMENT_FROM_CENTRE = 500f;
    private const float MAP_SWITCH_FROM_CENTRE = 390f;

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();

        var root = new GameObject("Launcher Canvas");
        root.AddComponent<Canvas>();
        var launcher = root.AddComponent<StageLauncher>();
        var focus = root.AddComponent<UIFocusScope>();
        focus.onCancel.AddListener(launcher.AskQuit);
        string focusStage = GameData.currentStage?.id ?? FIRST_STAGE;

        var header = UIFactory.CreatePanel(root.transform, "Header", new Vector2(1240, 76));
        header.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(1240, 76));
        var title = UIFactory.CreateText(header.transform, "REDOZ", UITheme.titleSize, TextAlignment.MiddleLeft, "Title");
        title.rectTransform.Stretch(28, 0, 0, 0);
        title.color = UITheme.gold;
        launcher.coinLabel = HeaderCounter(header.transform, "COINS", new Vector2(-330, 0), UITheme.gold);
        launcher.gemLabel = HeaderCounter(header.transform, "GEMS", new Vector2(-110, 0), new Color(0.45f, 0.85f, 1f));

        var board = UIFactory.CreatePanel(root.transform, "Stages", new Vector2(980, 470));
        board.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(980, 470));
        var mapName = UIFactory.CreateText(board.transform, "", UITheme.titleSize - 4, name: "Map");
        mapName.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(600, 50));
        mapName.color = UITheme.gold;
        launcher.mapLabel = mapName;
        MapSwitch(board.transform, "Previous Map", "PREV MAP", -MAP_SWITCH_FROM_CENTRE, launcher.PreviousMap);
        MapSwitch(board.transform, "Next Map", "NEXT MAP", MAP_SWITCH_FROM_CENTRE, launcher.NextMap);

        var difficulties = new[] { Difficulty.Normal, Difficulty.Hard, Difficulty.Crazy };
        var colours = new[] { UITheme.green, UITheme.orange, UITheme.red };
        for (int i = 0; i < difficulties.Length; i++)
        {
            var d = difficulties[i];
            var button = UIFactory.CreateButton(board.transform, d.ToString(), d.ToString().ToUpperInvariant(), new Vector2(200, 56), colours[i]);
            button.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 0f), new Vector2((i - 1) * 230, 96), new Vector2(200, 56));
            button.onClick.AddListener(() => launcher.SelectDifficulty(d));
            launcher.difficultyButtons.Add((d, button));
        }

        int focusMap = Math.Clamp(MapUtils.MapNumber(focusStage), 1, StageLauncher.MAP_NAMES.Length);
        for (int i = 0; i < STAGES_ON_MAP_ONE; i++)
        {
            int index = i, col = i % 4, row = i / 4;
            var button = UIFactory.CreateButton(board.transform, "Stage", "", new Vector2(190, 100), UITheme.blue);
            button.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 0f), new Vector2((col - 1.5f) * 215, 190 + row * 125), new Vector2(190, 100));
            button.onClick.AddListener(() => launcher.StartStage(launcher.StageIdAt(index)));
            launcher.stageButtons.Add(button);
            if (focusMap + "." + (i + 1) == focusStage || (i == 0 && focus.firstSelected == null)) focus.firstSelected = button;
        }
        launcher.ShowMap(focusMap);

        var survival = UIFactory.CreateButton(root.transform, "Survival", "SURVIVAL", new Vector2(260, 84), UITheme.purple);
        survival.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(260, 84));
        survival.onClick.AddListener(launcher.PlaySurvival);
        QuestsAndGiftsButtons.Build(root.transform);

        var quit = UIFactory.CreateButton(root.transform, "Quit", "QUIT", new Vector2(180, 64), UITheme.steel);
        quit.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0f, 1f), new Vector2(26, -36), new Vector2(180, 64));
        quit.onClick.AddListener(launcher.AskQuit);

        var tournamentMenu = root.AddComponent<TournamentMenu>();
        var tournament = UIFactory.CreateButton(root.transform, "Tournament", "TOURNAMENT", new Vector2(230, 64), UITheme.gold);
        tournament.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(TOURNAMENT_FROM_CENTRE, -36), new Vector2(230, 64));
        tournament.onClick.AddListener(tournamentMenu.OpenTournament);

        var upgrades = UpgradeScreensBuilder.Build(root.transform);
        UpgradeButton(header.transform, "WEAPONS", 200, UITheme.orange, upgrades.ShowWeapon);
        UpgradeButton(header.transform, "SOLDIER", 368, UITheme.green, upgrades.ShowSoldiers);
        UpgradeButton(header.transform, "SKILLS", 536, UITheme.purple, upgrades.ShowSkillTree);
        tournamentMenu.panel = HudTournamentRankingBuilder.Build(root.transform);
    }

    private static void MapSwitch(Transform board, string name, string label, float x, Action show)
    {
        var button = UIFactory.CreateButton(board, name, label, new Vector2(150, 50), UITheme.steel);
        button.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 0f), new Vector2(x, 22), new Vector2(150, 50));
        button.onClick.AddListener(show);
    }

    private static void UpgradeButton(Transform header, string label, float x, Color color, Action open)
    {
        var button = UIFactory.CreateButton(header, label, label, new Vector2(156, 52), color);
        button.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0f, 0.5f), new Vector2(x, 0), new Vector2(156, 52));
        button.onClick.AddListener(open);
    }

    private static UIText HeaderCounter(Transform header, string caption, Vector2 offsetFromRight, Color color)
    {
        var box = UIFactory.CreateInset(header, caption, new Vector2(200, 52));
        box.rectTransform.SetAnchor(new Vector2(1f, 0.5f), offsetFromRight, new Vector2(200, 52));
        var label = UIFactory.CreateText(box.transform, caption, UITheme.smallSize - 4, TextAlignment.UpperLeft, "Caption");
        label.rectTransform.Stretch(12, 4, 12, 0);
        label.color = UITheme.textMuted;
        var value = UIFactory.CreateText(box.transform, "0", UITheme.bodySize, TextAlignment.LowerRight, "Value");
        value.rectTransform.Stretch(12, 0, 14, 6);
        value.color = color;
        return value;
    }
}
