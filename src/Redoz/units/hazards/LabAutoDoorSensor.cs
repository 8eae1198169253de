using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The sensor of a laboratory door that slides open by itself: the soldier coming near opens the door (its
/// parent) upward by <see cref="DOOR_RISE"/>, and once it is open the objects behind it are shown.
/// </summary>
public sealed class LabAutoDoorSensor : Component
{
    public const float DOOR_RISE = 2.35f;
    public const float DOOR_SPEED = 2f;
    public const float ARRIVE_DISTANCE = 0.1f;

    public List<GameObject> objectShowWhenOpen = new();
    public Collider2D? sensor;
    public bool isOpeningDoor;
    public Transform? door;
    public Vector2 doorDestination;

    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        sensor ??= GetComponent<Collider2D>();
        door = transform.parent;
        if (door != null) doorDestination = new Vector2(door.position.X, door.position.Y + DOOR_RISE);
        ShowObject(false);
    }

    public void ShowObject(bool isShow)
    {
        foreach (var o in objectShowWhenOpen) o.SetActive(isShow);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (sensor == null || !sensor.enabled || !MapSpawner.IsPlayer(other)) return;
        isOpeningDoor = true;
        sensor.enabled = false;
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_DOOR_OPEN);
    }

    protected override void Update()
    {
        if (!isOpeningDoor || door == null) return;
        if (!TriggerOpenTransportDoor.Slide(door, doorDestination, DOOR_SPEED * Time.deltaTime)) return;
        isOpeningDoor = false;
        IsOpen = true;
        ShowObject(true);
    }
}
