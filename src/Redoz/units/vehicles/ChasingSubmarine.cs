using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The submarine that hunts the boat: it keeps <see cref="offset"/> behind the battle's player at its own
/// depth, easing after him. Each crash of the boat into an obstacle lets it 1 closer; the end of the ride
/// and any touch of its own hull put it back at <see cref="defaultOffset"/>. At the river's end it dives (<see cref="Dive"/>).
/// </summary>
public sealed class ChasingSubmarine : Component
{
    public const float DEFAULT_OFFSET = 7.5f;
    public const float FOLLOW_RATE = 1.5f;
    public const float CLOSER_STEP = 1f;
    public const float DIVE_DEPTH = 3.5f;
    public const float DIVE_SECONDS = 2.5f;

    public float defaultOffset = DEFAULT_OFFSET;
    public float offset = DEFAULT_OFFSET;
    /// <summary>Whom it follows; null follows the battle's player.</summary>
    public Transform? follow;

    /// <summary>It has gone under for good (the boss it was is about to come up ahead).</summary>
    public bool isDiving;
    private float diveTime;
    private float diveFromY;
    private readonly Action<Component, object?> getCloser;
    private readonly Action<Component, object?> stop;

    public ChasingSubmarine()
    {
        getCloser = (_, _) => GetCloser();
        stop = (_, _) => Stop();
    }

    protected override void Start()
    {
        EventDispatcher.Instance.RegisterListener(EventID.BoatTriggerObstacle, getCloser);
        EventDispatcher.Instance.RegisterListener(EventID.BoatStop, stop);
    }

    public void GetCloser() => offset -= CLOSER_STEP;

    public void Stop() => offset = defaultOffset;

    /// <summary>Stops the chase and sinks out of sight, then leaves the scene.</summary>
    public void Dive()
    {
        if (isDiving) return;
        isDiving = true;
        diveTime = 0f;
        diveFromY = transform.position.Y;
    }

    protected override void Update()
    {
        if (isDiving)
        {
            diveTime += Time.deltaTime;
            float t = MathF.Min(1f, diveTime / DIVE_SECONDS);
            var at = transform.position;
            transform.position = new Vector3(at.X, diveFromY - DIVE_DEPTH * t * t, at.Z);
            if (t >= 1f) gameObject.SetActive(false);
            return;
        }
        var player = follow ?? GameController.Current?.Player?.transform;
        if (player == null || !player.gameObject.activeInHierarchy) return;
        var p = transform.position;
        var goal = new Vector3(player.position.X - offset, p.Y, player.position.Z);
        transform.position = Vector3.Lerp(p, goal, Math.Clamp(FOLLOW_RATE * Time.deltaTime, 0f, 1f));
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Stop();
}
