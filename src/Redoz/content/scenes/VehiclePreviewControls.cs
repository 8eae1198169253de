using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Runs the vehicle preview: makes the soldier and the machines once the scene is awake, keeps the soldier
/// alive, sends a bomber across every <see cref="BOMBER_INTERVAL_SECONDS"/> from alternate sides and brings
/// back a tank or helicopter that has gone to its pool after <see cref="RESPAWN_SECONDS"/>.
/// </summary>
public sealed class VehiclePreviewControls : Component
{
    public const float RESPAWN_SECONDS = 4f;
    public const float BOMBER_INTERVAL_SECONDS = 9f;
    public const float FIRST_BOMBER_SECONDS = 3f;
    public const int MACHINE_LEVEL = 3;

    /// <summary>The ground machines and where they stand; the helicopter comes in from the right.</summary>
    public static readonly (int id, Vector2 at)[] PLACES =
    {
        (EnemyTank.ID, new Vector2(-6f, 0.1f)),
        (EnemyTankCannon.ID, new Vector2(4.4f, 0.1f)),
        (EnemyHelicopter.ID, Vector2.Zero),
    };

    public Redoz? soldier;
    public readonly BaseEnemy?[] machines = new BaseEnemy?[PLACES.Length];
    public EnemyBomber? bomber;
    private readonly float[] respawnTimers = new float[PLACES.Length];
    private float bomberTimer = FIRST_BOMBER_SECONDS;
    private bool bomberFromLeft = true;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller == null) return;
        soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, VehiclePreviewScene.SOLDIER_START, null) as Redoz;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        if (soldier != null && !soldier.isAutoFire) soldier.OnToggleAutoFire();
        for (int i = 0; i < PLACES.Length; i++) Spawn(i);
    }

    protected override void Update()
    {
        if (soldier != null && !soldier.isDead) soldier.stats.hp = soldier.stats.maxHp;
        float dt = Time.deltaTime;
        for (int i = 0; i < machines.Length; i++)
        {
            var machine = machines[i];
            if (machine != null && !machine.IsDeactivated) continue;
            respawnTimers[i] -= dt;
            if (respawnTimers[i] <= 0f) Spawn(i);
        }
        if ((bomberTimer -= dt) <= 0f)
        {
            bomberTimer = BOMBER_INTERVAL_SECONDS;
            SendBomber();
        }
    }

    private void Spawn(int index)
    {
        var (id, at) = PLACES[index];
        var machine = EnemyTemplates.Take(id);
        if (machine == null) return;
        var cam = CameraFollow.Current;
        if (machine is EnemyHelicopter && cam != null) at = new Vector2(cam.pointAirSpawnRight.position.X, cam.pointAirSpawnRight.position.Y);
        machine.Active(id, MACHINE_LEVEL, at);
        GameController.Current?.AddUnit(machine.gameObject, machine);
        if (machine is EnemyHelicopter helicopter)
        {
            helicopter.GetNextDestination();
            if (soldier != null) helicopter.SetTarget(soldier);
        }
        machines[index] = machine;
        respawnTimers[index] = RESPAWN_SECONDS;
    }

    /// <summary>A bomber from the camera's air entry point on one side, then the other next time.</summary>
    public void SendBomber()
    {
        var cam = CameraFollow.Current;
        if (cam == null || (bomber != null && !bomber.IsDeactivated)) return;
        var plane = EnemyTemplates.Take(EnemyBomber.ID) as EnemyBomber;
        if (plane == null) return;
        var entry = bomberFromLeft ? cam.pointAirSpawnLeft : cam.pointAirSpawnRight;
        plane.isFromLeft = bomberFromLeft;
        plane.Active(EnemyBomber.ID, MACHINE_LEVEL, new Vector2(entry.position.X, entry.position.Y));
        GameController.Current?.AddUnit(plane.gameObject, plane);
        bomber = plane;
        bomberFromLeft = !bomberFromLeft;
    }
}
