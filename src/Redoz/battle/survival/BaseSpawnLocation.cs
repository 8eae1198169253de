using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A place on the survival arena where enemies come in. The mode queues unit ids here with a level band
/// (<see cref="AddUnit"/>); <see cref="Spawn"/> brings the queue in, in the kind's own way, and registers
/// each enemy with the battle controller and, unless the kind says otherwise, with the wave. A location
/// busy bringing units in (<see cref="isSpawning"/>) is not offered new ones.
/// </summary>
public abstract class BaseSpawnLocation : Component
{
    /// <summary>Wide enough that an enemy notices the soldier anywhere on the arena.</summary>
    public const float FAR_SENSOR_RADIUS = 30f;
    public const float DELAY_SPAWN_SECONDS = 0.75f;
    /// <summary>Knife, monkey and flame soldiers always walk; any other kind walks when a draw of 1 to 100 is over this (30 %).</summary>
    public const int MOVE_DRAW_OVER = 70;
    /// <summary>An enemy runs past ledges when a draw of 1 to 10 is under this (50 %).</summary>
    public const int RUN_PASS_DRAW_UNDER = 6;

    public int id;
    public int minLevelUnit;
    public int maxLevelUnit;
    public bool isSpawning;
    public Transform spawnPoint = null!;
    public readonly List<SurvivalEnemy> noSpawnTypes = new();
    public readonly List<SurvivalEnemy> spawnUnits = new();
    public Coroutine? coroutineSpawn;
    public float delaySpawn = DELAY_SPAWN_SECONDS;
    /// <summary>Where enemies come from and where they are counted; set by the arena's <see cref="MapSurvival.Init"/>.</summary>
    public ISurvivalSpawner? spawner;
    /// <summary>The arena's boss points, handed to every boss this location lets in.</summary>
    public BossArenaPoints? bossPoints;

    protected WaitForSeconds delayWait = null!;

    protected override void Awake() => delayWait = new WaitForSeconds(delaySpawn);

    public void AddUnit(SurvivalEnemy unit, int minLevel, int maxLevel)
    {
        spawnUnits.Add(unit);
        minLevelUnit = minLevel;
        maxLevelUnit = maxLevel;
    }

    /// <summary>The queue is emptied; units in it that never came are given up, so the wave does not wait for them.</summary>
    public void Clear()
    {
        for (int i = 0; i < spawnUnits.Count; i++) spawner?.OnUnitNotSpawned(spawnUnits[i]);
        spawnUnits.Clear();
    }

    public bool Accepts(SurvivalEnemy unit) => !noSpawnTypes.Contains(unit);

    public bool CanSpawn() => !isSpawning && spawnUnits.Count > 0;

    public abstract void Spawn();

    protected Vector2 SpawnPosition => new(spawnPoint.position.X, spawnPoint.position.Y);

    /// <summary>
    /// An enemy of <paramref name="unit"/> at a level drawn from the band, its boss points given, activated at
    /// <paramref name="position"/> with the wide far sensor; null (and the wave told) when none can be made.
    /// </summary>
    protected BaseEnemy? Bring(SurvivalEnemy unit, Vector2 position)
    {
        int unitId = (int)unit;
        var enemy = spawner?.TakeEnemy(unit, out unitId);
        if (enemy == null)
        {
            spawner?.OnUnitNotSpawned(unit);
            return null;
        }
        int level = Rng.Range(minLevelUnit, maxLevelUnit + 1);
        // Pooled enemies keep what a house set on them; only a house brings them in faded.
        enemy.isInvisibleWhenActive = false;
        if (enemy is ISurvivalArenaBoss boss && bossPoints != null) boss.TakeArenaPoints(bossPoints);
        if (enemy is BaseBoss realBoss && bossPoints != null) realBoss.SetArena(bossPoints.ToBossArena(position));
        enemy.Active(unitId, level, position);
        SurvivalDrops.Fill(enemy.itemDropList);
        if (enemy.farSensor != null) enemy.farSensor.Radius = FAR_SENSOR_RADIUS;
        return enemy;
    }

    protected static void PlaceAt(BaseEnemy enemy, Vector2 position)
    {
        enemy.transform.position = new Vector3(position, 0f);
        if (enemy.Rigid != null) enemy.Rigid.position = position;
    }

    /// <summary>Into both registers: the battle's, and (when <paramref name="counts"/>) the wave's.</summary>
    protected void Register(BaseEnemy enemy, bool counts = true)
    {
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        if (counts) spawner?.AddUnit(enemy);
    }

    /// <summary>Knife, monkey and flame soldiers always move; others by <see cref="DrawMove"/>.</summary>
    protected static bool DrawCanMove(BaseEnemy enemy) => enemy is EnemyKnife or EnemyMonkey or EnemyFire || DrawMove();

    protected static bool DrawMove() => Rng.Range(1, 101) > MOVE_DRAW_OVER;

    protected static bool DrawRunPassArea() => Rng.Range(1, 11) < RUN_PASS_DRAW_UNDER;

    /// <summary>Physics, immunity, sensors and per-frame behaviour together: off while an enemy is carried in, on once it stands.</summary>
    protected static void SetCarried(BaseEnemy enemy, bool carried)
    {
        enemy.isImmortal = carried;
        if (enemy.Rigid != null) enemy.Rigid.simulated = !carried;
        enemy.ActiveSensor(!carried);
        enemy.enabled = !carried;
    }
}
