using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle scene's centre. On waking it prepares the object pools and the start state
/// (<see cref="IsPaused"/> true, <see cref="IsGameStarted"/> false, no revive used); on its first
/// frame it keeps the mode <see cref="GameData.mode"/> asks for, destroys the other mode's object and
/// starts the mode. During the battle it keeps the registry of live units, keyed by each unit's own
/// scene object, so hit code can go from a touched object to its unit.
/// </summary>
public sealed class GameController : Singleton<GameController>
{
    public const int TARGET_FRAME_RATE = 60;
    /// <summary>Kept while the application is sent away during a slow motion, so the moment does not jump.</summary>
    public const float SLOW_MOTION_TIME_SCALE = SlowMotion.TIME_SCALE;

    public BaseModeController? modeController;
    public ModeControllerWrapper modeControllerWrapper = new();
    /// <summary>The pause screen the application pause opens; without one the mode is paused directly.</summary>
    public IPauseScreen? pauseScreen;

    private readonly Dictionary<GameObject, BaseUnit> activeUnits = new();
    // One buffer per walk: a deactivation may start another walk.
    private readonly List<BaseUnit> unitBuffer = new();
    private readonly List<BaseUnit> enemyBuffer = new();

    public BaseUnit? Player { get; private set; }
    /// <summary>Whole seconds of running battle time (the mode counts them).</summary>
    public int PlayTime { get; set; }
    /// <summary>True once the player is in control.</summary>
    public bool IsGameStarted { get; set; }
    /// <summary>True while the battle clock stands: before the mode starts the battle and after it is over.</summary>
    public bool IsPaused { get; set; }
    /// <summary>True from the soldier's death until a revive.</summary>
    public bool IsPlayerDead { get; set; }

    /// <summary>The battle scene's controller, or null outside a battle (never makes one).</summary>
    public static GameController? Current => Exists() || FindObjectOfType<GameController>() != null ? Instance : null;

    public BaseModeController? campaignModeController => modeControllerWrapper.campaignModeController;
    public BaseModeController? survivalModeController => modeControllerWrapper.survivalModeController;

    public int UnitCount => activeUnits.Count;

    /// <summary>The campaign stage's map, read by its spawners and triggers; asking outside a campaign battle is an error.</summary>
    public Map CampaignMap => (modeController as CampaignModeController)?.Map
        ?? throw new InvalidOperationException("There is no campaign map: the battle is not a campaign stage or its map is not built yet.");

    protected override void Awake()
    {
        _ = Instance;
        PoolingController.Instance.InitPool();
        IsGameStarted = false;
        IsPaused = true;
        IsPlayerDead = false;
        GameData.isUseRevive = false;
    }

    protected override void Start()
    {
        var campaign = modeControllerWrapper.campaignModeController;
        var survival = modeControllerWrapper.survivalModeController;
        bool isSurvival = GameData.mode == GameMode.Survival;
        modeController = isSurvival ? survival : campaign;
        var other = isSurvival ? campaign : survival;
        if (other != null) Destroy(other.gameObject);
        if (modeController != null)
        {
            modeController.enabled = true;
            modeController.InitMode();
        }
        Application.targetFrameRate = TARGET_FRAME_RATE;
    }

    // ---- the soldier ----

    /// <summary>The selected soldier of the profile, at the level of the player's record.</summary>
    public BaseUnit? CreatePlayer(Vector2 position, Transform? parent)
    {
        int redozId = ProfileManager.UserProfile.redozId;
        int level = GameData.playerRedozs?.GetRedozLevel(redozId) ?? 1;
        return CreatePlayer(redozId, level, position, parent);
    }

    /// <summary>
    /// Makes the soldier from the template "Redoz/redoz_{id}", activates it at <paramref name="position"/>,
    /// turns its body on, gives it a <see cref="PitRescue"/>, makes the camera follow it, registers it and attaches it under
    /// <paramref name="parent"/> keeping its place. Null when there is no such soldier template.
    /// </summary>
    public BaseUnit? CreatePlayer(int redozId, int level, Vector2 position, Transform? parent)
    {
        var template = GameResourcesUtils.GetRedozPrefab(redozId);
        if (template == null)
        {
            Log.Error($"<color=red>No soldier template</color> for soldier {redozId}");
            return null;
        }
        var unit = Instantiate<BaseUnit>(template);
        if (unit == null) return null;
        unit.Active(redozId, level, position);
        if (unit.Rigid != null) unit.Rigid.simulated = true;
        // Pits are part of the battle's ground, not of any one soldier kind.
        if (unit is Redoz && unit.GetComponent<PitRescue>() == null) unit.gameObject.AddComponent<PitRescue>();
        Player = unit;
        CameraFollow.Instance.SetTarget(unit.transform);
        AddUnit(unit.gameObject, unit);
        unit.transform.SetParent(parent, true);
        return unit;
    }

    /// <summary>Stands <paramref name="unit"/> as the player without making it (a boat that carries the soldier).</summary>
    public void SetPlayer(BaseUnit unit) => Player = unit;

    // ---- the registry ----

    /// <summary>Registers <paramref name="unit"/> under <paramref name="obj"/>, replacing any entry for that object.</summary>
    public void AddUnit(GameObject obj, BaseUnit unit) => activeUnits[obj] = unit;

    public void RemoveUnit(GameObject obj) => activeUnits.Remove(obj);

    /// <summary>The unit registered for <paramref name="obj"/>, or null (scenery, a unit that has left).</summary>
    public BaseUnit? GetUnit(GameObject? obj) => obj != null && activeUnits.TryGetValue(obj, out var unit) ? unit : null;

    /// <summary>Copies every registered unit into <paramref name="results"/> (cleared first), for callers that change the registry while they walk.</summary>
    public void GetUnits(List<BaseUnit> results)
    {
        results.Clear();
        foreach (var unit in activeUnits.Values) results.Add(unit);
    }

    /// <summary>Turns every unit's per-frame behaviour on or off, except units that keep running (the racing boat).</summary>
    public void SetActiveAllUnits(bool isActive)
    {
        GetUnits(unitBuffer);
        for (int i = 0; i < unitBuffer.Count; i++)
        {
            var unit = unitBuffer[i];
            if (unit.IsAlive() && !unit.KeepsRunningWhenUnitsStop) unit.enabled = isActive;
        }
        unitBuffer.Clear();
    }

    /// <summary>Deactivates every registered unit whose topmost object is tagged "Enemy" (each leaves the registry as it goes).</summary>
    public void DeactiveEnemies()
    {
        GetUnits(enemyBuffer);
        for (int i = 0; i < enemyBuffer.Count; i++)
        {
            var unit = enemyBuffer[i];
            if (unit.IsAlive() && unit.transform.root.gameObject.CompareTag(BattleTags.ENEMY)) unit.Deactive();
        }
        enemyBuffer.Clear();
    }

    public Template? GetEnemyPrefab(int id) => modeController?.GetEnemyPrefab(id);

    // ---- the application sent away ----

    /// <summary>
    /// Either direction counts. Nothing while the battle clock stands; once the player is in control
    /// the pause screen opens; and a running slow motion keeps its slowed time.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (IsPaused) return;
        if (IsGameStarted)
        {
            if (pauseScreen != null) pauseScreen.Open();
            else modeController?.PauseGame();
        }
        var slowMotion = CameraFollow.Current?.slowMotion;
        if (slowMotion != null && slowMotion.IsShowing) Time.timeScale = SLOW_MOTION_TIME_SCALE;
    }
}
