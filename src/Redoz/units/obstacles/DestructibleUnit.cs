using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A breakable obstacle or barrel placed in a map. It registers itself as a unit when it starts, blinks
/// red when hit (no number, no debuffs, no event), and when broken plays its effect and, if it is a
/// barrel, hurts up to <see cref="MAX_VICTIMS"/> enemies and obstacles around it.
/// The blast is dealt while the obstacle still counts as alive: its hit names the obstacle as the
/// attacker, and victims ignore hits from dead attackers. Hits reaching it while it breaks are ignored,
/// so two barrels side by side break each other once.
/// </summary>
public class DestructibleUnit : BaseUnit
{
    public const int MAX_VICTIMS = 5;
    public const float BLAST_RADIUS = 1f;
    public const float BLAST_SHAKE_AMOUNT = 0.15f;
    public const float BLAST_SHAKE_SECONDS = 0.3f;
    public const float BLINK_SECONDS = 0.1f;
    public static readonly Color BLINK_COLOR = new(1f, 0f, 0f, 1f);

    public bool isDealDamageAround;
    public LayerMask layerVictimExplode;
    public EffectObjectName destructEffect;
    public float yOffsetSpawnEffect;
    /// <summary>Its look; it draws with <see cref="BaseUnit.bodyColor"/>.</summary>
    public Renderer? render;
    public bool isBlinkingEffect;
    private bool isBreaking;
    private readonly Collider2D[] victims = new Collider2D[MAX_VICTIMS];
    private readonly BaseUnit?[] hitUnits = new BaseUnit?[MAX_VICTIMS];
    private readonly Func<Color> colorGetter;
    private readonly Action<Color> colorSetter;
    private readonly Action blinkBack;
    private readonly Action blinkDone;

    public DestructibleUnit()
    {
        colorGetter = () => bodyColor;
        colorSetter = c => bodyColor = c;
        blinkBack = BlinkBack;
        blinkDone = () => isBlinkingEffect = false;
    }

    protected override void Start()
    {
        render ??= GetComponent<Renderer>();
        transform.SetParent(null, true);
        stats.Init(baseStats);
        GameController.Current?.AddUnit(gameObject, this);
    }

    public override void TakeDamage(AttackData attackData)
    {
        if (isDead || isBreaking) return;
        if (attackData.attacker == null || attackData.attacker.isDead) return;
        stats.AdjustStats(-attackData.damage, StatsType.Hp);
        EffectTakeDamage();
        if (stats.hp <= 0f) Die();
    }

    public override void EffectTakeDamage()
    {
        if (isBlinkingEffect) return;
        isBlinkingEffect = true;
        Tween.ToColor(colorGetter, colorSetter, BLINK_COLOR, BLINK_SECONDS).SetTarget(this).OnComplete(blinkBack);
    }

    private void BlinkBack()
    {
        bodyColor = Color.white;
        blinkDone();
    }

    public override void Die()
    {
        if (isDead || isBreaking) return;
        isBreaking = true;
        var position = Flat(transform.position);
        EffectController.Instance?.SpawnParticleEffect(destructEffect, position + new Vector2(0f, yOffsetSpawnEffect));
        if (isDealDamageAround) DamageAround(position);
        isBreaking = false;
        base.Die();
        Deactive();
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
    }

    private void DamageAround(Vector2 position)
    {
        var registry = GameController.Current;
        int found = Physics2D.OverlapCircleNonAlloc(position, BLAST_RADIUS, victims, layerVictimExplode);
        int hits = 0;
        for (int i = 0; i < found; i++)
        {
            var root = victims[i].transform.root.gameObject;
            victims[i] = null!;
            if (registry == null || !(root.CompareTag(BattleTags.ENEMY) || root.CompareTag(BattleTags.DESTRUCTIBLE_OBSTACLE))) continue;
            var unit = registry.GetUnit(root);
            if (unit == null || unit == this || Array.IndexOf(hitUnits, unit, 0, hits) >= 0) continue;
            hitUnits[hits++] = unit;
            unit.TakeDamage(GetCurentAttackData());
        }
        Array.Clear(hitUnits);
        CameraFollow.Instance.AddShake(BLAST_SHAKE_AMOUNT, BLAST_SHAKE_SECONDS);
    }
}
