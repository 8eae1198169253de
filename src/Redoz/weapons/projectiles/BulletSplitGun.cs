using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The split gun's bullet. The main bullet hits its first enemy and bursts into five children fanned
/// from −90° to +90° around its heading; the children carry the split damage and never hurt the enemy
/// that split them. Every other outcome ends the bullet with the split gun's impact.
/// </summary>
public sealed class BulletSplitGun : BaseBullet
{
    public const int CHILDREN = 5;
    public const float CHILD_ANGLE_STEP = 45f;
    public const float MAIN_SCALE = 0.75f;

    public Transform? splitPoint;
    public SpriteRenderer? sprRenderer;
    /// <summary>The children's picture.</summary>
    public Sprite? sprBulletSub;
    /// <summary>The main bullet's picture (taken from the renderer at creation).</summary>
    public Sprite? sprBulletMain;
    /// <summary>The main bullet's pulsing; off for children.</summary>
    public Component? animator;
    public BaseUnit? firstHitUnit;
    public float splitDamage;
    /// <summary>True for the main bullet.</summary>
    public bool isSplit;

    public BulletSplitGun() => impactEffect = EffectObjectName.BulletImpactSplitGun;

    protected override void Awake()
    {
        base.Awake();
        if (sprRenderer != null) sprBulletMain ??= sprRenderer.sprite;
    }

    /// <summary>The base form releases a main bullet that splits with the record's own damage.</summary>
    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent) =>
        Active(attackData, releasePoint, moveSpeed, attackData.damage, true, null, parent);

    public void Active(AttackData attackData, Transform releasePoint, float moveSpeed, float splitDamage, bool isSplit, BaseUnit? firstHitUnit, Transform? parent)
    {
        this.splitDamage = splitDamage;
        this.isSplit = isSplit;
        this.firstHitUnit = firstHitUnit;
        base.Active(attackData, releasePoint, moveSpeed, parent);
        if (animator != null) animator.enabled = isSplit;
        if (sprRenderer != null)
        {
            sprRenderer.sprite = isSplit ? sprBulletMain : sprBulletSub ?? sprBulletMain;
            float scale = isSplit ? MAIN_SCALE : 1f;
            sprRenderer.transform.localScale = new Vector3(scale, scale, 1f);
        }
    }

    protected override void OnContact(Collider2D other)
    {
        var victim = attackData != null ? FindVictim(other) : null;
        if (victim != null)
        {
            if (!isSplit && victim == firstHitUnit) return;
            victim.TakeDamage(attackData!);
            if (isSplit) Split(victim);
        }
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>Five children from the split point, sharing the record with its damage set to the split damage.</summary>
    private void Split(BaseUnit victim)
    {
        var from = splitPoint ?? transform;
        var source = template;
        if (source == null) return;
        attackData!.damage = splitDamage;
        float baseAngle = WeaponMath.WorldAngle(from);
        var holder = PoolingController.Instance.groupBullet;
        for (int i = -CHILDREN / 2; i <= CHILDREN / 2; i++)
        {
            var child = PoolingController.Instance.Take<BulletSplitGun>(PoolKind.BulletSplitGun, source);
            child.Active(attackData, from, moveSpeed, 0f, false, victim, holder);
            child.transform.rotation = baseAngle + i * CHILD_ANGLE_STEP;
        }
    }

    protected override void OnDeactive() => firstHitUnit = null;

    protected override void ReturnToPool() => StoreIn<BulletSplitGun>(PoolKind.BulletSplitGun);
}
