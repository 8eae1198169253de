using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A military base whose gate slides open on the alarm (see <see cref="AlarmSpawner"/>); the gate's upper half
/// is hidden once the gate has sunk past it. Its soldiers belong to no zone.
/// </summary>
public sealed class MilitaryBase : AlarmSpawner
{
    /// <summary>How far under the gate's destination the upper half stops showing.</summary>
    public const float HALF_DOOR_HIDE_DROP = 0.76f;
    public const float HALF_DOOR_HIDE_DISTANCE = 0.05f;

    public Transform? door;
    public Transform? doorDestination;
    public GameObject? halfTopDoor;
    public MilitaryBaseSensor? sensor;
    public Vector3 pointHideHalfDoor;

    public MilitaryBase()
    {
        minLevel = 0;
        maxLevel = 5;
        doorMoveSpeed = 1f;
    }

    protected override Transform? Door => door;
    protected override Vector2 DoorDestination => doorDestination != null ? Flat(doorDestination.position) : Flat(transform.position);

    protected override void Start()
    {
        base.Start();
        if (doorDestination != null) pointHideHalfDoor = doorDestination.position - new Vector3(0f, HALF_DOOR_HIDE_DROP, 0f);
    }

    protected override void SwitchSensorOff() => sensor?.gameObject.SetActive(false);

    protected override void OnDoorMoved(Transform moved)
    {
        if (halfTopDoor == null || !halfTopDoor.activeSelf) return;
        // Within reach of the hiding point, or past it on the way (a long frame steps over the narrow band).
        float destinationY = DoorDestination.Y;
        if (MathF.Abs(destinationY - moved.position.Y) <= MathF.Abs(destinationY - pointHideHalfDoor.Y) + HALF_DOOR_HIDE_DISTANCE)
            halfTopDoor.SetActive(false);
    }

    protected override void OnReleased(BaseEnemy enemy) => enemy.zoneId = Map.NO_ZONE_ID;
}
