using Redoz.Engine;

namespace Redoz;

/// <summary>The P100's disc: the base rule, its picture spinning at 1000° a second while it flies.</summary>
public sealed class BulletP100 : BaseBullet
{
    public const float SPIN_DEGREES_PER_SECOND = 1000f;

    public SpriteRenderer? sprRenderer;

    public override void Move()
    {
        base.Move();
        if (sprRenderer != null) sprRenderer.transform.localRotation += SPIN_DEGREES_PER_SECOND * Time.deltaTime;
    }

    protected override void ReturnToPool() => StoreIn<BulletP100>(PoolKind.BulletP100);
}
