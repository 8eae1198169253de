using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A lift that carries the soldier up once. Stepping onto it switches its trigger and the upper landing
/// (<see cref="top"/>) off and fences the platform in; a second later the platform rises to
/// <see cref="destination"/>, drops the fence and never moves again. The platform is a kinematic body moved
/// through the physics step, so it carries whoever stands on it.
/// </summary>
public sealed class Elevator : Component
{
    public const float START_DELAY_SECONDS = 1f;
    public const float ARRIVE_DISTANCE = 0.1f;

    public Transform? destination;
    public Collider2D? top;
    public Transform? baseElevator;
    public float moveSpeed = 1f;
    public List<Collider2D> sideColliders = new();
    public bool isMoving;
    public Collider2D? trigger;

    public bool IsStarted { get; private set; }
    public bool IsArrived { get; private set; }

    private float startTimer = -1f;
    private Vector2 platformAt;
    private Rigidbody2D? platformBody;

    protected override void Awake()
    {
        trigger ??= GetComponent<Collider2D>();
        if (trigger != null) trigger.enabled = true;
        if (top != null) top.enabled = true;
        ActiveSideColliders(false);
        if (baseElevator != null)
        {
            platformBody = baseElevator.gameObject.GetComponent<Rigidbody2D>();
            platformAt = new Vector2(baseElevator.position.X, baseElevator.position.Y);
        }
    }

    public void ActiveSideColliders(bool isActive)
    {
        foreach (var side in sideColliders) side.enabled = isActive;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (trigger == null || !trigger.enabled || !MapSpawner.IsPlayer(other)) return;
        trigger.enabled = false;
        if (top != null) top.enabled = false;
        ActiveSideColliders(true);
        IsStarted = true;
        startTimer = START_DELAY_SECONDS;
    }

    protected override void Update()
    {
        if (startTimer > 0f && (startTimer -= Time.deltaTime) <= 0f) isMoving = true;
        if (!isMoving || baseElevator == null || destination == null) return;
        var to = new Vector2(destination.position.X, destination.position.Y);
        if (MathF.Abs(to.Y - platformAt.Y) < ARRIVE_DISTANCE)
        {
            platformAt = to;
            MovePlatform(platformAt);
            isMoving = false;
            IsArrived = true;
            ActiveSideColliders(false);
            enabled = false;
            return;
        }
        platformAt = LiftPath.StepToward(platformAt, to, moveSpeed * Time.deltaTime);
        MovePlatform(platformAt);
    }

    private void MovePlatform(Vector2 at)
    {
        if (platformBody != null) platformBody.MovePosition(at);
        else baseElevator!.position = new Vector3(at, baseElevator.position.Z);
    }
}
