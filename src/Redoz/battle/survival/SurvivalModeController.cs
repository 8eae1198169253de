using System.Collections;
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The endless mode: the soldier holds a small arena against wave after wave of generated enemies until he
/// dies. In order:
/// <list type="number">
/// <item><see cref="InitMode"/>: listeners, the unit score table, an arena picked at random, the camera and
/// the music; the survival guide is open and the battle waits.</item>
/// <item><see cref="EventID.StartFirstWave"/> (the guide's start button): the soldier stands on the arena and
/// <see cref="StartGame"/> runs the first countdown.</item>
/// <item>Each wave: a 3-second countdown, then three batches of enemies at the wave clock's seconds 1, 10 and
/// 20, handed to the arena's free spawn locations. Kills score by kind and level; the wave completes once
/// every enemy that came has died, adding its time bonus and best combo.</item>
/// <item>The soldier's death (<see cref="EventID.GameEnd"/>): <see cref="EndGame"/> settles the run once into
/// <see cref="Result"/>, opens the result screen (which pays the score out in coins) and reports the session.</item>
/// </list>
/// Enemy kinds without a template yet (vehicles, bosses) come as foot soldiers that stand in for them.
/// </summary>
public sealed class SurvivalModeController : BaseModeController, ISurvivalSpawner
{
    public const float CAMERA_SIZE = 7.5f;
    public const int COUNTDOWN_FROM = 3;
    public const float COUNTDOWN_STEP_SECONDS = 1f;
    public const float WAVE_TICK_SECONDS = 1f;
    public const string FORMAT_NEXT_WAVE = "NEXT WAVE IN: {0}";
    /// <summary>The next-wave control kills with a blow no enemy survives.</summary>
    public const float NEXT_WAVE_DAMAGE = 1_000_000f;
    public const int WAVE_FIVE = 5;

    // ---- the bomb carpet ----
    public const float BOMB_INTERVAL = 0.1f;
    public const float BOMB_DROP_ABOVE_TOP = 1.5f;
    public const float BOMB_STEP_X = 1f;
    public const float BOMB_DAMAGE_MIN = 50f;
    public const float BOMB_DAMAGE_MAX = 80f;

    /// <summary>What stands in for a vehicle, and for a boss, while that kind has no template.</summary>
    public const SurvivalEnemy STAND_IN = SurvivalEnemy.Rifle;
    public const SurvivalEnemy BOSS_STAND_IN = SurvivalEnemy.General;

    // ---- set in the scene ----
    /// <summary>The arenas a run may be fought on; one is picked at random.</summary>
    public List<Func<MapSurvival>> mapPrefabs = new(SurvivalArenas.All);
    public List<SurvivalEnemy> enemyType_1 = new(SurvivalEnemyTiers.Tier1);
    public List<SurvivalEnemy> enemyType_2 = new(SurvivalEnemyTiers.Tier2);
    public List<SurvivalEnemy> enemyType_3 = new(SurvivalEnemyTiers.Tier3);
    public List<SurvivalEnemy> enemyType_4 = new(SurvivalEnemyTiers.Tier4);
    public List<SurvivalEnemy> enemyType_5 = new(SurvivalEnemyTiers.Tier5);
    public Template bombPrefab = ProjectileTemplates.BombSupportSkill;
    /// <summary>How an enemy id becomes its template; the shared enemy templates unless replaced.</summary>
    public Func<int, Template?> enemyTemplateOf = EnemyTemplates.Get;
    /// <summary>How an inactive enemy of an id is taken from its pool; the shared enemy templates unless replaced.</summary>
    public Func<int, BaseEnemy?> takeEnemy = EnemyTemplates.Take;
    /// <summary>A run entered as a tournament run (through the tournament panel) adds its score to the season's; a free run does not.</summary>
    public static bool isTournamentRun => TournamentRun.IsTournamentRun;

    // ---- statistics ----
    public int soldierKill, vehicleKill, bossKill, highestComboKill;
    public int soldierScore, vehicleScore, bossScore, timeScore, totalScore;

