using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A helicopter arena. The soldier walking in brings one helicopter in from the right; it counts as a main
/// enemy of the current zone, and walls close the arena (camera held between them) until every helicopter
/// of this trigger is dead, when the walls open and the camera gets the map's own limits back.
/// </summary>
public sealed class TriggerPointHelicopter : MapSpawner
{
    /// <summary>The helicopter's unit id.</summary>
    public const int HELICOPTER_ID = EnemyHelicopter.ID;

    public int helicopterId = HELICOPTER_ID;
    public GameObject? wallStart;
    public GameObject? wallEnd;
    public int levelInNormal = 1;
    /// <summary>Its death ends the stage.</summary>
    public bool isFinalBoss;
    public Collider2D? sensor;
    public readonly Dictionary<GameObject, BaseEnemy> activeUnits = new();

    private bool listening;

    public bool IsLocked => activeUnits.Count > 0;

    protected override void Awake() => sensor ??= GetComponent<Collider2D>();

    protected override void Start()
    {
        ShowWalls(false);
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData data) OnUnitDie(data); });
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (sensor == null || !sensor.enabled || !IsPlayer(other)) return;
        sensor.enabled = false;
        SpawnHelicopter();
    }

    private void SpawnHelicopter()
    {
        var enemy = TakeEnemy(helicopterId);
        if (enemy == null) return;
        var camera = CameraFollow.Current;
        var entry = camera != null ? camera.pointAirSpawnRight.position : transform.position;
        enemy.Active(helicopterId, SpawnerLevels.ByDifficulty(levelInNormal), Flat(entry));
        (enemy as IAirPatrol)?.GetNextDestination();
        var map = GetComponentInParent<Map>();
        enemy.isMainUnit = true;
        enemy.zoneId = map?.CurrentZoneId ?? 0;
        enemy.isMiniBoss = isFinalBoss;
        TargetPlayer(enemy);
        activeUnits[enemy.gameObject] = enemy;
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        map?.AddMainUnitToCurrentZone();

        ShowWalls(true);
        if (camera == null) return;
        if (wallStart != null) camera.SetMarginLeft(wallStart.transform.position.X);
        if (wallEnd != null) camera.SetMarginRight(wallEnd.transform.position.X);
    }

    private void OnUnitDie(UnitDieData data)
    {
        if (data.unit == null || !activeUnits.Remove(data.unit.gameObject) || activeUnits.Count > 0) return;
        ShowWalls(false);
        var map = GetComponentInParent<Map>();
        map?.SetDefaultMapMargin();
    }

    private void ShowWalls(bool isShown)
    {
        wallStart?.SetActive(isShown);
        wallEnd?.SetActive(isShown);
    }
}
