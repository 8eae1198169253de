using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The fire-ball gun's ball: it grows to twice its size as it flies, burns every enemy inside it once
/// per damage tick with the shared record, never stops on contact, and goes out after its distance or
/// one unit past the screen's left, right or top.
/// </summary>
public sealed class FireBall : BaseBullet
{
    public const float MAX_SCALE = 2f;
    public const float GROW_PER_SECOND = 2f;
    public const float OUT_OF_SCREEN_MARGIN_BALL = 1f;

    public float distance;
    public Vector2 startPoint;
    public float timeApplyDamage;
    public float timerDamage;
    public readonly List<BaseUnit> victims = new();

    public FireBall() => impactEffect = EffectObjectName.None;

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent) =>
        Active(attackData, releasePoint, moveSpeed, timeApplyDamage, distance, parent);

    public void Active(AttackData attackData, Transform releasePoint, float moveSpeed, float timeApplyDamage, float distance, Transform? parent)
    {
        this.timeApplyDamage = timeApplyDamage;
        this.distance = distance;
        base.Active(attackData, releasePoint, moveSpeed, parent);
        startPoint = Position;
        transform.localScale = Vector3.One;
        victims.Clear();
        timerDamage = 0f;
    }

    public override void Move()
    {
        base.Move();
        var scale = transform.localScale;
        if (scale.X <= MAX_SCALE)
        {
            float s = MathF.Min(MAX_SCALE, scale.X + GROW_PER_SECOND * Time.deltaTime);
            transform.localScale = new Vector3(s, s, s);
        }
    }

    public override void TrackingDeactive()
    {
        if (Vector2.Distance(Position, startPoint) >= distance) Deactive();
        else if (isDeactiveWhenOutScreen && IsOutOfScreen(OUT_OF_SCREEN_MARGIN_BALL)) Deactive();
    }

    protected override void OnContact(Collider2D other)
    {
        var unit = FindEnemyVictim(other);
        if (unit != null) ContactVictims.AddOnce(victims, unit);
    }

    protected override void OnContactExit(Collider2D other)
    {
        ContactVictims.RemoveFor(victims, other, FindEnemyVictim(other));
    }

    /// <summary>After the frame's movement: a damage tick every <see cref="timeApplyDamage"/> seconds.</summary>
    protected override void LateUpdate()
    {
        if (!IsActive || attackData == null) return;
        timerDamage += Time.deltaTime;
        if (timerDamage < timeApplyDamage) return;
        timerDamage = 0f;
        for (int i = 0; i < victims.Count; i++)
            if (ContactVictims.IsHittable(victims[i])) victims[i].TakeDamage(attackData);
    }

    protected override void OnDeactive() => victims.Clear();

    protected override void ReturnToPool() => StoreIn<FireBall>(PoolKind.BulletFireBall);
}
