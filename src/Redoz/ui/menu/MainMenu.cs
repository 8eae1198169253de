using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The menu scene's controller: the main page and the world map, the upgrade, quests, gifts, tournament and
/// settings screens over them, the page the battle asked for on the way back, and the back key's rules (a
/// question before quitting, and nothing at all while the guided tutorial runs).
/// </summary>
public sealed class MainMenu : Component
{
    public const string QUIT_TITLE = "QUIT GAME";
    public const string QUIT_QUESTION = "Leave Redoz now? Your progress is saved.";
    public const string MUSIC_MENU = "music_menu";
    public const float FADING_TIME = 2.0f;
    public const string UPDATE_TITLE = "NEW VERSION";
    public const string UPDATE_MESSAGE = "A newer version of Redoz is out. Get it from the page you downloaded this one from; this one still plays.";

    /// <summary>Set by the battle's end screens before they hand back to the menu; cleared once used.</summary>
    public static MainMenuNavigation navigation = MainMenuNavigation.None;

    public GameObject panelMainMenu = null!;
    public GameObject panelSelectStage = null!;
    public MapChooser mapChooser = null!;
    public UpgradeScreens upgrades = null!;
    public QuestsAndGiftsButtons questsAndGifts = null!;
    public TournamentMenu tournament = null!;
    public Setting setting = null!;
    public Header header = null!;
    /// <summary>The guided lessons of the menu; none in a menu built without them.</summary>
    public TutorialMenuController? tutorial;
    /// <summary>New guns to look at, on the weapons button.</summary>
    public CountBadge notiWeapon = null!;
    /// <summary>Skill points to spend, summed over the soldiers, on the soldier button.</summary>
    public CountBadge notiSoldier = null!;
    /// <summary>The skill tree's button on the main page: shown once the soldier lesson, which leads there, is taken.</summary>
    public UIButton? btnSkill;
    private bool wasCovered;
    /// <summary>A new day was found: the daily gift shows as soon as the main page is in front.</summary>
    public bool isWaitingShowDailyGift;
    /// <summary>The server says a newer version is out: told once the main page is in front.</summary>
    public bool isNewVersionAvailable;
    /// <summary>The new version is told once a run, not on every visit to the menu.</summary>
    public static bool isNewVersionTold;

    /// <summary>The page in front, read from what is shown.</summary>
    public SceneMenu currentScene
    {
        get
        {
            if (setting.IsShowing || setting.controls.IsShowing) return SceneMenu.Setting;
            if (upgrades.skill.gameObject.activeSelf) return SceneMenu.SkillTree;
            if (upgrades.soldier.gameObject.activeSelf) return SceneMenu.Soldier;
            if (upgrades.weapon.gameObject.activeSelf) return SceneMenu.Weapons;
            if (questsAndGifts.quests.IsShowing) return SceneMenu.Quests;
            if (IsTournamentShowing) return SceneMenu.Tournament;
            return panelSelectStage.activeSelf ? SceneMenu.Campaign : SceneMenu.Main;
        }
    }

    private bool IsTournamentShowing => tournament.panel != null && tournament.panel.gameObject.activeSelf;

    protected override void Awake()
    {
        // Before the day check's start, which announces the day.
        this.RegisterListener(EventID.NewDay, (_, _) => isWaitingShowDailyGift = true);
        this.RegisterListener(EventID.NewVersionAvailable, (_, _) => isNewVersionAvailable = !isNewVersionTold);
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        SoundManager.Instance?.StopSfx();
        SoundManager.Instance?.PlayMusic(MUSIC_MENU);
        var asked = navigation;
        navigation = MainMenuNavigation.None;
        switch (asked)
        {
            case MainMenuNavigation.OpenWorldMap: ShowCampaign(); break;
            case MainMenuNavigation.ShowUpgradeWeapon: ShowWeapon(); break;
            case MainMenuNavigation.ShowUpgradeSoldier: ShowSoldiers(); break;
            case MainMenuNavigation.ShowUpgradeSkill: ShowSkillTree(); break;
            default: tutorial?.CheckMainPageOpened(); break;
        }
        CheckAllNotifications();
    }

    protected override void Update()
    {
        if ((isWaitingShowDailyGift || isNewVersionAvailable) && IsMainPageFree) ShowWaitingNotice();
        // The counts change on the upgrade screens: they are counted again when the last one closes.
        bool covered = upgrades.IsShowingAny;
        if (covered == wasCovered) return;
        wasCovered = covered;
        if (covered) return;
        CheckAllNotifications();
        if (currentScene == SceneMenu.Main) tutorial?.CheckTutorial();
    }

    /// <summary>The main page in front with nothing over it, and no guided tutorial running.</summary>
    private bool IsMainPageFree =>
        currentScene == SceneMenu.Main && panelMainMenu.activeSelf && !GameData.isShowingTutorial && !Popup.Instance.IsShowing
        && !questsAndGifts.gifts.IsShowing && !questsAndGifts.dailyGift.IsShowing && !upgrades.exchange.IsShowing;

