using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Runs the boat race preview: sets the racing boat up once the scene is awake, lets the scripted player ride
/// through the player's own controls (stick and jump), keeps the soldier alive, sends a helicopter over the water
/// and starts the course again <see cref="RESTART_SECONDS"/> after the boat has let him off.
/// </summary>
public sealed class BoatRacePreviewControls : Component
{
    public const float HELICOPTER_SECONDS = 4f;
    public const float RESTART_SECONDS = 3f;
    public const int HELICOPTER_LEVEL = 1;

    public CustomMapRacingBoat? racing;
    public Redoz? soldier;
    public EnemyHelicopter? helicopter;
    public readonly AutoPilot pilot = new();
    private float helicopterTimer = HELICOPTER_SECONDS;
    private float restartTimer = RESTART_SECONDS;

    protected override void Start()
    {
        var controller = GameController.Current;
        var map = FindObjectOfType<Map>();
        racing = map?.GetComponent<CustomMapRacingBoat>();
        if (controller == null || map == null || racing == null) return;
        racing.Init(map);
        controller.IsGameStarted = true;
        controller.IsPaused = false;
    }

    protected override void Update()
    {
        var boat = racing?.Boat;
        var controller = GameController.Current;
        if (boat == null || controller == null) return;
        // He takes his seat a frame after the set-up.
        if (soldier == null && boat.Player is Redoz rider)
        {
            soldier = rider;
            if (!soldier.isAutoFire) soldier.OnToggleAutoFire();
        }
        if (soldier != null && !soldier.isDead) soldier.stats.hp = soldier.stats.maxHp;
        if (boat.HasStopped)
        {
            InputMap.SetVirtualAxis(InputNames.Horizontal, 0f);
            if ((restartTimer -= Time.deltaTime) <= 0f) SceneManager.LoadScene(BoatRacePreviewScene.NAME);
            return;
        }
        if (soldier != null && soldier.isOnVehicle)
        {
            var command = pilot.Decide(soldier, controller, null, Time.deltaTime);
            if (command.jump) EventDispatcher.Instance.PostEvent(EventID.ClickButtonJump, this, null);
            InputMap.SetVirtualAxis(InputNames.Vertical, command.vertical);
        }
        if (helicopter == null && (helicopterTimer -= Time.deltaTime) <= 0f) SendHelicopter();
    }

    private void SendHelicopter()
    {
        var cam = CameraFollow.Current;
        if (cam == null || soldier == null || EnemyTemplates.Take(EnemyHelicopter.ID) is not EnemyHelicopter heli) return;
        heli.Active(EnemyHelicopter.ID, HELICOPTER_LEVEL, new Vector2(cam.pointAirSpawnRight.position.X, cam.pointAirSpawnRight.position.Y));
        GameController.Current?.AddUnit(heli.gameObject, heli);
        heli.GetNextDestination();
        heli.SetTarget(racing!.Boat!);
        helicopter = heli;
    }
}
