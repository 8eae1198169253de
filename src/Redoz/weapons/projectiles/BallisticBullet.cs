using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A lobbed projectile (cannon shells, the Megatank's rockets, the Monkey bosses' stones): released at
/// the release point's angle with the speed that lands it on <see cref="destination"/> under gravity
/// (<see cref="MathUtils.CalculateLaunchSpeed"/>), it falls along its arc with its nose turned along its flight.
/// Set <see cref="destination"/> before <see cref="BaseBullet.Active"/>, or use the form that takes it.
/// </summary>
public abstract class BallisticBullet : BaseBullet
{
    public Vector3 destination;
    public Vector2 velocity;

    protected BallisticBullet() => isDeactiveWhenOutScreen = false;

    public void Active(AttackData attackData, Transform releasePoint, Vector3 destination, Transform? parent)
    {
        this.destination = destination;
        Active(attackData, releasePoint, 0f, parent);
    }

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(attackData, releasePoint, moveSpeed, parent);
        Launch();
    }

    /// <summary>The launch velocity from here to <see cref="destination"/> at the current nose angle.</summary>
    private void Launch()
    {
        var start = Position;
        var dir = Right;
        float angle = MathF.Atan2(dir.Y, MathF.Abs(dir.X));
        float dx = destination.X - start.X;
        float gravity = Physics2D.gravity.Length();
        float speed = MathUtils.CalculateLaunchSpeed(MathF.Abs(dx), start.Y - destination.Y, gravity, angle);
        float side = dx < 0f ? -1f : 1f;
        velocity = new Vector2(side * MathF.Cos(angle), MathF.Sin(angle)) * speed;
        moveSpeed = speed;
        FaceFlight();
    }

    public override void Move()
    {
        float dt = Time.deltaTime;
        velocity += Physics2D.gravity * dt;
        transform.position += new Vector3(velocity * dt, 0f);
        FaceFlight();
    }

    /// <summary>A lob may rise above the screen; only one fallen <see cref="BaseBullet.FAR_BELOW_SCREEN"/> below it ends (it can land nowhere).</summary>
    public override void TrackingDeactive()
    {
        var cam = CameraFollow.Current;
        if (cam != null && transform.position.Y < cam.bottom.position.Y - FAR_BELOW_SCREEN) Deactive();
    }

    private void FaceFlight()
    {
        if (velocity.LengthSquared() > 1e-8f) transform.rotation = WeaponMath.Angle(velocity);
    }
}
