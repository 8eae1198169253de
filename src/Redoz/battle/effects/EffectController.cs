using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle's effects by name, kept for the whole program: one particle effect per
/// <see cref="EffectObjectName"/> (a new request of a kind moves that kind's effect to the new place
/// and plays it again; particles already flying finish where they were),
/// and floating damage numbers, texts and the "CRIT" label, which come from the battle's pools and
/// are made from the templates when a pool is empty.
/// </summary>
public sealed class EffectController : InstanceMonoBase<EffectController>
{
    public const string OBJECT_NAME = "Effect Controller";
    public const float CRIT_SHAKE_AMOUNT = 0.1f;
    public const float CRIT_SHAKE_SECONDS = 0.1f;

    public ParticleEffect? fxExplosiveGas;
    public ParticleEffect? fxExplosiveBomb;
    public ParticleEffect? fxExplosiveC4;
    public ParticleEffect? fxBulletImpact;
    public ParticleEffect? fxBulletImpactExplodeSmall;
    public ParticleEffect? fxBulletImpactExplodeMedium;
    public ParticleEffect? fxBulletImpactExplodeLarge;
    public ParticleEffect? fxBulletImpactSplitGun;
    public ParticleEffect? fxBulletImpactTeslaMini;
    public ParticleEffect? fxWoodBoxBroken;
    public ParticleEffect? fxExplosiveMultiple;
    public ParticleEffect? fxStoneRainExplosion;
    public ParticleEffect? fxStoneBrokenSmall;
    public ParticleEffect? fxStoneBrokenMedium;
    public ParticleEffect? fxGroundSmoke;
    public Template textDamageTMP = EffectTemplates.textDamage;
    public Template textCRIT = EffectTemplates.textCRIT;
    /// <summary>Keeps the floating texts of the battle apart and under the HUD bar.</summary>
    public readonly FloatingTextLayout textLayout = new();

    /// <summary>Makes the controller unless one lives already.</summary>
    public static EffectController Ensure() =>
        Instance.IsAlive() ? Instance : new GameObject(OBJECT_NAME).AddComponent<EffectController>();

    protected override void _Awake()
    {
        fxExplosiveGas ??= Make(EffectObjectName.ExplosionGas);
        fxExplosiveBomb ??= Make(EffectObjectName.ExplosionBomb);
        fxExplosiveC4 ??= Make(EffectObjectName.ExplosionC4);
        fxBulletImpact ??= Make(EffectObjectName.BulletImpactNormal);
        fxBulletImpactExplodeSmall ??= Make(EffectObjectName.BulletImpactExplodeSmall);
        fxBulletImpactExplodeMedium ??= Make(EffectObjectName.BulletImpactExplodeMedium);
        fxBulletImpactExplodeLarge ??= Make(EffectObjectName.BulletImpactExplodeLarge);
        fxBulletImpactSplitGun ??= Make(EffectObjectName.BulletImpactSplitGun);
        fxBulletImpactTeslaMini ??= Make(EffectObjectName.BulletImpactTeslaMini);
        fxWoodBoxBroken ??= Make(EffectObjectName.WoodBoxBroken);
        fxExplosiveMultiple ??= Make(EffectObjectName.ExplosionMultiple);
        fxStoneRainExplosion ??= Make(EffectObjectName.StoneRainExplosion);
        fxStoneBrokenSmall ??= Make(EffectObjectName.StoneBrokenSmall);
        fxStoneBrokenMedium ??= Make(EffectObjectName.StoneBrokenMedium);
        fxGroundSmoke ??= Make(EffectObjectName.GroundSmoke);
    }

    /// <summary>After every text has moved this frame, none is left drawn over another.</summary>
    protected override void LateUpdate() => textLayout.Separate();

    // The recipes are named after the effect kinds.
    private ParticleEffect Make(EffectObjectName kind) => EffectRecipes.Build(kind.ToString(), transform);

