using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY: the behaviour of the stand-in stage launcher (see <see cref="MenuScene"/>): the chosen
/// difficulty, the wallet shown in the header, and the hand-off to the battle scene.
/// </summary>
public sealed class StageLauncher : Component
{
    public const float FADING_TIME = 2.0f;
    public const string QUIT_TITLE = "QUIT GAME";
    public const string QUIT_QUESTION = "Leave Redoz now? Your progress is saved.";

    /// <summary>The maps' names, map 1 first, as the launcher's title shows them.</summary>
    public static readonly string[] MAP_NAMES = { "STORM DESERT", "MUTANT LAB", "SILENT JUNGLE" };

    public UIText? mapLabel;
    /// <summary>The stage buttons of the shown map, its first stage first.</summary>
    public readonly List<UIButton> stageButtons = new();
    public int shownMap = 1;
    /// <summary>The shown map's scenery behind the launcher, drifting slowly.</summary>
    public GameObject? backdrop;
    public const float BACKDROP_DRIFT = 0.3f;
    public UIText? coinLabel;
    public UIText? gemLabel;
    public readonly List<(Difficulty difficulty, UIButton button)> difficultyButtons = new();
    public Difficulty difficulty = Difficulty.Normal;
    private int shownCoins = -1, shownGems = -1;

    protected override void Start()
    {
        SoundManager.Instance?.StopSfx();
        SoundManager.Instance?.PlayMusic("music_menu");
        SelectDifficulty(difficulty);
    }

    protected override void Update()
    {
        var wallet = GameData.playerResources;
        if (wallet == null) return;
        // Text is formatted only when the amount changes. The shown value is updated together with
        // the label, so a label assigned later still gets filled.
        if (wallet.coin != shownCoins && coinLabel != null) coinLabel.text = (shownCoins = wallet.coin).ToString("N0");
        if (wallet.gem != shownGems && gemLabel != null) gemLabel.text = (shownGems = wallet.gem).ToString("N0");
    }

    public void SelectDifficulty(Difficulty value)
    {
        difficulty = value;
        foreach (var (d, button) in difficultyButtons)
            button.transform.localScale = d == value ? new System.Numerics.Vector3(1.08f, 1.08f, 1f) : System.Numerics.Vector3.One;
        // Replaces only the alpha, so the button colours survive repeated selections.
        foreach (var (d, button) in difficultyButtons)
            if (button.targetGraphic != null) button.targetGraphic.color = button.targetGraphic.color.WithAlpha(d == value ? 1f : 0.55f);
    }

    public string StageIdAt(int index) => shownMap + "." + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows map <paramref name="map"/> (wrapping round past the last): its name, its scenery behind, and its stages on the buttons; a stage not built yet is greyed out.</summary>
    public void ShowMap(int map)
    {
        shownMap = (map - 1 + MAP_NAMES.Length) % MAP_NAMES.Length + 1;
        if (mapLabel != null) mapLabel.text = "MAP " + shownMap + "  -  " + MAP_NAMES[shownMap - 1];
        string theme = ArtPaths.ThemeOfMap(shownMap);
        if (backdrop == null || backdrop.name != "Backdrop " + theme)
        {
            if (backdrop != null) DestroyImmediate(backdrop);
            backdrop = ParallaxBackdrop.Build(theme, drift: BACKDROP_DRIFT);
        }
        for (int i = 0; i < stageButtons.Count; i++)
        {
            string id = StageIdAt(i);
            var button = stageButtons[i];
            button.name = "Stage " + id;
            var label = button.GetComponentInChildren<UIText>();
            if (label != null) label.text = id;
            button.interactable = MapUtils.GetMapPrefab(id) != null;
        }
    }

    public void NextMap() => ShowMap(shownMap + 1);

    public void PreviousMap() => ShowMap(shownMap - 1);

    public void StartStage(string stageId)
    {
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        SoundManager.Instance?.PlaySfx("sfx_start_mission");
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, FADING_TIME);
        if (GameData.isShowingTutorial && stageId == "1.1")
            EventDispatcher.Instance.PostEvent(EventID.CompleteStep, EventDispatcher.Instance, TutorialType.WorldMap);
    }

    /// <summary>The quit button and the back key: a question first, so one stray key never closes the game.</summary>
    public void AskQuit()
    {
        var popup = Popup.Instance;
        if (popup.IsShowing) return;
        popup.Show(QUIT_QUESTION, QUIT_TITLE, PopupType.YesNo, () => Application.Quit());
    }

    public void PlaySurvival()
    {
        // The battle scene branches on this mode while it is built, and no stage is set because
        // survival returns before the campaign is created.
        GameData.mode = GameMode.Survival;
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, FADING_TIME);
    }
}
