using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The shotgun's blast: a short-lived cone that damages every enemy it sweeps over and keeps going, with
/// no impact effect, until it has travelled <see cref="distance"/> from where it started.
/// </summary>
public sealed class BulletShotgun : BaseBullet
{
    public const float DEFAULT_DISTANCE = 3.5f;

    /// <summary>How far the blast reaches.</summary>
    public float distance = DEFAULT_DISTANCE;
    public Vector2 startPoint;

    /// <summary>As the base, always at the scene root; remembers where it started.</summary>
    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(attackData, releasePoint, moveSpeed, null);
        startPoint = Position;
    }

    /// <summary>Only the travelled distance ends the blast (no lifetime or screen test).</summary>
    public override void TrackingDeactive()
    {
        if (Vector2.Distance(Position, startPoint) >= distance) Deactive();
    }

    protected override void OnContact(Collider2D other)
    {
        if (attackData == null) return;
        FindVictim(other)?.TakeDamage(attackData);
    }

    protected override void ReturnToPool() => StoreIn<BulletShotgun>(PoolKind.BulletShotgun);
}