    // ---- wave state ----
    public int numberWave;
    public int timerPerWave;
    public int enemyKilledInWave;
    public int totalEnemiesInWave;
    public bool isPreparingNextWave;
    public SurvivalWaveData? currentWaveData;
    public readonly Dictionary<GameObject, BaseUnit> activeUnits = new();
    public Dictionary<int, int> unitScoreData = new();
    public float bombInterval = BOMB_INTERVAL;

    public MapSurvival? Map { get; private set; }
    /// <summary>The run's figures, filled when it ends; null before.</summary>
    public SurvivalResultData? Result { get; private set; }
    public bool IsEnded { get; private set; }
    /// <summary>Times a wave has completed in this run (each wave once).</summary>
    public int WavesCompleted { get; private set; }

    private float playStartTime = float.NaN;
    private Coroutine? countdownRoutine;
    private Coroutine? waveRoutine;
    private bool isListening;
    private bool isStarted;
    private readonly HashSet<int> warnedStandIns = new();
    private readonly List<BaseUnit> unitBuffer = new();
    private readonly WaitForSeconds countdownStep = new(COUNTDOWN_STEP_SECONDS);
    private readonly WaitForSeconds waveTick = new(WAVE_TICK_SECONDS);
    private WaitForSeconds? bombWait;

    // ---- set-up ----

    public override void InitMode()
    {
        RegisterListeners();
        unitScoreData = LoadUnitScores();
        CreateMap();
        SoundManager.Instance?.PlayMusicFromBeginning(SoundNames.MUSIC_SURVIVAL);
    }