    /// <summary>The effect that plays for <paramref name="effectName"/>, or null for <see cref="EffectObjectName.None"/> and unknown values.</summary>
    public ParticleEffect? GetParticleEffect(EffectObjectName effectName) => effectName switch
    {
        EffectObjectName.BulletImpactNormal => fxBulletImpact,
        EffectObjectName.BulletImpactExplodeSmall => fxBulletImpactExplodeSmall,
        EffectObjectName.BulletImpactExplodeMedium => fxBulletImpactExplodeMedium,
        EffectObjectName.ExplosionBomb => fxExplosiveBomb,
        EffectObjectName.ExplosionGas => fxExplosiveGas,
        EffectObjectName.WoodBoxBroken => fxWoodBoxBroken,
        EffectObjectName.BulletImpactExplodeLarge => fxBulletImpactExplodeLarge,
        EffectObjectName.ExplosionC4 => fxExplosiveC4,
        EffectObjectName.ExplosionMultiple => fxExplosiveMultiple,
        EffectObjectName.StoneRainExplosion => fxStoneRainExplosion,
        EffectObjectName.StoneBrokenSmall => fxStoneBrokenSmall,
        EffectObjectName.StoneBrokenMedium => fxStoneBrokenMedium,
        EffectObjectName.GroundSmoke => fxGroundSmoke,
        EffectObjectName.BulletImpactSplitGun => fxBulletImpactSplitGun,
        EffectObjectName.BulletImpactTeslaMini => fxBulletImpactTeslaMini,
        _ => null,
    };

    public void SpawnParticleEffect(EffectObjectName effectName, Vector2 position) => GetParticleEffect(effectName)?.PlayAt(position);

    /// <summary>A damage number for <paramref name="attackData"/> at <paramref name="position"/> (or just clear of the texts floating there).</summary>
    public TextDamage SpawnTextDamageTMP(Vector2 position, AttackData attackData, Transform? parent, WorldTextAlignment alignment = WorldTextAlignment.Center)
    {
        var text = PoolingController.Instance.Take<TextDamage>(PoolKind.TextDamageTMP, textDamageTMP);
        text.Active(position, attackData, parent, isInGame: true);
        return Settled(text, alignment);
    }

    /// <summary>A floating text with its own content, colour and size (a pickup, "BLOCK", "+50% HP"…), kept clear of the others.</summary>
    public TextDamage SpawnTextTMP(Vector2 position, Color color, string content, float fontSize, Transform? parent, WorldTextAlignment alignment = WorldTextAlignment.Center)
    {
        var text = PoolingController.Instance.Take<TextDamage>(PoolKind.TextDamageTMP, textDamageTMP);
        text.Active(position, color, content, fontSize, parent, isInGame: true);
        return Settled(text, alignment);
    }

    private TextDamage Settled(TextDamage text, WorldTextAlignment alignment)
    {
        text.textDamage.alignment = alignment;
        textLayout.Settle(text, text.textDamage, TextDamage.RISE);
        return text;
    }

    /// <summary>
    /// The "CRIT" label, a small camera shake and the critical-hit sound. A "CRIT" still floating over the
    /// same place slams in again instead of a second one drawn over it.
    /// </summary>
    public EffectTextCRIT SpawnTextCRIT(Vector2 position, Transform? parent)
    {
        var half = new Vector2(EffectTextCRIT.TEXT.Length * EffectTextCRIT.HEIGHT * FloatingTextLayout.GLYPH_WIDTH, EffectTextCRIT.HEIGHT) * 0.5f;
        var label = textLayout.ShowingNear<EffectTextCRIT>(position, half);
        if (label != null) label.Active(new Vector2(label.transform.position.X, label.transform.position.Y), parent);
        else
        {
            label = PoolingController.Instance.Take<EffectTextCRIT>(PoolKind.TextCRIT, textCRIT);
            label.ActiveAmongTexts(position, parent);
        }
        CameraFollow.Instance.AddShake(CRIT_SHAKE_AMOUNT, CRIT_SHAKE_SECONDS);
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_CRITICAL_HIT);
        return label;
    }
}
