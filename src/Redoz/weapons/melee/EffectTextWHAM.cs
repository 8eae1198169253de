using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The "WHAM" over an enemy a melee swing finished: it smacks in wide and flat, springs upright, rises and fades.</summary>
public sealed class EffectTextWHAM : BaseEffect
{
    public const string TEXT = "WHAM";
    public const float LIFETIME = 0.75f;
    public const float HEIGHT = 0.6f;
    public const float RISE = 0.45f;
    private const float SMACK_SHARE = 0.2f;
    private const float FADE_FROM = 0.6f;
    public static readonly Color COLOR = Color.FromBytes(255, 255, 255);
    public static readonly Color OUTLINE = Color.FromBytes(200, 40, 120);

    public WorldText label = null!;
    private Vector2 origin;

    protected override void Awake()
    {
        label ??= FindText();
        label.text = TEXT;
        label.size = HEIGHT;
        label.outlineColor = OUTLINE;
        label.outlineWidth = 0.06f;
    }

    public override void Active(Vector2 position, Transform? parent)
    {
        origin = position;
        base.Active(position, parent);
    }

    protected override float Lifetime => LIFETIME;

    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.TextWHAM, this, underHolder: true);

    protected override void Animate(float progress)
    {
        float t = MathF.Min(1f, progress / SMACK_SHARE);
        float sx = 1.8f - 0.8f * t;
        float sy = 0.4f + 0.6f * t + (t < 1f ? 0f : 0.06f * MathF.Sin((progress - SMACK_SHARE) * 30f) * (1f - progress));
        float alpha = progress < FADE_FROM ? 1f : 1f - (progress - FADE_FROM) / (1f - FADE_FROM);
        transform.position = new Vector3(origin.X, origin.Y + RISE * progress, 0f);
        transform.localScale = new Vector3(sx, sy, 1f);
        transform.localRotation = -5f;
        label.color = COLOR.WithAlpha(alpha);
    }
}
