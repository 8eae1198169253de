using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The AWP's piercing round. Each enemy it passes takes the shared record after the record's damage has
/// been lowered by 15 % per enemy already pierced (so three enemies take 1.0, 0.85 and 0.595 of the
/// damage at release); after the third it ends. Every contact shows a small explosive impact; walls do not stop it.
/// </summary>
public class BulletAWP : BaseBullet
{
    public const float DAMAGE_LOSS_PER_ENEMY = 0.15f;
    /// <summary>The round ends once it has hit more than this many enemies.</summary>
    public const int MAX_PIERCED = 2;

    public int hitEnemies;

    public BulletAWP() => impactEffect = EffectObjectName.BulletImpactExplodeSmall;

    /// <summary>As the base, always at the scene root, with no enemy pierced yet.</summary>
    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        hitEnemies = 0;
        base.Active(attackData, releasePoint, moveSpeed, null);
    }

    protected override void OnContact(Collider2D other)
    {
        SpawnHitEffect();
        var victim = attackData != null ? FindVictim(other) : null;
        if (victim == null) return;
        attackData!.damage *= 1f - DAMAGE_LOSS_PER_ENEMY * hitEnemies;
        victim.TakeDamage(attackData);
        hitEnemies++;
        if (hitEnemies > MAX_PIERCED) Deactive();
    }

    protected override void ReturnToPool() => StoreIn<BulletAWP>(PoolKind.BulletAWP);
}
