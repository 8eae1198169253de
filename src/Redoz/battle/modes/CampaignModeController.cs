using System.Collections;
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Plays one campaign stage (<see cref="GameData.currentStage"/>). In order:
/// <list type="number">
/// <item><see cref="InitMode"/>: listeners, the stage's map and its first enemy pack, the map's music,
/// the camera; the booster selection is open and the battle waits.</item>
/// <item><see cref="EventID.SelectBoosterDone"/>: the soldier is delivered (by transport jet and
/// parachute, or straight onto the spawn point), then <see cref="EventID.GameStart"/>.</item>
/// <item><see cref="StartGame"/>: the stage clock runs; coins and combo bonuses are counted.</item>
/// <item><see cref="EventID.FinishStage"/> stops the clock and clears the enemies; the soldier's victory
/// posts <see cref="EventID.GameEnd"/>, and <see cref="EndGame"/> settles the stage once: the rewards,
/// the progress and the trackers are saved first, and the win screen opens only once that save is on disk,
/// so nothing the screen shows can be lost to a crash (<see cref="IsWinAnnounced"/>).</item>
/// </list>
/// Enemies come from the shared enemy templates unless <see cref="enemyTemplateOf"/> and
/// <see cref="takeEnemy"/> are replaced.
/// </summary>
public sealed class CampaignModeController : BaseModeController, IEnemyPackSpawner
{
    public const float CAMERA_SIZE = 4f;
    public const int FIRST_PACK_ID = 1;
    public const float PARACHUTE_SECONDS = 1f;
    public const float CLOCK_TICK_SECONDS = 1f;
    public const float MUSIC_FADE_STEP = MusicFade.STEP;
    public const float MUSIC_FADE_SECONDS = MusicFade.TICK_SECONDS;
    public const float SIDE_SPAWN_PASS_SECONDS = 1f;
    public const string FORMAT_MUSIC_MAP = "music_map_{0}";
    public const string STAGE_TUTORIAL_ACTION = "1.1";

    // Combo kill bonuses: a coin bonus at three milestones, then a coin for every kill past the last one.
    public const int COMBO_FIRST = 10;
    public const int COMBO_FIRST_COINS = 5;
    public const int COMBO_SECOND = 20;
    public const int COMBO_SECOND_COINS = 25;
    public const int COMBO_THIRD = 25;
    public const int COMBO_THIRD_COINS = 35;
    public const int COMBO_STREAK_FROM = 26;
    public const int COMBO_STREAK_COINS = 1;

    // The stages after which the player is asked once for a rating, one per world map.
    public const string STAGE_RATE_MAP_1 = "1.8";
    public const string STAGE_RATE_MAP_2 = "2.4";
    public const string STAGE_RATE_MAP_3 = "3.4";

    public Template? transportJetPrefab = TransportJetTemplate.template;
    public TransportJet? jet;
    /// <summary>The stage's quests, made and initialised with the stage; their verdicts give the stars of a win.</summary>
    public QuestController? quests;
    /// <summary>The stars of the settled win (0 before).</summary>
    public int starsEarned;
    /// <summary>How an enemy id becomes its template; the shared enemy templates unless replaced.</summary>
    public Func<int, Template?> enemyTemplateOf = EnemyTemplates.Get;
    /// <summary>How an inactive enemy of an id is taken from its pool; the shared enemy templates unless replaced.</summary>
    public Func<int, BaseEnemy?> takeEnemy = EnemyTemplates.Take;

    public Map? Map { get; private set; }
    public bool IsAllowSpawnSideEnemy { get; set; }
    public int coinCollected;
    public int coinBonusComboKill;
    public int coinTotal;
    public int highestComboKill;
    /// <summary>The list the win screen got; null until a win is settled.</summary>
    public List<RewardData>? winRewards;
    /// <summary>True once the battle's end has been settled: a second end grants nothing.</summary>
    public bool IsEnded { get; private set; }
    /// <summary>True once the win screen shows, which is after the settlement's save reached the disk.</summary>
    public bool IsWinAnnounced { get; private set; }

