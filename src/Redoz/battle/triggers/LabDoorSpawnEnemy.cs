using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A laboratory door that slides up when the soldier comes near and lets soldiers out (see <see cref="AlarmSpawner"/>). The component sits on the door itself.</summary>
public sealed class LabDoorSpawnEnemy : AlarmSpawner
{
    public const float DOOR_RISE = 1.36f;

    public CircleCollider2D? sensor;
    public Vector2 destination;

    public LabDoorSpawnEnemy() => doorMoveSpeed = 2f;

    protected override Transform? Door => transform;
    protected override Vector2 DoorDestination => destination;

    protected override void Awake() => sensor ??= GetComponent<CircleCollider2D>();

    protected override void Start()
    {
        base.Start();
        destination = Flat(transform.position) + new Vector2(0f, DOOR_RISE);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsPlayer(other)) OnAlarm();
    }

    protected override void SwitchSensorOff()
    {
        if (sensor != null) sensor.enabled = false;
    }
}
