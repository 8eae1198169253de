/*
 * Supplies the wording, colours, timing and motion of the blast label to its base class,
 * FloatingLabelEffect. BaseGrenade takes one from the TextBANG pool, or instantiates its template
 * when the pool has none, and ReturnToPool must release to that same kind for labels to be reused.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The "BANG" over a grenade blast: it bursts in large and tilted, shakes, rises and fades.</summary>
public sealed class EffectTextBANG : FloatingLabelEffect
{
    public const string TEXT = "BANG";
    public const float LIFETIME = 0.8f;
    public const float HEIGHT = 0.7f;
    public const float RISE = 0.5f;
    private const float BURST_SHARE = 0.18f;
    private const float BURST_SCALE = 2.2f;
    private const float FADE_FROM = 0.6f;
    public static readonly Color COLOR = Color.FromBytes(255, 196, 40);
    public static readonly Color OUTLINE = Color.FromBytes(150, 30, 10);

    protected override string Text => TEXT;
    protected override float Height => HEIGHT;
    protected override float Rise => RISE;
    protected override float FadeFrom => FADE_FROM;
    protected override Color TextColor => COLOR;
    protected override Color OutlineColor => OUTLINE;
    protected override float? OutlineWidth => 0.06f;
    protected override float Lifetime => LIFETIME;

    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.TextBANG, this, underHolder: true);

    /// <summary>
    /// Scale falls linearly from 2.2 to 1 while a fading sine shakes the tilt. At progress 0.09,
    /// half the burst, scale is 2.2 - 1.2 × 0.5 = 1.6 and the shake reaches at most 4 degrees. Both
    /// settle at 0.18 without a jump.
    /// </summary>
    protected override void Shape(float progress)
    {
        float scale = progress < BURST_SHARE ? BURST_SCALE - (BURST_SCALE - 1f) * (progress / BURST_SHARE) : 1f;
        float wobble = progress < BURST_SHARE ? MathF.Sin(progress * 90f) * 8f * (1f - progress / BURST_SHARE) : 0f;
        transform.localScale = new Vector3(scale, scale, 1f);
        transform.localRotation = 6f + wobble;
    }
}