    private void RegisterListeners()
    {
        if (isListening) return;
        isListening = true;
        this.RegisterListener(EventID.StartFirstWave, (_, _) => OnStartFirstWave());
        this.RegisterListener(EventID.GameStart, (_, _) => StartGame());
        this.RegisterListener(EventID.GameEnd, (_, p) => EndGame(p is true));
        this.RegisterListener(EventID.LabelWaveAnimateComplete, (_, _) => StartCountdown());
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData data) OnUnitDie(data); });
        this.RegisterListener(EventID.GetComboKill, (_, p) => { if (p is int n) highestComboKill = Math.Max(highestComboKill, n); });
        this.RegisterListener(EventID.UseSupportItemBomb, (_, _) => StartCoroutine(BombCarpet()));
    }

    /// <summary>The base score of each unit id; a missing or broken table scores every kill 0 rather than stopping the run.</summary>
    public static Dictionary<int, int> LoadUnitScores()
    {
        try
        {
            return StaticTableLoader.Read<Dictionary<int, int>>(StaticValue.PATH_TOURNAMENT_SURVIVAL_UNIT_SCORE_DATA);
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException or KeyNotFoundException)
        {
            Log.Error($"<color=red>Survival unit scores unreadable</color>: {e.Message}; kills score 0");
            return new Dictionary<int, int>();
        }
    }

    private void CreateMap()
    {
        if (mapPrefabs.Count == 0) throw new InvalidOperationException("Survival has no arena to fight on.");
        Map = mapPrefabs[Rng.Range(0, mapPrefabs.Count)]();
        Map.Init(this);
        var camera = CameraFollow.Current;
        camera?.SetCameraSize(CAMERA_SIZE);
        camera?.SetInitialPoint(Map.cameraInitialPoint);
    }

    // ---- the start ----

    private void OnStartFirstWave()
    {
        var controller = GameController.Current;
        if (isStarted || controller == null || Map == null) return;
        isStarted = true;
        controller.IsPaused = false;
        var at = Map.playerSpawnPoint.position;
        controller.CreatePlayer(new Vector2(at.X, at.Y), null);
        controller.IsGameStarted = true;
        EventDispatcher.Instance.PostEvent(EventID.GameStart, this, null);
    }

    public override void StartGame()
    {
        var controller = GameController.Current;
        if (controller?.Player != null) controller.Player.enabled = true;
        if (float.IsNaN(playStartTime)) playStartTime = Time.time;
        var hud = UIController.Current;
        hud?.modeSurvivalUI?.SetScoreText(totalScore);
        // The first countdown already names the wave it leads to.
        hud?.modeSurvivalUI?.SetTextWave(numberWave + 1);
        // Survival has no booster selection: the campaign's health-booster button goes, the run's booster shows.
        hud?.ActiveBoosters();
        InitSupportItems();
        StartCountdown();
    }

    /// <summary>Every support button starts the run fresh (free first use, full limits) and the row is shown.</summary>
    private static void InitSupportItems()
    {
        var group = UIController.Current?.modeSurvivalUI?.groupSupportItems;
        if (group == null) return;
        group.SetActive(true);
        var items = new List<BaseSupportItem>();
        group.GetComponentsInChildren(items, true);
        for (int i = 0; i < items.Count; i++) items[i].Init();
    }

    // ---- waves ----

    private void StartCountdown()
    {
        if (IsEnded) return;
        if (countdownRoutine != null) StopCoroutine(countdownRoutine);
        countdownRoutine = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        var hud = UIController.Current?.modeSurvivalUI;
        for (int k = COUNTDOWN_FROM; k >= 1; k--)
        {
            hud?.ShowNotice(string.Format(CultureInfo.InvariantCulture, FORMAT_NEXT_WAVE, k));
            yield return countdownStep;
        }
        countdownRoutine = null;
        StartNextWave();
        hud?.SetTextWave(numberWave);
        hud?.HideNotice();
    }

    /// <summary>Generates the next wave and starts its clock and batches.</summary>
    public void StartNextWave()
    {
        highestComboKill = 0;
        isPreparingNextWave = false;
        numberWave++;
        timerPerWave = 0;
        currentWaveData = GenerateWave(numberWave);
        CalculateWaveUnits();
        if (waveRoutine != null) StopCoroutine(waveRoutine);
        waveRoutine = StartCoroutine(WaveRoutine(currentWaveData));
    }

    /// <summary>Wave <paramref name="wave"/>: its size and level band drawn by the wave rules, each enemy from a tier drawn by weight (machines only from <see cref="SurvivalWaveRules.MACHINE_FIRST_WAVE"/>, bosses from <see cref="SurvivalWaveRules.BOSS_FIRST_WAVE"/>).</summary>
    public SurvivalWaveData GenerateWave(int wave)
    {
        var data = new SurvivalWaveData(wave);
        var (min, max) = SurvivalWaveRules.UnitCountRange(wave);
        data.numberUnits = Rng.Range(min, max + 1);
        (data.minLevelUnit, data.maxLevelUnit) = SurvivalWaveRules.LevelBand(wave);
        for (int i = 0; i < data.numberUnits; i++)
        {
            var tier = TierList(SurvivalWaveRules.TierOf(Rng.Range(1, SurvivalWaveRules.TIER_DRAW_MAX + 1), wave));
            if (tier.Count > 0) data.units.Add(tier[Rng.Range(0, tier.Count)]);
        }
        data.numberUnits = data.units.Count;
        return data;
    }

    public List<SurvivalEnemy> TierList(int tier) => tier switch
    {
        1 => enemyType_1,
        2 => enemyType_2,
        3 => enemyType_3,
        4 => enemyType_4,
        _ => enemyType_5,
    };

    /// <summary>A fresh count: every entry but bombers (which fly away) has to die for the wave to complete.</summary>
    public void CalculateWaveUnits()
    {
        activeUnits.Clear();
        enemyKilledInWave = 0;
        totalEnemiesInWave = 0;
        if (currentWaveData == null) return;
        for (int i = 0; i < currentWaveData.units.Count; i++)
            if (currentWaveData.units[i] != SurvivalEnemy.Bomber) totalEnemiesInWave++;
    }

    private IEnumerator WaveRoutine(SurvivalWaveData wave)
    {
        var (first, second, _) = SurvivalWaveRules.BatchSizes(wave.numberUnits);
        int released = 0;
        while (true)
        {
            var controller = GameController.Current;
            if (controller == null || controller.IsPaused || isPreparingNextWave) break;
            int due = SurvivalWaveRules.BatchDueAt(timerPerWave);
            if (released < SurvivalWaveRules.BATCH_COUNT && due == released)
            {
                int from = due == 0 ? 0 : due == 1 ? first : first + second;
                int to = due == 0 ? first : due == 1 ? first + second : wave.numberUnits;
                ReleaseBatch(wave, from, to);
                released++;
            }
            yield return waveTick;
            timerPerWave++;
            UIController.Current?.UpdateGameTime(timerPerWave / 60, timerPerWave % 60);
        }
        if (ReferenceEquals(wave, currentWaveData)) waveRoutine = null;
    }

    /// <summary>Entries <paramref name="from"/> to <paramref name="to"/> − 1 go to free locations that take them; the rest are dropped.</summary>
    public void ReleaseBatch(SurvivalWaveData wave, int from, int to)
    {
        if (Map == null) return;
        for (int i = from; i < to && i < wave.units.Count; i++)
        {
            var unit = wave.units[i];
            var free = Map.GetLocationCanSpawnUnit(unit);
            if (free.Count > 0) Map.AddUnitToSpawnLocation(unit, free[Rng.Range(0, free.Count)], wave.minLevelUnit, wave.maxLevelUnit);
            else OnUnitNotSpawned(unit);
        }
        Map.Spawn();
    }

    // ---- the spawn locations' side ----

    public override Template? GetEnemyPrefab(int id)
    {
        for (int tier = 1; tier <= SurvivalWaveRules.TIER_COUNT; tier++)
            if (TierList(tier).Contains((SurvivalEnemy)id)) return enemyTemplateOf(id);
        return null;
    }

    public BaseEnemy? TakeEnemy(SurvivalEnemy id, out int unitId)
    {
        unitId = (int)id;
        if (GetEnemyPrefab(unitId) == null)
        {
            var standIn = SurvivalWaveRules.IsBoss(unitId) ? BOSS_STAND_IN : STAND_IN;
            // Said once per kind: a long run would otherwise repeat it for every wave.
            if (warnedStandIns.Add(unitId)) Log.Warning($"Survival: no enemy of id {unitId} can be made yet; a foot soldier (id {(int)standIn}) stands in");
            unitId = (int)standIn;
            if (enemyTemplateOf(unitId) == null) return null;
        }
        return takeEnemy(unitId);
    }

    public void AddUnit(BaseEnemy unit) => AddUnit((BaseUnit)unit);

    /// <summary>The unit counts toward completing the current wave.</summary>
    public void AddUnit(BaseUnit unit) => activeUnits.TryAdd(unit.gameObject, unit);

    /// <summary>A counted unit left the wave: one more kill toward its completion.</summary>
    public void RemoveUnit(BaseUnit unit)
    {
        if (activeUnits.Remove(unit.gameObject)) enemyKilledInWave++;
    }

    /// <summary>
    /// An entry that will never come (no free location took it, or no enemy could be made for it) no longer
    /// holds the wave: without this a wave with a dropped entry could never be completed by kills.
    /// </summary>
    public void OnUnitNotSpawned(SurvivalEnemy id)
    {
        if (id == SurvivalEnemy.Bomber || isPreparingNextWave || totalEnemiesInWave <= 0) return;
        totalEnemiesInWave--;
        CheckWaveComplete();
    }

    // ---- kills and the wave's end ----

    public int GetUnitScore(int id, int level) => SurvivalWaveRules.UnitScore(unitScoreData, id, level);

    private void OnUnitDie(UnitDieData data)
    {
        if (data.unit is not BaseEnemy enemy || IsEnded) return;
        int score = GetUnitScore(enemy.id, enemy.level);
        totalScore += score;
        if (SurvivalWaveRules.IsFootSoldier(enemy.id))
        {
            soldierKill++;
            soldierScore += score;
        }
        else if (!SurvivalWaveRules.IsBoss(enemy.id))
        {
            vehicleKill++;
            vehicleScore += score;
        }
        else
        {
            bossKill++;
            bossScore += score;
        }
        UIController.Current?.modeSurvivalUI?.SetScoreText(totalScore);
        RemoveUnit(enemy);
        CheckWaveComplete();
    }

    private void CheckWaveComplete()
    {
        if (numberWave > 0 && activeUnits.Count == 0 && enemyKilledInWave >= totalEnemiesInWave) CompleteWave();
    }

    /// <summary>Once per wave: the time bonus and the wave's best combo are scored, the label shows, the batches stop.</summary>
    public void CompleteWave()
    {
        if (isPreparingNextWave || IsEnded) return;
        isPreparingNextWave = true;
        WavesCompleted++;
        int bonus = SurvivalWaveRules.TimeBonus(timerPerWave);
        totalScore += highestComboKill + bonus;
        timeScore += bonus;
        var hud = UIController.Current?.modeSurvivalUI;
        hud?.SetScoreText(totalScore);
        hud?.ShowComplete();
        this.PostEvent(EventID.CompleteWave);
        if (numberWave == WAVE_FIVE) this.PostEvent(EventID.CompleteSurvivalWave5);
    }

    /// <summary>The next-wave control: every enemy on the field dies now, scored as usual; the last counted death completes the wave.</summary>
    public void NextWave()
    {
        totalEnemiesInWave = 0;
        var controller = GameController.Current;
        if (controller == null) return;
        controller.GetUnits(unitBuffer);
        for (int i = 0; i < unitBuffer.Count; i++)
        {
            var unit = unitBuffer[i];
            if (unit.IsAlive() && unit.gameObject.CompareTag(BattleTags.ENEMY)) unit.TakeDamage(NEXT_WAVE_DAMAGE);
        }
        unitBuffer.Clear();
        CheckWaveComplete();
    }

    // ---- the bomb carpet ----

    private IEnumerator BombCarpet()
    {
        var camera = CameraFollow.Current;
        if (camera == null) yield break;
        bombWait ??= new WaitForSeconds(bombInterval);
        float y = camera.top.position.Y + BOMB_DROP_ABOVE_TOP;
        float end = camera.right.position.X;
        for (float x = camera.left.position.X; x < end; x += BOMB_STEP_X)
        {
            ReleaseBomb(new Vector2(x, y));
            yield return bombWait;
        }
    }

    private void ReleaseBomb(Vector2 at)
    {
        var bomb = PoolingController.Instance.Take<BombSupportSkill>(PoolKind.BombSupportSkill, bombPrefab);
        bomb.Active(at, Rng.Range(BOMB_DAMAGE_MIN, BOMB_DAMAGE_MAX), null);
    }

    // ---- the end ----

    public override void EndGame(bool isWin)
    {
        if (IsEnded) return;
        IsEnded = true;
        if (countdownRoutine != null) StopCoroutine(countdownRoutine);
        if (waveRoutine != null) StopCoroutine(waveRoutine);
        var controller = GameController.Current;
        if (controller != null)
        {
            controller.IsPaused = true;
            controller.DeactiveEnemies();
        }
        var hud = UIController.Current;
        hud?.ActiveIngameUI(false);
        hud?.ActiveAlarmRedScreen(false);
        hud?.modeSurvivalUI?.HideNotice();
        GameData.playerDailyQuests?.Save();
        GameData.playerAchievements?.Save();

        Result = BuildResult();
        if (isTournamentRun) TournamentRun.Complete(Result.totalScore);
        if (hud?.hudSurvivalResult != null) hud.hudSurvivalResult.Open(Result);
        else GameData.playerResources?.ReceiveCoin(Result.totalScore);
        AdUtils.ShowRewardedAds(null);
        this.PostEvent(EventID.CompleteSurvivalSession);
    }

    /// <summary>A tournament run left before its end (the pause menu's way out) still counts what it scored, and no later free run is taken for it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!IsEnded && isTournamentRun) TournamentRun.Complete(BuildResult().totalScore);
    }

    public SurvivalResultData BuildResult() => new()
    {
        numberWave = numberWave,
        soldierKill = soldierKill,
        soldierScore = soldierScore,
        vehicleKill = vehicleKill,
        vehicleScore = vehicleScore,
        bossKill = bossKill,
        bossScore = bossScore,
        timeScore = timeScore,
        highestComboKill = highestComboKill,
        totalScore = totalScore,
        seconds = float.IsNaN(playStartTime) ? 0 : (int)(Time.time - playStartTime),
    };

    // ---- what this mode does not do ----

    // There is no revive in survival: the soldier's death ends the run, and the result screen leads home.
    public override void QuitGame() => throw new NotImplementedException("A survival run is left through its result screen.");
    public override void ReplayGame() => throw new NotImplementedException("A survival run is not replayed; a new one starts from the menu.");
    public override void OnPlayerRevive() => throw new NotImplementedException("There is no revive in survival.");
    public override void OnPlayerDie() => throw new NotImplementedException("The soldier's death ends a survival run through the battle's end.");
}
