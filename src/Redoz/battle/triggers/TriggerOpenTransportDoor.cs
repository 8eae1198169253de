using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A door passage to an upper floor, shown when its zone is cleared. On showing, the start door slides open;
/// once it is open the soldier may step in: the screen fades to black, he comes out at the player point
/// upstairs behind a camera limit that keeps him from going back, and the end door closes behind him.
/// </summary>
public sealed class TriggerOpenTransportDoor : Component
{
    /// <summary>Units per second a door slides.</summary>
    public const float DOOR_SPEED = 1f;
    public const float DOOR_ARRIVE_DISTANCE = 0.1f;
    public const float FADE_SPEED = 2f;

    public Transform? startDoor;
    public Transform? startDoorOpenPosition;
    public Transform? endDoor;
    public Transform? endDoorOpenPosition;
    public Transform? playerPoint;
    public Transform? wallLockLeftUpstairs;
    public List<GameObject> objectsHide = new();
    public List<GameObject> objectsShow = new();
    public Collider2D? triggerPlayerEnter;
    public Vector2 startDoorClosedPosition;
    public Vector2 endDoorClosedPosition;
    public bool isOpeningDoor;
    public bool isClosingDoor;
    /// <summary>The soldier has gone through.</summary>
    public bool IsPassed { get; private set; }

    private bool hasOpened;
    private readonly Action onBlack;
    private readonly Action onFadeEnd;

    public TriggerOpenTransportDoor()
    {
        onBlack = OnFullBlack;
        onFadeEnd = OnFadeEnd;
    }

    protected override void Awake() => triggerPlayerEnter ??= GetComponent<Collider2D>();

    protected override void OnEnable()
    {
        if (hasOpened) return;
        hasOpened = true;
        if (triggerPlayerEnter != null) triggerPlayerEnter.enabled = false;
        if (startDoor != null) startDoorClosedPosition = Flat(startDoor.position);
        if (endDoor != null) endDoorClosedPosition = Flat(endDoor.position);
        isOpeningDoor = startDoor != null && startDoorOpenPosition != null;
        if (!isOpeningDoor && triggerPlayerEnter != null) triggerPlayerEnter.enabled = true;
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_DOOR_OPEN);
    }

    protected override void Update()
    {
        float step = DOOR_SPEED * Time.deltaTime;
        if (isOpeningDoor && startDoor != null && startDoorOpenPosition != null && Slide(startDoor, Flat(startDoorOpenPosition.position), step))
        {
            isOpeningDoor = false;
            if (triggerPlayerEnter != null) triggerPlayerEnter.enabled = true;
        }
        if (isClosingDoor && endDoor != null && Slide(endDoor, endDoorClosedPosition, step)) isClosingDoor = false;
    }

    /// <summary>Moves a door toward <paramref name="to"/>; true once it is there (snapped within the arrive distance vertically).</summary>
    public static bool Slide(Transform door, Vector2 to, float step)
    {
        var at = Flat(door.position);
        if (MathF.Abs(to.Y - at.Y) <= DOOR_ARRIVE_DISTANCE)
        {
            door.position = new Vector3(to, door.position.Z);
            return true;
        }
        door.position = new Vector3(LiftPath.StepToward(at, to, step), door.position.Z);
        return false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (triggerPlayerEnter == null || !triggerPlayerEnter.enabled || !MapSpawner.IsPlayer(other)) return;
        triggerPlayerEnter.enabled = false;
        IsPassed = true;
        foreach (var o in objectsHide) o.SetActive(false);
        foreach (var o in objectsShow) o.SetActive(true);
        if (endDoor != null && endDoorOpenPosition != null) endDoor.position = endDoorOpenPosition.position;
        var fading = SceneFading.Instance;
        if (fading != null) fading.FadePingPongBlackAlpha(FADE_SPEED, onBlack, onFadeEnd);
        else
        {
            OnFullBlack();
            OnFadeEnd();
        }
    }

    private void OnFullBlack()
    {
        var player = MapSpawner.Player;
        if (player != null && playerPoint != null)
        {
            player.transform.position = playerPoint.position;
            if (player.Rigid != null)
            {
                player.Rigid.position = Flat(playerPoint.position);
                player.Rigid.velocity = Vector2.Zero;
            }
        }
        GetComponentInParent<Map>()?.SetDefaultMapMargin();
        if (wallLockLeftUpstairs != null) CameraFollow.Current?.SetMarginLeft(wallLockLeftUpstairs.position.X);
    }

    private void OnFadeEnd()
    {
        isClosingDoor = endDoor != null;
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_DOOR_CLOSE);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
