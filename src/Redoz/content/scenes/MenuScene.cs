using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the menu scene: the header, the main page with its ways to the world map, the upgrade screens, the
/// quests, the gifts, survival, the tournament and quitting, and the world map, settings and screens over it.
/// The main page is one focus screen whose back key asks before quitting.
/// </summary>
public static class MenuScene
{
    /// <summary>The tournament sits at the right end of the bottom row, past the gifts button.</summary>
    private const float TOURNAMENT_FROM_CENTRE = 500f;
    private const float UPGRADE_BUTTON_WIDTH = 220f;

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);

        var root = new GameObject("Menu Canvas");
        root.AddComponent<Canvas>();
        var menu = root.AddComponent<MainMenu>();
        menu.setting = SettingBuilder.Build(root.transform);
        menu.header = HeaderBuilder.Build(root.transform);

        var main = UIFactory.CreateStretched(root.transform, "Main Page");
        menu.panelMainMenu = main.gameObject;
        var focus = UIFocusScope.AddTo(main.gameObject, null, menu.Back);
        var m = main.transform;

        var title = UpgradeLayout.Label(m, "REDOZ", 96f, 0, 120, Canvas.ReferenceWidth, 110, TextAlignment.MiddleCenter, "Title");
        title.color = UITheme.gold;
        title.outlineColor = new Color(0.35f, 0.12f, 0.02f);
        title.outlineWidth = 4f;
        var campaign = UIFactory.CreateButton(m, "Campaign", "CAMPAIGN", new Vector2(420, 120), UITheme.green);
        UpgradeLayout.At(campaign, (Canvas.ReferenceWidth - 420) * 0.5f, 262, 420, 120);
        campaign.onClick.AddListener(menu.ShowCampaign);
        focus.firstSelected = campaign;
        // In the header's right end, but on the page, so the keys reach it.
        UpgradeLayout.Button(m, "Settings", "SETTINGS", 1120, 22, 134, 52, UITheme.steel, menu.ShowSetting);

        menu.notiWeapon = CountBadge.Create(UpgradeButton(m, "WEAPONS", -1, UITheme.orange, menu.ShowWeapon).transform, UPGRADE_BUTTON_WIDTH - 26, -10);
        menu.notiSoldier = CountBadge.Create(UpgradeButton(m, "SOLDIER", 0, UITheme.blue, menu.ShowSoldiers).transform, UPGRADE_BUTTON_WIDTH - 26, -10);
        menu.btnSkill = UpgradeButton(m, "SKILLS", 1, UITheme.purple, menu.ShowSkillTree);

        var survival = UIFactory.CreateButton(m, "Survival", "SURVIVAL", new Vector2(260, 84), UITheme.purple);
        survival.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(260, 84));
        survival.onClick.AddListener(menu.PlaySurvival);
        menu.questsAndGifts = QuestsAndGiftsButtons.Build(root.transform, m);

        var quit = UIFactory.CreateButton(m, "Quit", "QUIT", new Vector2(180, 64), UITheme.steel);
        quit.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0f, 1f), new Vector2(26, -36), new Vector2(180, 64));
        quit.onClick.AddListener(menu.AskQuit);

        menu.tournament = root.AddComponent<TournamentMenu>();
        var tournament = UIFactory.CreateButton(m, "Tournament", "TOURNAMENT", new Vector2(230, 64), UITheme.gold);
        tournament.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(TOURNAMENT_FROM_CENTRE, -36), new Vector2(230, 64));
        tournament.onClick.AddListener(menu.ShowTournament);

        menu.mapChooser = WorldMapBuilder.Build(root.transform, menu);
        menu.panelSelectStage = menu.mapChooser.gameObject;
        menu.upgrades = UpgradeScreensBuilder.Build(root.transform);
        menu.tournament.panel = HudTournamentRankingBuilder.Build(root.transform);
        // The panels over the pages are drawn last, so they cover the pages.
        menu.mapChooser.stageInfoController.transform.SetAsLastSibling();
        menu.setting.transform.SetAsLastSibling();
        menu.tutorial = TutorialMenuBuilder.Build(menu);
    }

    private static UIButton UpgradeButton(Transform page, string label, int column, Color color, Action open)
    {
        float x = (Canvas.ReferenceWidth - UPGRADE_BUTTON_WIDTH) * 0.5f + column * (UPGRADE_BUTTON_WIDTH + 24);
        return UpgradeLayout.Button(page, label, label, x, 418, UPGRADE_BUTTON_WIDTH, 76, color, open);
    }
}
