using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Runs the enemy preview: makes the soldier and the enemies once the scene is awake, keeps the soldier
/// alive, brings back a kind whose enemy has gone to its pool, and changes the map (and so the skins and
/// weapons) every <see cref="MAP_SECONDS"/> or on the keys 1–3.
/// </summary>
public sealed class EnemyPreviewControls : Component
{
    public const float MAP_SECONDS = 10f;
    public const float RESPAWN_SECONDS = 2f;
    // Tough enough to show their attacks before the soldier's fire brings them down.
    public const int ENEMY_LEVEL = 5;
    public const int MAP_COUNT = 3;

    public Redoz? soldier;
    public int map = 1;
    public readonly BaseEnemy?[] enemies = new BaseEnemy?[EnemyPreviewScene.PLACES.Length];
    private readonly float[] respawnTimers = new float[EnemyPreviewScene.PLACES.Length];
    private float mapTimer;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller == null) return;
        soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, EnemyPreviewScene.SOLDIER_START, null) as Redoz;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        if (soldier != null && !soldier.isAutoFire) soldier.OnToggleAutoFire();
        ShowMap(1);
    }

    protected override void Update()
    {
        if (soldier != null && !soldier.isDead) soldier.stats.hp = soldier.stats.maxHp;
        if (Input.GetKeyDown(KeyCode.Alpha1)) ShowMap(1);
        else if (Input.GetKeyDown(KeyCode.Alpha2)) ShowMap(2);
        else if (Input.GetKeyDown(KeyCode.Alpha3)) ShowMap(3);
        mapTimer += Time.deltaTime;
        if (mapTimer >= MAP_SECONDS) ShowMap(map % MAP_COUNT + 1);
        for (int i = 0; i < enemies.Length; i++)
        {
            var enemy = enemies[i];
            if (enemy != null && !enemy.IsDeactivated) continue;
            respawnTimers[i] -= Time.deltaTime;
            if (respawnTimers[i] <= 0f) Spawn(i);
        }
    }

    /// <summary>The enemies of map <paramref name="mapNumber"/>: new ones, since skins and weapons are chosen when an enemy is made.</summary>
    public void ShowMap(int mapNumber)
    {
        map = mapNumber;
        mapTimer = 0f;
        GameData.currentStage = new StageData(MapUtils.StageId(mapNumber, 1), Difficulty.Normal);
        for (int i = 0; i < enemies.Length; i++)
        {
            var enemy = enemies[i];
            if (enemy != null)
            {
                GameController.Current?.RemoveUnit(enemy.gameObject);
                Destroy(enemy.gameObject);
            }
            enemies[i] = null;
        }
        DrainPool<EnemyRifle>(PoolKind.EnemyRifle);
        DrainPool<EnemyGeneral>(PoolKind.EnemyGeneral);
        DrainPool<EnemyGrenade>(PoolKind.EnemyGrenade);
        DrainPool<EnemyKnife>(PoolKind.EnemyKnife);
        DrainPool<EnemyParachutist>(PoolKind.EnemyParachutist);
        DrainPool<EnemyBazooka>(PoolKind.EnemyBazooka);
        for (int i = 0; i < enemies.Length; i++) Spawn(i);
    }

    private static void DrainPool<T>(PoolKind kind) where T : BaseEnemy
    {
        var pool = PoolingController.Instance.Pool<T>(kind);
        for (var idle = pool.New(); idle != null; idle = pool.New()) Destroy(idle.gameObject);
    }

    private void Spawn(int index)
    {
        var (id, at) = EnemyPreviewScene.PLACES[index];
        var enemy = EnemyTemplates.Take(id);
        if (enemy == null) return;
        enemy.Active(id, ENEMY_LEVEL, at);
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        enemies[index] = enemy;
        respawnTimers[index] = RESPAWN_SECONDS;
    }
}