    /// <summary>The day's gift first; the new version's notice once it is out of the way.</summary>
    private void ShowWaitingNotice()
    {
        if (isWaitingShowDailyGift) ShowDailyGift();
        else ShowNewVersionUpdate();
    }

    public void ShowNewVersionUpdate()
    {
        isNewVersionAvailable = false;
        isNewVersionTold = true;
        Popup.Instance.Show(UPDATE_MESSAGE, UPDATE_TITLE, PopupType.Ok);
    }

    /// <summary>The badges: new guns, free skill points, and the quests' and gifts' counts; and the skill tree's button once it is earned.</summary>
    public void CheckAllNotifications()
    {
        int newGuns = 0;
        if (GameData.playerGuns != null)
            foreach (var gun in GameData.playerGuns.Values)
                if (gun.isNew) newGuns++;
        notiWeapon.Show(newGuns);
        int points = 0;
        if (GameData.playerRedozs != null && GameData.playerRedozSkills != null)
            foreach (int id in GameData.playerRedozs.Keys) points += GameData.playerRedozSkills.GetUnusedSkillPoints(id);
        notiSoldier.Show(points);
        questsAndGifts.Recount();
        btnSkill?.gameObject.SetActive(TutorialOpeners.IsDone(TutorialType.Character));
    }

    public void ShowMainMenu()
    {
        panelSelectStage.SetActive(false);
        panelMainMenu.SetActive(true);
        CheckAllNotifications();
        tutorial?.CheckTutorial();
    }

    public void ShowCampaign()
    {
        SoundManager.Instance?.PlaySfxClick();
        panelMainMenu.SetActive(false);
        panelSelectStage.SetActive(true);
    }

    public void ShowSoldiers()
    {
        upgrades.ShowSoldiers();
        tutorial?.CheckSoldierScreenOpened();
    }

    public void ShowWeapon()
    {
        upgrades.ShowWeapon();
        tutorial?.CheckWeaponScreenOpened();
    }

    public void ShowSkillTree() => upgrades.ShowSkillTree();

    public void ShowQuests() => questsAndGifts.quests.Open();

    /// <summary>The new day's gift popup, when there is a gift to take today.</summary>
    public void ShowDailyGift()
    {
        isWaitingShowDailyGift = false;
        if (DailyGift.CanCollect) questsAndGifts.dailyGift.Open();
    }

    public void ShowFreeGift()
    {
        questsAndGifts.gifts.Open();
        if (GameData.isShowingTutorial && panelMainMenu.activeSelf) this.PostEvent(EventID.SubStepClickButtonFreeGift);
    }

    public void ShowTournament() => tournament.OpenTournament();

    public void ShowSetting()
    {
        SoundManager.Instance?.PlaySfxClick();
        setting.Show();
    }

    public void PlaySurvival()
    {
        GameData.mode = GameMode.Survival;
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, FADING_TIME);
    }

    /// <summary>
    /// The back key, first rule that matches: nothing during the guided tutorial; a notice or the settings close;
    /// an upgrade screen goes back its own way (the skill tree to the soldier); the quests, gifts and tournament
    /// close; the stage panel closes; the world map goes to the main page; the main page asks before quitting.
    /// </summary>
    public void Back()
    {
        if (GameData.isShowingTutorial) return;
        if (Popup.Instance.IsShowing)
        {
            Popup.Instance.Cancel();
            return;
        }
        SoundManager.Instance?.PlaySfxClick();
        if (setting.controls.IsShowing) setting.controls.Hide();
        else if (setting.IsShowing) setting.Hide();
        else if (questsAndGifts.dailyGift.IsShowing) questsAndGifts.dailyGift.Close();
        else if (upgrades.IsShowingAny || upgrades.exchange.IsShowing) upgrades.Back();
        else if (questsAndGifts.gifts.IsShowing) questsAndGifts.gifts.Close();
        else if (questsAndGifts.quests.IsShowing) questsAndGifts.quests.Close();
        else if (IsTournamentShowing) tournament.panel!.Close();
        else if (mapChooser.stageInfoController.IsOpen) mapChooser.stageInfoController.Close();
        else if (panelSelectStage.activeSelf) ShowMainMenu();
        else AskQuit();
    }

    /// <summary>
    /// The quit button and the back key on the main page: a question first, so one stray key never closes the
    /// game. Progress is already saved, so it starts on yes: Escape then Enter quits, Escape twice stays.
    /// </summary>
    public void AskQuit()
    {
        if (Popup.Instance.IsShowing) return;
        Popup.Instance.Show(QUIT_QUESTION, QUIT_TITLE, PopupType.YesNo, () => Application.Quit(), startOnYes: true);
    }
}
