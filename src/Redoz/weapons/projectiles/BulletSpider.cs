using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A spider's web shot: it travels along its x axis from where it started, weaving along its y axis by
/// <see cref="amplitude"/> × sin(time since the level loaded / <see cref="rate"/>). Only the player stops it.
/// </summary>
public sealed class BulletSpider : BaseBullet
{
    public const float DEFAULT_AMPLITUDE = 0.5f;
    public const float DEFAULT_RATE = 0.5f;

    public float amplitude = DEFAULT_AMPLITUDE;
    public float rate = DEFAULT_RATE;
    public Vector3 startPos;
    private float travelled;

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(attackData, releasePoint, moveSpeed, parent);
        startPos = transform.position;
        travelled = 0f;
    }

    public override void Move()
    {
        travelled += moveSpeed * Time.deltaTime;
        var weave = transform.up * (amplitude * MathF.Sin(Time.timeSinceLevelLoad / rate));
        var p = WeaponMath.Flat(startPos) + Right * travelled + weave;
        transform.position = new Vector3(p, 0f);
    }

    protected override void OnContact(Collider2D other)
    {
        var player = FindPlayerVictim(other);
        if (player == null) return;
        if (attackData != null)
        {
            player.TakeDamage(attackData);
            EventDispatcher.Instance.PostEvent(EventID.EnemyShootHitPlayer, this, attackData);
        }
        SpawnHitEffect();
        Deactive();
    }

    protected override void ReturnToPool() => StoreIn<BulletSpider>(PoolKind.BulletSpider);
}
