using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A lift that shuttles by itself between its bottom and top points for the life of the map, waiting
/// <see cref="waitTime"/> at each end. It starts going up. Its platform is a kinematic body, so it carries riders.
/// </summary>
public sealed class AutomaticElevator : Component
{
    public Transform? elevator;
    public Transform? botPoint;
    public Transform? topPoint;
    public bool isMovingDown;
    public float speed = 2.5f;
    public float waitTime = 1.5f;
    public bool isMoving = true;

    /// <summary>Legs finished so far (up or down).</summary>
    public int LegsDone { get; private set; }

    private float waitTimer;
    private Vector2 platformAt;
    private Rigidbody2D? platformBody;

    protected override void Awake()
    {
        if (elevator == null) return;
        platformBody = elevator.gameObject.GetComponent<Rigidbody2D>();
        platformAt = new Vector2(elevator.position.X, elevator.position.Y);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!isMoving)
        {
            if (waitTimer > 0f && (waitTimer -= dt) <= 0f) isMoving = true;
            return;
        }
        if (elevator == null || botPoint == null || topPoint == null) return;
        var goal = isMovingDown ? botPoint.position : topPoint.position;
        var to = new Vector2(goal.X, goal.Y);
        bool arrived = isMovingDown ? platformAt.Y <= to.Y : platformAt.Y >= to.Y;
        if (arrived)
        {
            platformAt = to;
            isMoving = false;
            isMovingDown = !isMovingDown;
            waitTimer = waitTime;
            LegsDone++;
        }
        else platformAt = LiftPath.StepToward(platformAt, to, speed * dt);
        if (platformBody != null) platformBody.MovePosition(platformAt);
        else elevator.position = new Vector3(platformAt, elevator.position.Z);
    }
}
