using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One of the professor's orbiting drones: a unit of its own with its own hit points, registered while it flies.
/// It shoots the professor's bullets at the player when told, glowing bright a moment before (its tell). At 0 hit
/// points it bursts, leaves the registry and posts <see cref="EventID.BossProfessorSatelliteDie"/> once; a dead
/// drone ignores further hits.
/// </summary>
public sealed class BossProfessorSatellite : BaseEnemy
{
    public const float PRE_SHOOT_SECONDS = 0.35f;
    public const float HURT_FLASH_SECONDS = 0.08f;

    public float hp;
    public BossProfessor? boss;
    public bool isShooting;
    public Collider2D? col;
    public SpriteRenderer? look;
    public SpriteRenderer? glow;
    public Color lookColor = new(0.75f, 0.85f, 1f, 1f);
    public Color glowColor = new(0.75f, 1f, 0.35f, 1f);
    private float shootTimer;
    private float hurtTimer;
    private readonly ReusableHit hit = new();

    /// <summary>Alive and flying.</summary>
    public bool IsFlying => !isDead && col != null && col.enabled;

    /// <summary>Ready to fight with <paramref name="satelliteHp"/> hit points, registered so bullets find it.</summary>
    public void Init(float satelliteHp)
    {
        hp = satelliteHp;
        isDead = false;
        isShooting = false;
        gameObject.SetActive(true);
        if (col != null) col.enabled = true;
        GameController.Current?.AddUnit(gameObject, this);
        SetLook(1f);
    }

    public override void TakeDamage(AttackData attackData)
    {
        if (isDead || boss == null) return;
        Hurt(attackData.damage);
    }

    public override void TakeDamage(float damage)
    {
        if (isDead || boss == null) return;
        Hurt(damage);
    }

    private void Hurt(float damage)
    {
        if (damage <= 0f) return;
        hp -= damage;
        hurtTimer = HURT_FLASH_SECONDS;
        ShowTextDamageTaken(damage);
        if (hp <= 0f) Burst();
    }

    private void Burst()
    {
        isDead = true;
        isShooting = false;
        if (col != null) col.enabled = false;
        GameController.Current?.RemoveUnit(gameObject);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, BodyCenterPoint);
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
        gameObject.SetActive(false);
        EventDispatcher.Instance.PostEvent(EventID.BossProfessorSatelliteDie, this, null);
    }

    /// <summary>Takes it out of the fight without a burst (its professor died).</summary>
    public void PutAway()
    {
        isDead = true;
        if (col != null) col.enabled = false;
        GameController.Current?.RemoveUnit(gameObject);
        gameObject.SetActive(false);
    }

    /// <summary>Glows, then fires one professor bullet at the player.</summary>
    public void Shoot()
    {
        if (!IsFlying || isShooting) return;
        isShooting = true;
        shootTimer = PRE_SHOOT_SECONDS;
    }

    protected override void Update()
    {
        if (isDead) return;
        float dt = Time.deltaTime;
        if (hurtTimer > 0f) hurtTimer -= dt;
        if (isShooting)
        {
            shootTimer -= dt;
            SetLook(1f + 1.5f * (1f - MathF.Max(shootTimer, 0f) / PRE_SHOOT_SECONDS));
            if (shootTimer <= 0f) Fire();
        }
        else SetLook(1f);
    }

    private void Fire()
    {
        isShooting = false;
        var player = GameController.Current?.Player;
        if (boss == null || player == null || player.isDead) return;
        var from = BodyCenterPoint;
        transform.rotation = 0f;
        var aim = bodyCenterPoint ?? transform;
        aim.rotation = WeaponMath.Angle(player.BodyCenterPoint - from);
        var bullet = PoolingController.Instance.Take<BulletBossProfessor>(PoolKind.BulletBossProfessor, boss.bulletSatellitePrefab);
        bullet.Active(hit.Plain(boss, boss.stats.damage), aim, boss.BulletSpeed, null);
        boss.dronesFired.Add(bullet);
        boss.satelliteShots++;
    }

    private void SetLook(float glowScale)
    {
        if (look != null) look.color = hurtTimer > 0f ? Color.white : lookColor;
        if (glow == null) return;
        glow.color = glowColor with { a = MathF.Min(1f, 0.35f * glowScale) };
        glow.transform.localScale = new System.Numerics.Vector3(0.9f * glowScale, 0.9f * glowScale, 1f);
    }
}
