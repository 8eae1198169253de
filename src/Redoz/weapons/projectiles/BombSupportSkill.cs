using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A bomb of the soldier's bomb barrage. It has no movement of its own: its body falls from above the
/// screen. The first thing it touches, apart from the platforms it drops through ("Ground Upstairs"),
/// sets it off: up to <see cref="MAX_VICTIMS"/> colliders within <see cref="RADIUS"/> are looked up as
/// enemies the way player bullets find them, and each unit found takes the bare damage once.
/// </summary>
public sealed class BombSupportSkill : BaseBullet
{
    public const int MAX_VICTIMS = 10;
    public const float RADIUS = 2.5f;
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public LayerMask layerVictim = BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.VEHICLE_ENEMY) | BattleLayers.Mask(BattleLayers.DEFAULT);
    public float damage;
    public readonly Collider2D[] victims = new Collider2D[MAX_VICTIMS];

    // A unit with several colliders in range is hurt once per blast.
    private readonly BaseUnit?[] hitUnits = new BaseUnit?[MAX_VICTIMS];

    public BombSupportSkill()
    {
        impactEffect = EffectObjectName.ExplosionBomb;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    /// <summary>Takes the damage, stands at <paramref name="position"/> under <paramref name="parent"/> and shows itself, still.</summary>
    public void Active(Vector2 position, float damage, Transform? parent)
    {
        this.damage = damage;
        gameObject.tag = BattleTags.BULLET_REDOZ;
        gameObject.layer = BattleLayers.BULLET_REDOZ;
        Place(new Vector3(position, 0f), 0f, parent);
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
        }
        Show();
    }

    public override void Move() { }

    /// <summary>
    /// The bomb starts above the screen, so the usual test against the screen's top would end it before it
    /// fell into view: only leaving past the sides or falling far below ends it.
    /// </summary>
    public override void TrackingDeactive()
    {
        if (isTrackingLifeTime && GameData.mode == GameMode.Survival)
        {
            base.TrackingDeactive();
            return;
        }
        var cam = CameraFollow.Current;
        if (!isDeactiveWhenOutScreen || cam == null) return;
        var p = transform.position;
        if (p.X < cam.left.position.X - OUT_OF_SCREEN_MARGIN || p.X > cam.right.position.X + OUT_OF_SCREEN_MARGIN || p.Y < cam.bottom.position.Y - FAR_BELOW_SCREEN) Deactive();
    }

    protected override void OnContact(Collider2D other)
    {
        if (other.CompareTag(BattleTags.GROUND_UPSTAIRS)) return;
        Explode();
    }

    /// <summary>Hurts what is in range, shows the blast and goes back to its pool.</summary>
    public void Explode()
    {
        if (!IsActive) return;
        DamageAround(Position);
        SpawnHitEffect();
        Deactive();
    }

    private void DamageAround(Vector2 center)
    {
        int found = Physics2D.OverlapCircleNonAlloc(center, RADIUS, victims, layerVictim);
        int hits = 0;
        for (int i = 0; i < found; i++)
        {
            var victim = FindEnemyVictim(victims[i]);
            victims[i] = null!;
            if (victim == null || Array.IndexOf(hitUnits, victim, 0, hits) >= 0) continue;
            hitUnits[hits++] = victim;
            victim.TakeDamage(damage);
        }
        Array.Clear(hitUnits);
    }

    protected override void ReturnToPool() => StoreIn<BombSupportSkill>(PoolKind.BombSupportSkill);
}
