using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Starts a scripted run: the data loaded as the login would, the campaign stage chosen as the world map
/// would, the battle scene opened directly, and an <see cref="AutoPlayer"/> put into it. Call with the game
/// installed into the current engine and outside a frame (the scene then loads at once).
/// </summary>
public static class AutoPlaySession
{
    public const string OBJECT_NAME = "Auto Player";
    /// <summary>The word that asks for a survival run in place of a stage id.</summary>
    public const string SURVIVAL = "survival";

    /// <summary>True when the stage has a map to play.</summary>
    public static bool HasStage(string stageId) => MapUtils.GetMapPrefab(stageId) != null;

    /// <summary>True when <paramref name="resources"/> hold a map file for the stage; needs no engine, so flags are checked before anything is made.</summary>
    public static bool HasStage(string stageId, ResourceRegistry resources) => resources.Load<TextAsset>(MapUtils.PATH_MAP + stageId) != null;

    public static AutoPlayer Begin(string stageId, Difficulty difficulty, AutoPlayKit kit = AutoPlayKit.Starting)
    {
        BootServices.EnsureData();
        if (kit == AutoPlayKit.Late) LateGameKit.Apply();
        else if (kit == AutoPlayKit.Earned) EarnedKit.Apply(stageId);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        return Attach(stageId, difficulty);
    }

    /// <summary>A survival run the way the launcher starts one, with the bot in it.</summary>
    public static AutoPlayer BeginSurvival()
    {
        BootServices.EnsureData();
        GameData.mode = GameMode.Survival;
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        return AttachSurvival();
    }

    /// <summary>Puts a bot into the survival battle that is open now.</summary>
    public static AutoPlayer AttachSurvival()
    {
        var player = Attach(SURVIVAL, Difficulty.Normal);
        player.isSurvival = true;
        return player;
    }

    /// <summary>
    /// A boss arena (<see cref="BossArenaScene"/>) with the bot in full control: the boss at the difficulty's level,
    /// the soldier with no keep-alive nor auto-fire. The run is won when the boss dies.
    /// </summary>
    public static AutoPlayer BeginBossArena(BossType boss, Difficulty difficulty)
    {
        SceneManager.LoadScene(BossArenaScene.NameOf(boss));
        // The scene is built but not started: its controls bring the boss in on the first frame, as set here.
        GameData.currentStage = new StageData(GameData.currentStage?.id ?? MapUtils.StageId(1, 1), difficulty);
        var controls = EngineObject.FindObjectOfType<BossArenaControls>();
        if (controls != null) controls.start = BossArenaStart.Scripted;
        var player = Attach(BossArenaScene.NameOf(boss), difficulty);
        player.bossArena = controls;
        return player;
    }

    /// <summary>Puts a bot into the scene that is open now (the training range, a test ground).</summary>
    public static AutoPlayer Attach(string stageId, Difficulty difficulty)
    {
        SkipBattleLessons();
        var player = new GameObject(OBJECT_NAME).AddComponent<AutoPlayer>();
        player.stageId = stageId;
        player.difficulty = difficulty;
        return player;
    }

    /// <summary>The bot knows the controls: the battle's lessons are put away for it, as a player who skipped them.</summary>
    private static void SkipBattleLessons()
    {
        TutorialOpeners.MarkDone(TutorialType.Booster);
        TutorialOpeners.MarkDone(TutorialType.ActionInGame);
        TutorialOpeners.MarkDone(TutorialType.RecommendUpgradeWeapon);
        TutorialOpeners.MarkDone(TutorialType.RecommendUpgradeCharacter);
    }
}