    private BoneFollower? riderFollower;
    private bool isDeliveryStarted;
    private bool isClockRunning;
    private bool isListening;
    private bool hasWarnedMissingEnemy;
    private readonly WaitForSeconds clockTick = new(CLOCK_TICK_SECONDS);
    private readonly WaitForSeconds fadeTick = new(MUSIC_FADE_SECONDS);
    private readonly WaitForSeconds sidePassWait = new(SIDE_SPAWN_PASS_SECONDS);

    /// <summary>The stage being played; a scene opened without one plays the first stage on Normal.</summary>
    public static StageData Stage => GameData.currentStage ??= new StageData(MapUtils.FIRST_STAGE_ID, Difficulty.Normal);

    // ---- set-up ----

    public override void InitMode()
    {
        RegisterListeners();
        IsAllowSpawnSideEnemy = false;

        var stage = Stage;
        Map = MapLoader.Load(stage.id) ?? throw new InvalidDataException($"Stage \"{stage.id}\" has no map.");
        Map.hud = UIController.Current;
        Map.Init();
        CreateEnemyInZone(FIRST_PACK_ID);
        StartQuests(stage);

        SoundManager.Instance?.PlayMusicFromBeginning(MusicOfStage(stage.id));
        var camera = CameraFollow.Current;
        camera?.SetCameraSize(CAMERA_SIZE);
        camera?.SetInitialPoint(Map.cameraInitialPoint);
        UIController.Current?.hudSelectBooster?.Open();
    }

    private void StartQuests(StageData stage)
    {
        if (quests != null) return;
        quests = StageQuestSetup.Create(stage.id);
        quests.Init();
        UIController.Current?.hudQuest?.Show(quests, stage);
    }

    public static string MusicOfStage(string stageId) =>
        string.Format(CultureInfo.InvariantCulture, FORMAT_MUSIC_MAP, MapUtils.MapNumber(stageId));

