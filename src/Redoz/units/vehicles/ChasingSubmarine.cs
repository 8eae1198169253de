using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The submarine that hunts the boat: it keeps <see cref="offset"/> behind the battle's player at its own
/// depth, easing after him. Each crash of the boat into an obstacle lets it 1 closer; the end of the ride
/// and any touch of its own hull put it back at <see cref="defaultOffset"/>.
/// </summary>
public sealed class ChasingSubmarine : Component
{
    public const float DEFAULT_OFFSET = 7.5f;
    public const float FOLLOW_RATE = 1.5f;
    public const float CLOSER_STEP = 1f;

    public float defaultOffset = DEFAULT_OFFSET;
    public float offset = DEFAULT_OFFSET;
    /// <summary>Whom it follows; null follows the battle's player.</summary>
    public Transform? follow;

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

    protected override void Update()
    {
        var player = follow ?? GameController.Current?.Player?.transform;
        if (player == null || !player.gameObject.activeInHierarchy) return;
        var p = transform.position;
        var goal = new Vector3(player.position.X - offset, p.Y, player.position.Z);
        transform.position = Vector3.Lerp(p, goal, Math.Clamp(FOLLOW_RATE * Time.deltaTime, 0f, 1f));
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Stop();
}
