using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Fills the crowded battle once the scene is awake: the soldier and the enemies in a line either side of
/// him, then, once the camera has settled on him, the barrage into its view.
/// </summary>
public sealed class CrowdedBattleControls : Component
{
    private const float UNENDING_HP = 1e9f;
    public const int ENEMIES = 100;
    public const float ENEMY_SPACING = 0.22f;
    public const float NEAREST_ENEMY = 2f;
    public const float PARACHUTE_HEIGHT = 3f;
    public const int FRAMES_BEFORE_BARRAGE = 30;
    public const int FRAMES_PER_GRENADE = 150;

    private static readonly int[] kinds =
    {
        EnemyRifle.ID, EnemyGeneral.ID, EnemyGrenade.ID, EnemyKnife.ID, EnemyBazooka.ID, EnemyParachutist.ID,
        EnemySniper.ID, EnemyFire.ID, EnemySpider.ID, EnemyMonkey.ID, EnemyMarine.ID,
    };

    private Redoz? soldier;
    private int frame;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller == null) return;
        GameData.currentStage = new StageData(MapUtils.StageId(1, 1), Difficulty.Normal);
        soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, new Vector2(0f, 0.1f), null) as Redoz;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        if (soldier == null) return;
        soldier.isImmortal = true;
        if (!soldier.isAutoFire) soldier.OnToggleAutoFire();
        StandCrowd(controller);
    }

    /// <summary>
    /// <see cref="ENEMIES"/> enemies of every kind who cannot die, standing alternately right and left of the
    /// origin, closest first (the parachutists up in the air).
    /// </summary>
    public static void StandCrowd(GameController controller)
    {
        for (int i = 0; i < ENEMIES; i++)
        {
            int id = kinds[i % kinds.Length];
            float side = i % 2 == 0 ? 1f : -1f;
            var at = new Vector2(side * (NEAREST_ENEMY + i * ENEMY_SPACING), id == EnemyParachutist.ID ? PARACHUTE_HEIGHT : 0.1f);
            var enemy = EnemyTemplates.Take(id);
            if (enemy == null) continue;
            enemy.Active(id, 1, at);
            enemy.isImmortal = true;
            // The frogman drops its immortality each time it comes out of the water: it outlasts the barrage instead.
            enemy.stats.maxHp = enemy.stats.hp = UNENDING_HP;
            controller.AddUnit(enemy.gameObject, enemy);
        }
    }

    protected override void Update()
    {
        if (soldier == null) return;
        frame++;
        if (frame == FRAMES_BEFORE_BARRAGE) new GameObject("Barrage").AddComponent<TrainingBarrage>().standsDummies = false;
        if (frame % FRAMES_PER_GRENADE == 0) soldier.TryThrowGrenade();
    }
}