    private void RegisterListeners()
    {
        if (isListening) return;
        isListening = true;
        this.RegisterListener(EventID.GetComboKill, (_, p) => { if (p is int n) OnComboKill(n); });
        this.RegisterListener(EventID.TransportJetDone, (_, _) => OnTransportJetDone());
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => OnSelectBoosterDone());
        this.RegisterListener(EventID.GameStart, (_, _) => StartGame());
        this.RegisterListener(EventID.GameEnd, (_, p) => EndGame(p is bool isWin && isWin));
        this.RegisterListener(EventID.FinishStage, (_, _) => OnFinishStage());
        this.RegisterListener(EventID.GetItemDrop, (_, p) => { if (p is ItemDropData item) OnGetItemDrop(item); });
        this.RegisterListener(EventID.BonusCoinCollected, (_, p) => OnBonusCoinCollected(p is float f ? f : p is int i ? i : 0f));
    }

    // ---- the soldier's arrival ----

    private void OnSelectBoosterDone()
    {
        var controller = GameController.Current;
        if (isDeliveryStarted || controller == null || Map == null) return;
        isDeliveryStarted = true;
        controller.IsPaused = false;
        if (Map.controllerType == ControllerType.Boat)
        {
            var racing = Map.GetComponent<CustomMapRacingBoat>() ?? Map.gameObject.AddComponent<CustomMapRacingBoat>();
            racing.isBoatAutoMoveFirst = Map.isBoatAutoMoveFirst;
            racing.Init(Map);
            BeginPlay(controller);
        }
        else if (Map.isRedozStartOnJet && transportJetPrefab != null) DeliverByJet(controller);
        else
        {
            controller.CreatePlayer(PointOf(Map.playerSpawnPoint), null);
            BeginPlay(controller);
        }
    }

    private void DeliverByJet(GameController controller)
    {
        var obj = Instantiate(transportJetPrefab!);
        if (obj == null) return;
        if (Map!.jetStartPoint != null)
        {
            obj.transform.position = Map.jetStartPoint.position;
            obj.transform.rotation = Map.jetStartPoint.rotation;
        }
        jet = obj.GetComponent<TransportJet>();
        if (jet == null) return;
        jet.Active(PointOf(Map.jetDestination));

        var soldier = controller.CreatePlayer(PointOf(jet.playerStandPoint), jet.transform) as Redoz;
        if (soldier == null) return;
        riderFollower = soldier.gameObject.AddComponent<BoneFollower>();
        riderFollower.followRotation = false;
        riderFollower.followFlip = false;
        riderFollower.SetBone(jet.skeletonAnimation, jet.boneStand);
        soldier.ActiveHealthBar(false);
        soldier.PlayAnimationIdleInJet();
        if (soldier.Rigid != null) soldier.Rigid.simulated = false;
        soldier.enabled = false;
        // The camera waits over the landing ground, where the map's initial point frames the jet's arrival,
        // instead of climbing into an empty sky after the rider.
        CameraFollow.Current?.SetTarget(null);
    }

    private void OnTransportJetDone()
    {
        if (GameController.Current?.Player is not Redoz soldier || Map == null) return;
        soldier.transform.SetParent(null, true);
        if (riderFollower != null) Destroy(riderFollower);
        riderFollower = null;
        soldier.PlayAnimationParachute();
        CameraFollow.Current?.SetTarget(soldier.transform);
        soldier.transform.MoveTo(new Vector3(PointOf(Map.playerSpawnPoint), 0f), PARACHUTE_SECONDS).SetEase(Ease.InCubic).OnComplete(OnParachuteLanded);
    }

    private void OnParachuteLanded()
    {
        var controller = GameController.Current;
        if (controller?.Player is not Redoz soldier) return;
        soldier.enabled = true;
        if (soldier.Rigid != null) soldier.Rigid.simulated = true;
        soldier.PlayAnimationIdle();
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.GroundSmoke, PointOf(soldier.transform));
        soldier.ActiveHealthBar(true);
        soldier.transform.rotation = 0f;
        BeginPlay(controller);
    }

    private void BeginPlay(GameController controller)
    {
        controller.IsGameStarted = true;
        EventDispatcher.Instance.PostEvent(EventID.GameStart, this, null);
    }

    private static Vector2 PointOf(Transform? point) => point != null ? new Vector2(point.position.X, point.position.Y) : Vector2.Zero;

    // ---- the running stage ----

    public override void StartGame()
    {
        var controller = GameController.Current;
        if (controller?.Player != null) controller.Player.enabled = true;
        if (!isClockRunning)
        {
            isClockRunning = true;
            StartCoroutine(StageClock());
        }
        UIController.Current?.ShowMissionStart();
        if (!TutorialOpeners.IsDone(TutorialType.ActionInGame) && GameData.currentStage?.id == STAGE_TUTORIAL_ACTION)
            UIController.Current?.tutorialGamePlay?.ShowTutorialActionIngame();
    }

    protected override void Update()
    {
        // The HUD's progress icon follows the soldier along the stage.
        var controller = GameController.Current;
        if (!isClockRunning || controller == null || controller.IsPaused || controller.Player == null) return;
        UIController.Current?.UpdateMapProgress(MapProgress.Of(Map, controller.Player.transform.position.X));
    }

    private IEnumerator StageClock()
    {
        while (true)
        {
            var controller = GameController.Current;
            if (controller != null && !controller.IsPaused)
            {
                int time = controller.PlayTime;
                UIController.Current?.UpdateGameTime(time / 60, time % 60);
                controller.PlayTime = time + 1;
            }
            yield return clockTick;
        }
    }

    private void OnGetItemDrop(ItemDropData item)
    {
        if (item.type != ItemDropType.Coin) return;
        coinCollected += (int)item.value;
        UIController.Current?.UpdateCoinCollectedText(coinCollected);
    }

    private void OnComboKill(int count)
    {
        highestComboKill = Math.Max(highestComboKill, count);
        coinBonusComboKill += ComboKillBonus(count);
    }

    /// <summary>The coins a combo of <paramref name="count"/> kills earns as it is reached.</summary>
    public static int ComboKillBonus(int count) => count switch
    {
        COMBO_FIRST => COMBO_FIRST_COINS,
        COMBO_SECOND => COMBO_SECOND_COINS,
        COMBO_THIRD => COMBO_THIRD_COINS,
        >= COMBO_STREAK_FROM => COMBO_STREAK_COINS,
        _ => 0,
    };

    /// <summary>The coin-bonus skill scales the coins picked up so far (single precision, to the nearest, ties to even).</summary>
    private void OnBonusCoinCollected(float percent)
    {
        float scaled = coinCollected * (1f + percent / 100f);
        coinCollected = (int)MathF.Round(scaled, MidpointRounding.ToEven);
    }

    private void OnFinishStage()
    {
        var controller = GameController.Current;
        if (controller != null)
        {
            controller.IsPaused = true;
            controller.DeactiveEnemies();
        }
        IsAllowSpawnSideEnemy = false;
    }

    // ---- the end ----

    public override void EndGame(bool isWin)
    {
        if (IsEnded) return;
        IsEnded = true;
        StartCoroutine(FadeOutMusic(isWin));
        var hud = UIController.Current;
        if (!isWin)
        {
            SoundManager.Instance?.PlaySfx(SoundNames.SFX_VOICE_GAME_OVER);
            hud?.hudLose?.Open();
            return;
        }

        var stage = Stage;
        winRewards = new List<RewardData>();
        try
        {
            PostBoosterEvents();
            coinCollected += Map?.CoinCompleteStage ?? 0;
            coinTotal += coinCollected + coinBonusComboKill;
            winRewards = WinRewards(stage, coinTotal);
            starsEarned = SettleStars(stage);
            MapUtils.UnlockCampaignProgress(stage);
            ProgressTrackers.Save();
            MarkRatingPrompt(stage.id);
            RewardUtils.Receive(winRewards);
        }
        finally
        {
            // Even a settlement cut short by a fault (logged by the bus) leaves the player a way on from the stage.
            StartCoroutine(AnnounceWinOnceSaved(ProfileManager.IsInitialised ? ProfileManager.SaveAllMarked() : 0));
        }
    }

    private IEnumerator AnnounceWinOnceSaved(long saveMark)
    {
        while (!ProfileManager.IsOnDisk(saveMark)) yield return null;
        IsWinAnnounced = true;
        UIController.Current?.hudWin?.Open(winRewards!, starsEarned);
    }

    /// <summary>The quests' verdicts at the win become its stars, the stage keeps its best count per difficulty, and a perfect win is announced.</summary>
    private int SettleStars(StageData stage)
    {
        if (quests == null) return 1;
        quests.LoadQuestProgressWhenWin();
        int stars = quests.GetStar();
        GameData.playerStageStars?.RecordStars(stage.id, stage.difficulty, stars);
        if (stars == QuestController.STAR_COUNT) EventDispatcher.Instance.PostEvent(EventID.FinishStageWith3Stars, this, null);
        return stars;
    }

    /// <summary>
    /// What a win at <paramref name="stage"/> grants: the first time at its difficulty, a copy of the
    /// stage's first-time rewards with <paramref name="coinTotal"/> added to its first coin entry (or
    /// appended as one); afterwards one coin entry of <paramref name="coinTotal"/>. The design table is never changed.
    /// </summary>
    public static List<RewardData> WinRewards(StageData stage, int coinTotal)
    {
        if (MapUtils.IsStagePassed(stage.id, stage.difficulty)) return new List<RewardData> { new(RewardType.Coin, coinTotal) };
        var table = MapUtils.GetFirstTimeRewards(stage.id, stage.difficulty);
        var rewards = new List<RewardData>(table?.Count + 1 ?? 1);
        if (table != null)
            foreach (var entry in table)
                if (entry != null) rewards.Add(new RewardData(entry.type, entry.value));
        foreach (var entry in rewards)
        {
            if (entry.type != RewardType.Coin) continue;
            entry.value += coinTotal;
            return rewards;
        }
        rewards.Add(new RewardData(RewardType.Coin, coinTotal));
        return rewards;
    }

    private void PostBoosterEvents()
    {
        var boosters = GameData.selectingBoosters;
        if (boosters == null || boosters.Count == 0) return;
        var bus = EventDispatcher.Instance;
        bus.PostEvent(EventID.UseBooster, this, null);
        if (boosters.Contains(BoosterType.Damage)) bus.PostEvent(EventID.UseBoosterDamage, this, null);
        if (boosters.Contains(BoosterType.Critical)) bus.PostEvent(EventID.UseBoosterCritical, this, null);
        if (boosters.Contains(BoosterType.Speed)) bus.PostEvent(EventID.UseBoosterSpeed, this, null);
        if (boosters.Contains(BoosterType.CoinMagnet)) bus.PostEvent(EventID.UseBoosterCoinMagnet, this, null);
    }

    /// <summary>Each world map's last stage asks for a rating once per profile; the prompt itself shows nothing on this platform.</summary>
    private static void MarkRatingPrompt(string stageId)
    {
        if (!ProfileManager.IsInitialised) return;
        var profile = ProfileManager.UserProfile;
        if (profile.isNoLongerRate.Value) return;
        var flag = stageId switch
        {
            STAGE_RATE_MAP_1 => profile.isShowRateMap1,
            STAGE_RATE_MAP_2 => profile.isShowRateMap2,
            STAGE_RATE_MAP_3 => profile.isShowRateMap3,
            _ => null,
        };
        if (flag == null || flag.Value) return;
        flag.Set(true);
        ProfileManager.SaveAll();
    }

    private IEnumerator FadeOutMusic(bool isWin)
    {
        var sound = SoundManager.Instance;
        if (sound == null) yield break;
        yield return MusicFade.Out(sound, fadeTick);
        sound.StopMusic();
        // The two jingles are kept with the music but play once, as effects.
        string jingle = isWin ? SoundNames.MUSIC_WIN : SoundNames.MUSIC_LOSE;
        sound.PlaySfx(sound.musicDictionary.GetValueOrDefault(jingle) ?? sound.GetAudioClip(jingle));
    }

    // ---- enemies ----

    /// <summary>The template of enemy <paramref name="id"/> when the map lists that id; otherwise null.</summary>
    public override Template? GetEnemyPrefab(int id) => Map != null && Map.enemyPrefabs.Contains(id) ? enemyTemplateOf(id) : null;

    /// <summary>Places every enemy record of pack <paramref name="packId"/>, in file order.</summary>
    public void CreateEnemyInZone(int packId)
    {
        var records = Map?.mapData?.enemyData;
        if (records == null) return;
        for (int i = 0; i < records.Count; i++)
            if (records[i].packId == packId) SpawnEnemy(records[i]);
    }

    /// <summary>An enemy from a stage record, at the stage's enemy level, registered with the battle; null when it cannot be made.</summary>
    public BaseEnemy? SpawnEnemy(EnemySpawnData record)
    {
        var enemy = TakeEnemy(record.id);
        if (enemy == null) return null;
        enemy.Active(record, StageEnemyLevel());
        KeepInZone(enemy, Map?.GetZone(record.zoneId));
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>
    /// A zone's enemies stay between its walls. Packs are placed before their zone closes, and one that
    /// chased the soldier past a wall still open would be shut out of its own zone, out of reach of his shots.
    /// </summary>
    private static void KeepInZone(BaseEnemy enemy, Zone? zone)
    {
        if (zone?.wallStart == null || zone.wallEnd == null) return;
        float a = zone.wallStart.transform.position.X, b = zone.wallEnd.transform.position.X;
        enemy.KeepWithin(MathF.Min(a, b) + BaseEnemy.ROAM_WALL_CLEARANCE, MathF.Max(a, b) - BaseEnemy.ROAM_WALL_CLEARANCE);
    }

    public BaseEnemy? SpawnEnemy(int id, int level, Vector2 position)
    {
        var enemy = TakeEnemy(id);
        if (enemy == null) return null;
        enemy.Active(id, level, position);
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    private BaseEnemy? TakeEnemy(int id)
    {
        var enemy = GetEnemyPrefab(id) != null ? takeEnemy(id) : null;
        if (enemy == null && !hasWarnedMissingEnemy)
        {
            // Said once: a stage missing one kind would otherwise repeat it for every record.
            hasWarnedMissingEnemy = true;
            Log.Warning($"Stage \"{Map?.stageNameId}\": no enemy of id {id} can be made; such enemies are left out");
        }
        return enemy;
    }

    private static int StageEnemyLevel()
    {
        var stage = Stage;
        return GameData.staticCampaignStageData?.GetLevelEnemy(stage.id, stage.difficulty) ?? 1;
    }

    /// <summary>Walks enemies in from the screen edges, one pass a second, when the map and the stage allow it.</summary>
    public void AutoSpawnEnemy()
    {
        if (Map == null || !Map.isAutoSpawnEnemy || !IsAllowSpawnSideEnemy || Map.enemyAutoSpawnPrefabs.Count == 0) return;
        StartCoroutine(SideSpawnPasses(Map.enemyPerSpawn));
    }

    private IEnumerator SideSpawnPasses(int passes)
    {
        for (int i = 0; i < passes; i++)
        {
            var camera = CameraFollow.Current;
            if (camera != null)
            {
                if (camera.IsCanSpawnGroundEnemyFromLeft()) SpawnEnemyFromSide(camera.GetPointGroundSpawnLeft());
                if (camera.IsCanSpawnGroundEnemyFromRight()) SpawnEnemyFromSide(camera.GetPointGroundSpawnRight());
            }
            yield return sidePassWait;
        }
    }

    /// <summary>A random side-spawn kind at a random level up to the stage's, running at the player from <paramref name="point"/>. Campaign only.</summary>
    public BaseEnemy? SpawnEnemyFromSide(Vector2 point)
    {
        if (GameData.mode != GameMode.Campaign || Map == null || Map.enemyAutoSpawnPrefabs.Count == 0) return null;
        int id = Map.enemyAutoSpawnPrefabs[Rng.Range(0, Map.enemyAutoSpawnPrefabs.Count)];
        int level = Rng.Range(1, StageEnemyLevel() + 1);
        var enemy = SpawnEnemy(id, level, point);
        if (enemy == null) return null;
        enemy.isRunPassArea = true;
        enemy.zoneId = Map.NO_ZONE_ID;
        enemy.canJump = true;
        enemy.DelayTargetPlayer();
        return enemy;
    }

    // ---- what this mode does not do ----

    // Death and revive belong to the soldier and the save-me screen; quitting and replaying to the HUD's screens.
    public override void QuitGame() => throw new NotImplementedException("The campaign is left through its screens, not the mode.");
    public override void ReplayGame() => throw new NotImplementedException("The campaign is replayed through its screens, not the mode.");
    public override void OnPlayerRevive() => throw new NotImplementedException("The soldier revives himself in the campaign.");
    public override void OnPlayerDie() => throw new NotImplementedException("The soldier's death is handled by the soldier in the campaign.");
}
